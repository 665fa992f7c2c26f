using System.Collections;
using System.Globalization;
using System.Numerics;
using Core.App;
using Core.App.Ads;
using Core.App.Fades;
using Core.App.Menus;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Messaging;
using Engine.Routines;
using Engine.UI;

namespace Core.Story.Controller;

// The menu and hint windows over the game, the one-page tutorials, and the small operations that the
// scene's buttons and the stage content call.
public sealed partial class GameController
{
    /// <summary>Opens the in-game menu and hides the HUD and the banner.</summary>
    public void MenuWindowShow()
    {
        SoundShortcuts.PlaySE_UI_btn();
        FindMenu()?.MenuShow();
        SetHud(false);
        GameAdManager.Instance.RemoveBanner();
    }

    /// <summary>Closes the in-game menu and brings back the HUD and the banner.</summary>
    public void MenuWindowClose()
    {
        SoundShortcuts.PlaySE_UI_btn();
        FindMenu()?.MenuClose();
        SetHud(true);
        GameAdManager.Instance.ShowBanner();
    }

    /// <summary>Rebuilds the current hint and opens the hint window.</summary>
    public void HintWindowShow()
    {
        SoundShortcuts.PlaySE_UI_btn();
        if (hintController != null) hintController.CsVHintLoadedMake();
        else Log.Error("GameController: there is no hint window (id \"hintController\") to build the current hint.");
        HintWindow?.SetActive(true);
        SetHud(false);
        GameAdManager.Instance.ShowBanner();
    }

    /// <summary>Closes the hint window.</summary>
    public void HintWindowClose()
    {
        SoundShortcuts.PlaySE_UI_btn();
        HintWindow?.SetActive(false);
        SetHud(true);
        GameAdManager.Instance.ShowBanner();
    }

    /// <summary>Whether anything the player is busy with is on screen: a card, a window, a close-up, the dialogue.</summary>
    public bool IsAnythingOpen =>
        IsShown(ChapterWindow) || IsShown(ResultWindow) || IsShown(MenuWindow) || IsShown(HintWindow)
        || IsShown(UpWindow) || IsShown(UpItem) || IsShown(serifController?.SerifArea)
        || Runtime.Current.Scenes.Find("UI")?.Children.Any(c => c.IsAlive && c.ActiveSelf && c.GetComponent<Tutotial>() != null) == true;

    private static bool IsShown(SceneObject? obj) => obj is { IsAlive: true, ActiveInHierarchy: true };

    /// <summary>The first inventory tutorial.</summary>
    public void TutotialShow() => ShowTutorial(t => t.Nextbtnhide());

    /// <summary>The second inventory tutorial.</summary>
    public void TutotialShow2() => ShowTutorial(t => t.patarn2Show());

    /// <summary>The third inventory tutorial.</summary>
    public void TutotialShow3() => ShowTutorial(t => t.patarn3Show());

    private static void ShowTutorial(Action<Tutotial> page)
    {
        var ui = Runtime.Current.Scenes.Find("UI");
        SceneObject instance;
        try { instance = Runtime.Current.Resources.Instantiate("Tutorial", ui); }
        catch (Exception e) when (e is FileNotFoundException or IOException)
        {
            Log.Error("GameController: the tutorial resource \"Tutorial\" cannot be made: " + e.Message);
            return;
        }
        instance.Rect.LocalPosition = Vector2.Zero;
        instance.Rect.Rotation = 0;
        var tutorial = instance.GetComponent<Tutotial>();
        if (tutorial != null) page(tutorial);
        else Log.Error("GameController: the resource \"Tutorial\" carries no Tutotial component.");
    }

    /// <summary>The object's button, added first when it has none.</summary>
    public Button AddButton(SceneObject obj) => obj.GetComponent<Button>() ?? obj.AddComponent<Button>();

    /// <summary>Back to the title.</summary>
    public void GoTitle() => LeaveFor("TitleScene");

    /// <summary>Back to the stage select.</summary>
    public void GoStageSelect() => LeaveFor("StageSelectScene");

    /// <summary>Hides the three move buttons.</summary>
    public void MoveBtnHide() => screenController?.MoveBtnHide();

    /// <summary>Hides the three move buttons.</summary>
    public void StageClearUPWindowCloseEvent() => screenController?.MoveBtnHide();

    /// <summary>Hides the three move buttons.</summary>
    public void EscapeStageClearEvent() => screenController?.MoveBtnHide();

    /// <summary>
    /// Jumps the area scroller by a fade: "left" from page 3 to 2 and 7 to 6, "right" from 0 to 1 and 6 to 7,
    /// "center" from 1 to 0, or a page number.
    /// </summary>
    public void LocationMove(string move)
    {
        var screens = screenController;
        if (screens == null) return;
        var now = screens.now_screen;
        switch (move)
        {
            case "left":
                if (now == 3) screens.ScreenMove(2);
                else if (now == 7) screens.ScreenMove(6);
                break;
            case "right":
                Log.Info("LocationMove right: " + now.ToString(CultureInfo.InvariantCulture));
                if (now == 0) screens.ScreenMove(1);
                else if (now == 6) screens.ScreenMove(7);
                break;
            case "center":
                if (now == 1) screens.ScreenMove(0);
                break;
            default:
                if (int.TryParse(move, NumberStyles.Integer, CultureInfo.InvariantCulture, out var page)) screens.ScreenMove(page);
                break;
        }
    }

    /// <summary>Stops all input for 0.2 s of game time (the controller under "Controller" does it).</summary>
    public static void OnPointterEvent()
    {
        var controller = Runtime.Current.Scenes.Find("Controller/GameController")?.GetComponent<GameController>();
        controller?.StartRoutine(nameof(EventSystemOff), 0.2f);
    }

    /// <summary>Hides the event system for the seconds, then shows it again.</summary>
    public IEnumerator EventSystemOff(float seconds)
    {
        EventSystemObj?.SetActive(false);
        yield return new WaitSeconds(seconds);
        EventSystemObj?.SetActive(true);
    }

    /// <summary>The banner's load has answered, whatever the answer.</summary>
    public void BannerComplete(object? result) => isBannercomplete = true;

    /// <summary>Leaves for this stage's escape scene ("Stage" + number).</summary>
    public void NextEscapeStage() => LeaveFor("Stage" + StageNo.ToString(CultureInfo.InvariantCulture));

    /// <summary>Leaves for the next stage's first mini-game scene.</summary>
    public void NextMinigameStage() => LeaveFor("Stage" + (StageNo + 1).ToString(CultureInfo.InvariantCulture) + "_Mini1");

    private void LeaveFor(string scene)
    {
        FadeManager.Instance.LoadScene(scene, 1f);
        GameAdManager.Instance.RemoveBanner();
    }

    private void SetHud(bool visible)
    {
        foreach (var part in MenuHiddenObjects) part?.SetActive(visible);
    }

    private Menu? FindMenu()
    {
        var menu = MenuWindow?.GetComponent<Menu>();
        if (menu == null) Log.Error("GameController: the menu window (field 'MenuWindow') carries no Menu.");
        return menu;
    }
}
