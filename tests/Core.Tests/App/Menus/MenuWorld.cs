using System.Numerics;
using Core.App.Ads;
using Core.App.Menus;
using Core.Tests.App.Ads;
using Engine.Core;
using Engine.UI;

namespace Core.Tests.App.Menus;

/// <summary>
/// The in-game menu in a code-built "Game" scene: the panel with its buttons (each tappable at a place
/// of its own), "UI/WaitAdview", and a stand-in of the in-game controller that opens and closes it.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    public MenuWorld()
    {
        Ads = new AdWorld(scene: "Game");
        var ui = new SceneObject("UI");
        WaitAdView = new SceneObject("WaitAdview", ui);
        WaitAdView.AddComponent<WaitAdview>();
        WaitAdView.SetActive(false);

        Panel = new SceneObject("MenuWindow");
        Panel.SetActive(false);
        Menu = Panel.AddComponent<Menu>();
        var names = new[] { "TitleBtn", "RetryBtn", "HintBtn", "CloseBtn", "LineBtn", "ThutorialBtn", "StageselectBtn", "RetryOK", "RetryNG", "GameBtn", "SoundonBtn", "SoundoffBtn" };
        for (var i = 0; i < names.Length; i++)
        {
            var obj = new SceneObject(names[i], Panel);
            obj.Rect.AnchoredPosition = new Vector2(0, -900 + i * 150);
            obj.AddComponent<Image>();
            Buttons[names[i]] = obj.AddComponent<Button>();
        }
        Menu.TitleBtn = Buttons["TitleBtn"];
        Menu.RetryBtn = Buttons["RetryBtn"];
        Menu.HintBtn = Buttons["HintBtn"];
        Menu.CloseBtn = Buttons["CloseBtn"];
        Menu.LineBtn = Buttons["LineBtn"];
        Menu.ThutorialBtn = Buttons["ThutorialBtn"];
        Menu.StageselectBtn = Buttons["StageselectBtn"];
        Menu.RetryOK = Buttons["RetryOK"];
        Menu.RetryNG = Buttons["RetryNG"];
        Menu.GameBtn = Buttons["GameBtn"];
        Menu.LineWindow = new SceneObject("LineWindow", Panel);
        Menu.LineWindow.SetActive(false);
        Menu.HajimekaraWindow = new SceneObject("HajimekaraWindow", Panel);

        var controller = new SceneObject("Controller");
        Game = new SceneObject("GameController", controller).AddComponent<MenuGameControllerStub>();
        Game.Menu = Menu;
        Ads.Step();
    }

    public AdWorld Ads { get; }
    public SceneObject Panel { get; }
    public Menu Menu { get; }
    public SceneObject WaitAdView { get; }
    public MenuGameControllerStub Game { get; }
    public Dictionary<string, Button> Buttons { get; } = new();

    /// <summary>Whether the waiting view was shown and armed.</summary>
    public bool Armed => WaitAdView.ActiveSelf && WaitAdView.GetComponent<WaitAdview>()!.isadtime;

    /// <summary>The header's menu button: the controller shows the menu; a frame passes.</summary>
    public void Open()
    {
        Game.MenuWindowShow();
        Ads.Step();
    }

    /// <summary>The menu's close button, tapped.</summary>
    public void Close() => Tap("CloseBtn");

    public void Tap(string button)
    {
        Ads.Runtime.Input.TapObject(Buttons[button].SceneObject);
        Ads.Step();
    }

    public void Dispose() => Ads.Dispose();
}
