using Core.App.Ads;
using Core.App.Fades;
using Core.Story;
using Core.Story.Controller;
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
public sealed class Stage15 : DarkHouseStage
{
    /// <summary>The scene the game ends in.</summary>
    public const string EndingScene = "EndingScene";

    /// <summary>
    /// Waking her is the finale, so the second tap shows a block of this stage's own: the shared one is
    /// also stage 6's, whose script has no ending to load, and no other block of this stage can follow
    /// what the player does.
    /// </summary>
    public const string WakeKey = "STAGE15_おばあタップ２回目";

    protected override string SecondTapKey => WakeKey;

    /// <summary>Seconds of real time before the ending's fade starts, and the fade's own seconds.</summary>
    public const float EndingWaitSeconds = 2f, EndingFadeSeconds = 2f;

    [Inject("DenyScreen")] public SceneObject? DenyScreen;
    [Inject("MyFade")] public myFade? MyFade;

    protected override void OnStart()
    {
        base.OnStart();
        GameAdManager.Instance.RemoveBanner();
        var card = gameController?.ChapterWindow?.GetComponent<Image>();
        if (card != null) card.Color = new Color(0, 0, 0, 1);
    }

    /// <summary>
    /// Dialogue event: the stage is stored as cleared, the interface goes, taps are blocked, and after two
    /// seconds the screen fades to black over two more and the ending scene loads. Nothing stops it once started.
    /// </summary>
    public void LoadEnding()
    {
        // The last stage has no result window whose clear row could store it; without this its badge on
        // the stage select would stay uncleared after the game was finished.
        if (queryManager != null) StageClearRecord.Store(queryManager, 15);
        else Log.Warning("Stage15: no query manager (id \"QueryManager\"); the clear of stage 15 is not stored.");
        var ui = Runtime.Current.Scenes.Find("UI");
        foreach (var name in new[] { "MoveArea", "UIHeader", "Itembox" }) ui?.Find(name)?.SetActive(false);
        DenyScreen?.SetActive(true);
        Tween.DelayedCall(EndingWaitSeconds, BlackOut, unscaled: true).SetTarget(this);
    }

    private void BlackOut()
    {
        var image = MyFade?.GetComponent<Image>();
        if (MyFade != null)
        {
            MyFade.Enabled = false;
            MyFade.SceneObject.SetActive(true);
        }
        if (image == null)
        {
            // Taps are blocked for good by now: without the fade the ending must still come.
            Log.Warning(MyFade == null
                ? "Stage15: no fade image (id \"MyFade\"); the ending loads without fading in."
                : "Stage15: the fade image (id \"MyFade\") has no image; the ending loads without fading in.");
            Runtime.Current.Scenes.LoadScene(EndingScene);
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
