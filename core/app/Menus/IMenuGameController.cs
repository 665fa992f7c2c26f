namespace Core.App.Menus;

/// <summary>
/// What the in-game menu needs of the in-game controller on "Controller/GameController": closing the
/// menu (with the controller's sound, HUD and banner) and opening the hint window.
/// </summary>
public interface IMenuGameController
{
    void MenuWindowClose();

    void HintWindowShow();
}
