using Core.App.Ads;
using Core.App.Fades;
using Core.Data;
using Core.Objects.Areas;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Core.Story;
using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Injection;
using Engine.Tweens;
using Engine.UI;

namespace Stages.Stages;

/// <summary>
/// Stage 15, the last night in the dark house: set up as stage 6 (nothing waits for the grandmother
/// here), without a banner and with a black chapter card; its last event fades to black and loads the ending.
/// </summary>
public sealed class Stage15 : Component, StageEventHook
{
    /// <summary>The scene the game ends in.</summary>
    public const string EndingScene = "EndingScene";

    /// <summary>Seconds of real time before the ending's fade starts, and the fade's own seconds.</summary>
    public const float EndingWaitSeconds = 2f, EndingFadeSeconds = 2f;

    [Inject("gameController")] public GameController? gameController;
    [Inject("serifController")] public SerifController? serifController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("DenyScreen")] public SceneObject? DenyScreen;
    [Inject("MyFade")] public myFade? MyFade;

    /// <summary>The scene object "GAME".</summary>
    public SceneObject? gameObj;

    /// <summary>The game driver on "GAME".</summary>
    public Game? game;

    /// <summary>Taps on the sleeping grandmother.</summary>
    public int ObaTapCount;

    /// <summary>True until the first completed page move, which sends the player to the bedroom.</summary>
    public bool IsStageKaishi;

    protected override void OnCreate() => IsStageKaishi = true;

    protected override void OnStart()
    {
        serifController?.PrepareHidden();
        gameObj = Runtime.Current.Scenes.Find("GAME");
        game = gameObj?.GetComponent<Game>();
        (gameController, serifController) = DarkHouse.DriverReferences(GetComponent<Game>(), gameController, serifController);
        serifController?.PrepareHidden();
        ObaTapCount = 0;
        DarkHouse.Dress(screenController, ObaTap, this);

        GameAdManager.Instance.RemoveBanner();
        var card = gameController?.ChapterWindow?.GetComponent<Image>();
        if (card != null) card.Color = new Color(0, 0, 0, 1);
    }

    /// <summary>Reloads the area pager at section 0; called by name by the driver during the set-up.</summary>
    public void ScreenOffset() => StageScripts.ScreenOffset(SceneObject);

    /// <summary>The first completed page move lands in the bedroom and puts the lights out; later moves are left alone.</summary>
    public void OnPageScrollComplete(int index) => DarkHouse.FirstPageMove(this, ref IsStageKaishi, screenController, () => game);

    /// <summary>No close-up opens in a dark area, except the toilet's.</summary>
    public bool ShouldResponse(SceneObject screen, string name) => DarkHouse.ShouldResponse(screen, name, gameController);

    /// <summary>Whether the grandmother is awake: from the second tap on (nothing on this stage asks).</summary>
    public bool IsWakeupOba() => ObaTapCount > 1;

    /// <summary>A tap on the sleeping grandmother; also answers an event of its name.</summary>
    public void ObaTap() => DarkHouse.ObaTap(ref ObaTapCount, gameController);

    /// <summary>Dialogue event: the awake grandmother comes along.</summary>
    public void ShowCharacter() => DarkHouse.ShowCharacter(game, screenController);

    /// <summary>Hides the sleeping grandmother and her tap area; also answers an event of its name.</summary>
    public void SleepObaHidden() => DarkHouse.SleepObaHidden(screenController);

    /// <summary>Dialogue event of the clear.</summary>
    public void EscapeClearEvent() => StageActions.EscapeClear(this, 15);

    /// <summary>
    /// Dialogue event: the interface goes, taps are blocked, and after two seconds the screen fades to
    /// black over two more and the ending scene loads. Nothing stops it once started.
    /// </summary>
    public void LoadEnding()
    {
        var ui = Runtime.Current.Scenes.Find("UI");
        foreach (var name in new[] { "MoveArea", "UIHeader", "Itembox" }) ui?.Find(name)?.SetActive(false);
        DenyScreen?.SetActive(true);
        Tween.DelayedCall(EndingWaitSeconds, BlackOut, unscaled: true).SetTarget(this);
    }

    private void BlackOut()
    {
        if (MyFade == null)
        {
            Log.Error("Stage15: no fade image (id \"MyFade\"); the ending cannot fade in.");
            return;
        }
        MyFade.Enabled = false;
        MyFade.SceneObject.SetActive(true);
        var image = MyFade.GetComponent<Image>();
        if (image == null)
        {
            Log.Error("Stage15: the fade image (id \"MyFade\") has no image; the ending cannot fade in.");
            return;
        }
        BlackFade(image, 0, 1, EndingFadeSeconds);
    }

    /// <summary>Keeps the image's colour, sets its alpha to <paramref name="from"/> and tweens it to <paramref name="to"/>; then the ending loads.</summary>
    public void BlackFade(Image image, float from, float to, float seconds)
    {
        image.Color = image.Color with { A = from };
        Tween.To(() => image.Alpha, a => image.Alpha = a, to, seconds).SetTarget(image)
            .OnComplete(() => Runtime.Current.Scenes.LoadScene(EndingScene));
    }
}
