/*
 * Covers the ad manager's set-up on the title scene: the start overlay and its fade, the surviving
 * instance, the configuration wait, the opt-in window and the web view check. Some tests register
 * small scenes and load them, so that the set-up runs by itself; others put a manager on a bare
 * object and call one step directly. Many results are read from the log, so a test that visits the
 * title twice clears the captured lines in between.
 */
using Core.App;
using Engine.Core;
using Engine.UI;
using TestSupport;

namespace Core.Tests.App;

public sealed class TitleOverlayTests
{
    /// <summary>
    /// The second scene has a UI object but no manager, so a manager found there can only be the
    /// one that outlived the title.
    /// </summary>
    private static void RegisterScenes(TestRuntime t)
    {
        t.Runtime.Scenes.Register("TitleScene", b =>
        {
            b.CreateRoot("UI").Rect.Stretch();
            b.AddComponent<AdManager>(b.CreateRoot("AdManager"));
        });
        t.Runtime.Scenes.Register("Elsewhere", b => b.CreateRoot("UI"));
    }

    private static SceneObject? Overlay(TestRuntime t) => t.Runtime.Scenes.Find("UI/AppInitBg");

    [Fact]
    public void The_first_title_visit_shows_the_overlay_and_fades_it_away_in_about_34_frames()
    {
        using var t = new TestRuntime();
        RegisterScenes(t);
        t.Runtime.Scenes.LoadSceneNow("TitleScene");

        // No frame has been stepped yet: the overlay, the log lines and the persistent manager
        // must be there when the load returns.
        var overlay = Overlay(t);
        Assert.NotNull(overlay);
        Assert.Contains("AppInitBg を貼り付け", t.LogLines());
        Assert.Contains("削除開始", t.LogLines());
        Assert.True(AdManager.Instance.SceneObject.Scene.IsPersistent);
        Assert.True(AdManager.Instance.GetComponent<AppInit>()!.isComplete);

        var image = overlay!.GetComponent<Image>()!;
        t.Step(11); // each frame shows the alpha before its step of 0.03
        Assert.Equal(1f - 10 * 0.03f, image.Alpha, 0.001f);
        // After 33 frames the image shows 1 - 32 * 0.03 = 0.04 and still lives. The 34th shows
        // 0.01, and its step takes the alpha to -0.02, which ends the overlay.
        t.Step(22);
        Assert.True(overlay.IsAlive);
        t.Step(1);
        Assert.False(overlay.IsAlive);
        Assert.Null(Overlay(t));
    }

    [Fact]
    public void A_later_title_visit_shows_no_overlay_and_the_new_copy_removes_itself()
    {
        using var t = new TestRuntime();
        RegisterScenes(t);
        t.Runtime.Scenes.LoadSceneNow("TitleScene");
        var first = AdManager.Instance;
        // Longer than the 34-frame fade, so the first overlay is gone and cannot be mistaken for a
        // second one.
        t.Step(40);
        t.Runtime.Scenes.LoadSceneNow("Elsewhere");
        t.Step(1);
        Log_clear();

        t.Runtime.Scenes.LoadSceneNow("TitleScene");
        t.Step(1);
        Assert.Null(Overlay(t));
        // Only the active scene is searched, since the surviving manager's object has the same
        // name and lives in the persistent scene.
        Assert.Null(t.Runtime.Scenes.ActiveScene.Find("AdManager"));
        Assert.Same(first, AdManager.Instance);
        Assert.Single(t.Runtime.Scenes.FindAll<AdManager>());
        Assert.DoesNotContain("削除開始", t.LogLines());
    }

    /// <summary>
    /// The missing parent costs a warning and the overlay, but the set-up still goes on to log its
    /// next stage.
    /// </summary>
    [Fact]
    public void Without_a_UI_object_the_title_has_no_overlay_and_nothing_fails()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("TitleScene", b => b.AddComponent<AdManager>(b.CreateRoot("AdManager")));
        t.Runtime.Scenes.LoadSceneNow("TitleScene");
        t.Step(5);
        Assert.Contains(t.LogLines(Engine.Diagnostics.LogLevel.Warning), l => l.Contains("'UI'"));
        Assert.Contains("削除開始", t.LogLines());
    }

    /// <summary>
    /// Both effects of the set-up are checked, overlay and persistence, since the UI object is
    /// present here and only the scene name differs.
    /// </summary>
    [Fact]
    public void Outside_the_title_the_manager_sets_nothing_up()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Other", b =>
        {
            b.CreateRoot("UI");
            b.AddComponent<AdManager>(b.CreateRoot("AdManager"));
        });
        t.Runtime.Scenes.LoadSceneNow("Other");
        Assert.Null(t.Runtime.Scenes.Find("UI/AppInitBg"));
        Assert.False(AdManager.Instance.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void The_configuration_wait_falls_back_to_the_defaults_after_four_seconds()
    {
        using var t = new TestRuntime();
        var manager = new SceneObject("AdManager").AddComponent<AdManager>();
        var init = manager.SceneObject.AddComponent<AppInit>();
        // Holds the configuration unfinished, so the wait can end only by running out of time.
        init.isComplete = false;
        manager.StartRoutine(manager.check());

        // 3.9 s is just short of the limit, and the next 0.2 s crosses it at 4 s.
        t.StepSeconds(3.9f);
        Assert.False(manager.isAppInit_complete);
        t.StepSeconds(0.2f);
        Assert.True(manager.isAppInit_complete);
        Assert.Equal(3, manager.retrycnt);
        // Giving up still writes usable limits to the preferences: 10, 10 and 3.
        Assert.Equal(10f, Engine.Prefs.PlayerPrefs.GetFloat("PAUSE_LIMIT_SECOUND"));
        Assert.Equal(10f, Engine.Prefs.PlayerPrefs.GetFloat("MENU_LIMIT_SECOUND"));
        Assert.Equal(3, Engine.Prefs.PlayerPrefs.GetInt("MENU_LIMIT_COUNT"));
    }

    [Fact]
    public void The_opt_in_window_holds_the_set_up_until_its_button_is_clicked()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("TitleScene", b => b.CreateRoot("UI").Rect.Stretch());
        t.Runtime.Scenes.LoadSceneNow("TitleScene");
        var manager = new SceneObject("AdManager").AddComponent<AdManager>();
        manager.OptinWindowShow();
        t.StepSeconds(2);
        Assert.NotNull(manager.OptinWindowObj);
        // Two seconds without a click leave the set-up waiting, so there is no overlay yet.
        Assert.Null(Overlay(t));
        Assert.Contains("オプトインチュートリアル未完了", t.LogLines());

        t.Runtime.Input.TapObject(manager.OptinWindowObj!.Find("Button")!);
        // The wait has an upper limit too: once shown, the overlay lasts about 34 frames, so a
        // much longer step would miss it.
        t.StepSeconds(1);
        Assert.True(manager.optintutorial!.isOptinTutolialComplete);
        Assert.Contains("オプトインチュートリアル完了", t.LogLines());
        Assert.False(manager.OptinWindowObj.IsAlive);
        Assert.NotNull(Overlay(t));
    }

    [Fact]
    public void The_opt_in_hand_slides_rests_and_starts_again()
    {
        using var t = new TestRuntime();
        var ui = new SceneObject("UI");
        var window = t.Runtime.Resources.Instantiate(AdManager.OptinResource, ui);
        var tutorial = window.GetComponent<OptinTutolial>()!;
        var hands = window.Find("hands")!;
        tutorial.AnimationStart();
        // The slide is over and the hand rests at its target; a second later the flag is set, and
        // after one more second the next slide is under way.
        t.StepSeconds(2.05f);
        Assert.Equal(OptinTutolial.HandTargetY, hands.Rect.LocalPosition.Y, 0.5f);
        Assert.False(tutorial.isTapStart);
        t.StepSeconds(1f);
        Assert.True(tutorial.isTapStart);
        t.StepSeconds(1f); // on its way again from the start
        // The target lies above the start, so it has the smaller Y. One unit is left off each end
        // to show that the hand is really between them.
        Assert.InRange(hands.Rect.LocalPosition.Y, OptinTutolial.HandTargetY + 1, OptinTutolial.HandStart.Y - 1);
        Assert.Equal(OptinTutolial.HandStart.X, hands.Rect.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// In each of the three cases the check completes within the call, without a frame; the log
    /// line tells which branch was taken. With the web view on, APPLY_CHECK decides whether it is
    /// held back.
    /// </summary>
    [Theory]
    [InlineData(false, false, "自社広告表示しません")]
    [InlineData(true, true, "自社表示しません **訳あり APPLY_CHECK")]
    [InlineData(true, false, "Webcheck = ロード完了")]
    public void The_web_view_check_decides_at_once(bool webview, bool applyCheck, string line)
    {
        using var t = new TestRuntime();
        var manager = new SceneObject("AdManager").AddComponent<AdManager>();
        manager.SceneObject.AddComponent<AppInit>().is_jisha_webview = webview;
        Core.Data.MainController.APPLY_CHECK = applyCheck;
        try
        {
            manager.GetJishaWebview();
            Assert.True(manager.isWebviewComplete);
            Assert.Contains(line, t.LogLines());
        }
        finally { Core.Data.MainController.APPLY_CHECK = false; }
    }

    private static void Log_clear() => Engine.Diagnostics.Log.ClearCaptured();
}
