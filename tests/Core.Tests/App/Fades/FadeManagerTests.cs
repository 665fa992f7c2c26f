/*
 * Exercises FadeManager inside an AdWorld: scene changes, the interstitial that may follow them,
 * image fades and the overlay. LoadScene fades out over its interval, loads the scene, then fades
 * in for one second; isFading and IsChanging must both be false before the next change is
 * accepted. The tests step through these phases and read fadeAlpha, the active scene and the
 * number of matching log lines. The fader is reached through its Instance, fetched after the world
 * is built.
 */
using Core.App.Fades;
using Core.Objects.Stage;
using Core.Tests.App.Ads;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Core.Tests.App.Fades;

public sealed class FadeManagerTests
{
    /// <summary>
    /// These texts are counted in the log, so they have to stay equal to what the run writes.
    /// </summary>
    private const string InterstitialAsked = "インタースティシャル動画再生します";
    private const string Loaded = "OnSceneLoadedOnSceneLoaded";

    /// <summary>
    /// Only the scene being left and the stage number matter here, as the target is "Game" in each
    /// case. Stage 2 is the lowest that brings an interstitial, and the title, stage selection and
    /// ending bring none even at stage 3 or 5.
    /// </summary>
    [Theory]
    [InlineData("Game", 3, true)]
    [InlineData("Game", 2, true)]
    [InlineData("OpeningScene", 2, true)]
    [InlineData("Game", 1, false)]
    [InlineData("Game", 0, false)]
    [InlineData("TitleScene", 5, false)]
    [InlineData("StageSelectScene", 3, false)]
    [InlineData("EndingScene", 3, false)]
    public void An_interstitial_follows_a_change_only_away_from_a_play_scene_from_stage_2_on(string from, int stage, bool interstitial)
    {
        using var w = new AdWorld(scene: from);
        StageManager.Instance.stageno = stage;
        var fade = FadeManager.Instance;

        fade.LoadScene("Game", 1f);
        // 1 s out and 1 s in take 2 s; the third leaves room for the interstitial to open and
        // close.
        w.StepSeconds(3f);

        Assert.Equal(interstitial ? 1 : 0, w.Count(InterstitialAsked));
        Assert.Equal(interstitial ? 1 : 0, w.Count("Interstitial動画再生 Close。"));
        Assert.Equal(interstitial ? 0 : 1, w.Count("インステ動画再生しません。"));
        Assert.Equal(1, w.Count(Loaded));
        Assert.Equal(("Game", from), (fade.NowScene, fade.OldScene));
        Assert.False(fade.isFading);
        Assert.False(fade.IsChanging);
    }

    [Fact]
    public void A_change_hides_the_banner_fades_out_for_its_interval_loads_and_fades_in_for_one_second()
    {
        using var w = new AdWorld(scene: "TitleScene");
        var fade = FadeManager.Instance;

        fade.LoadScene("Game", 2f);
        // Checked before any frame is stepped: the banner goes within the call itself.
        Assert.Equal(1, w.Count("[GameAdManager]Remove Banner ad"));
        Assert.True(fade.isFading);
        // The interval is 2 s, so 1 s gives an alpha near 0.5. At 2.1 s the scene has changed and
        // the fade-in is 0.1 s old, near 0.9; at 2.6 s it is near 0.4; at 3.2 s it is over.
        w.StepSeconds(1f);
        Assert.InRange(fade.fadeAlpha, 0.45f, 0.55f);
        Assert.Equal("TitleScene", w.Runtime.Scenes.ActiveScene.Name);
        w.StepSeconds(1.1f);
        Assert.Equal("Game", w.Runtime.Scenes.ActiveScene.Name);
        Assert.InRange(fade.fadeAlpha, 0.9f, 1f);
        w.StepSeconds(0.5f);
        Assert.InRange(fade.fadeAlpha, 0.4f, 0.6f);
        Assert.True(fade.isFading);
        w.StepSeconds(0.6f);
        Assert.False(fade.isFading);
    }

    [Fact]
    public void A_second_change_while_one_is_under_way_is_ignored_and_logged()
    {
        using var w = new AdWorld(scene: "Game");
        var fade = FadeManager.Instance;

        fade.LoadScene("TitleScene", 1f);
        w.StepSeconds(0.5f);
        fade.LoadScene("StageSelectScene", 1f);
        // 1.7 s after the start the new scene is loaded, but the fade-in still has about 0.3 s to
        // run.
        w.StepSeconds(1.2f);
        fade.LoadScene("StageSelectScene", 1f); // during the fade-in: still the first change
        w.StepSeconds(1.5f);

        Assert.Equal("TitleScene", w.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, w.Count(Loaded));
        // One warning for each refused call, the one during the fade-out and the one during the
        // fade-in.
        Assert.Equal(2, w.T.LogLines(LogLevel.Warning).Count(l => l.Contains("\"StageSelectScene\" is ignored", StringComparison.Ordinal)));

        fade.LoadScene("StageSelectScene", 1f);
        w.StepSeconds(2.5f);
        Assert.Equal("StageSelectScene", w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_unknown_scene_is_logged_as_an_error_and_the_screen_fades_back_in()
    {
        using var w = new AdWorld(scene: "Game");
        var fade = FadeManager.Instance;

        fade.LoadScene("NoSuchScene", 1f);
        w.StepSeconds(1.2f);
        Assert.Contains(w.T.LogLines(LogLevel.Error), l => l.Contains("\"NoSuchScene\"", StringComparison.Ordinal));
        Assert.Equal("Game", w.Runtime.Scenes.ActiveScene.Name);
        // The failed load must not stop the flow, or the screen would stay black.
        w.StepSeconds(1.2f);

        Assert.False(fade.isFading);
        Assert.False(fade.IsChanging);
        Assert.Equal(0, w.Count(InterstitialAsked));
        // A working change afterwards proves that the failure released the manager.
        fade.LoadScene("TitleScene", 1f);
        w.StepSeconds(2.5f);
        Assert.Equal("TitleScene", w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_image_fade_out_raises_its_event_once_after_its_interval_and_leaves_the_overlay_off()
    {
        using var w = new AdWorld();
        var image = new SceneObject("ChapterWindow").AddComponent<Image>();
        var fade = FadeManager.Instance;
        var raised = 0;
        fade.CompleteFadeOutHandler += () => raised++;

        fade.FadeOutImage(image, 1f);
        Assert.True(fade.isFading);
        // At 0.9 s of a 1 s fade the alpha is near 0.1 and the event is still due; the next 0.5 s
        // passes the end and would reveal a second raise.
        w.StepSeconds(0.9f);
        Assert.Equal(0, raised);
        Assert.InRange(image.Color.A, 0.05f, 0.2f);
        w.StepSeconds(0.5f);

        Assert.Equal(1, raised);
        Assert.Equal(0f, image.Color.A, 3);
        Assert.False(fade.isFading);
    }

    [Fact]
    public void The_overlay_is_drawn_over_everything_only_while_fading()
    {
        using var w = new AdWorld();
        var fade = FadeManager.Instance;
        Assert.Empty(Overlay(w));

        fade.LoadScene("TitleScene", 1f);
        w.StepSeconds(0.5f);
        var fill = Assert.Single(Overlay(w));
        Assert.InRange(fill.Color.A, 0.4f, 0.6f);
        Assert.Equal((0f, 0f, 0f), (fill.Color.R, fill.Color.G, fill.Color.B));
        w.StepSeconds(3f);
        Assert.Empty(Overlay(w));
    }

    private static List<Engine.Drawing.FillRect> Overlay(AdWorld w)
    {
        // The overlay is recognised as a filled rectangle in the collected draw commands. This
        // works only while the world draws no other one, which the empty check before the fade
        // confirms.
        var list = new Engine.Drawing.DrawList();
        Engine.Drawing.SceneDrawer.Collect(w.Runtime, list);
        return list.Commands.OfType<Engine.Drawing.FillRect>().ToList();
    }
}
