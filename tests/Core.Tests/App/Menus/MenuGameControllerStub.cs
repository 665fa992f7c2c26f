using Core.App.Menus;
using Engine.Core;

namespace Core.Tests.App.Menus;

/// <summary>The in-game controller as far as the menu sees it.</summary>
internal sealed class MenuGameControllerStub : Component, IMenuGameController
{
    public Menu? Menu;
    public int Closes;
    public int HintShows;

    public void MenuWindowShow() => Menu!.MenuShow();

    public void MenuWindowClose()
    {
        Closes++;
        Menu!.MenuClose();
    }

    public void HintWindowShow() => HintShows++;
}
