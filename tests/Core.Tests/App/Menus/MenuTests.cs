/*
 * Drives the in-game menu through MenuWorld: the counters that arm the interstitial, the scene
 * buttons, the sound switch and the calls to the controller. Open goes through the stub controller
 * to Menu.MenuShow, and Close taps the close button, which returns through the controller to
 * Menu.MenuClose. The time between a close and the next opening is what total_sec collects, so the
 * order of Close, StepSeconds and Open matters in the counting tests.
 */
using Engine.Diagnostics;
using Engine.Prefs;

namespace Core.Tests.App.Menus;

public sealed class MenuTests
{
    [Fact]
    public void With_the_defaults_the_third_counted_opening_after_ten_seconds_of_play_arms_the_interstitial()
    {
        using var w = new MenuWorld();
        w.Open();                    // the first opening of a stage play never counts
        w.Close();
        w.Ads.StepSeconds(12f);
        w.Open();                    // count 1, 12 s
        Assert.Equal((1, 12), (w.Menu.showcnt, w.Menu.total_sec));
        w.Close();
        // This opening adds to the count but no whole second, so the total stays at 12. The time
        // condition is already met and only the count of 2 holds the advert back.
        w.Open();                    // count 2
        Assert.False(w.Armed);
        w.Close();
        w.Open();                    // count 3: 12 s >= 10 s and 3 >= 3

        Assert.True(w.Armed);
        // Arming sets both counters back to zero, so the next advert needs a full new round of
        // openings and seconds.
        Assert.Equal((0, 0), (w.Menu.showcnt, w.Menu.total_sec));
        w.Ads.StepSeconds(2.2f);
        Assert.Equal(1, w.Ads.Count("インタースティシャル動画再生します"));
        Assert.False(w.WaitAdView.ActiveSelf);
    }

    [Fact]
    public void The_first_opening_does_not_count_however_long_the_play_before_it()
    {
        using var w = new MenuWorld();
        // These 30 s lie before the first opening and are dropped: the second opening finds a
        // count of 1 and 0 seconds.
        w.Ads.StepSeconds(30f);
        w.Open();
        w.Close();
        w.Open();

        Assert.Equal((1, 0), (w.Menu.showcnt, w.Menu.total_sec));
    }

    [Theory]
    [InlineData(-3.0)]
    [InlineData(48.0)]
    public void Menu_seconds_follow_the_games_clock_not_a_device_clock_that_jumps(double hours)
    {
        using var w = new MenuWorld();
        w.Open();
        w.Close();
        w.Ads.StepSeconds(4f);
        // Only the wall clock jumps, backwards or forwards. The 4 s of stepped game time must be
        // all that is added.
        w.Ads.T.Wall.Advance(TimeSpan.FromHours(hours));
        w.Open();

        Assert.Equal(4, w.Menu.total_sec);
        Assert.False(w.Armed);
    }

    [Fact]
    public void Each_span_adds_its_whole_seconds()
    {
        using var w = new MenuWorld();
        w.Open();
        w.Close();
        // Each span is cut to whole seconds before it is added: 2.6 gives 2 and 3.7 gives 3, so
        // the total is 5. Adding first would give 6.3 and so 6.
        w.Ads.StepSeconds(2.6f);
        w.Open();
        w.Close();
        w.Ads.StepSeconds(3.7f);
        w.Open();

        Assert.Equal(5, w.Menu.total_sec);
    }

    [Theory]
    [InlineData("RetryBtn", "Game")]
    [InlineData("StageselectBtn", "StageSelectScene")]
    [InlineData("TitleBtn", "TitleScene")]
    public void A_scene_button_tapped_twice_changes_the_scene_once(string button, string scene)
    {
        using var w = new MenuWorld();
        w.Open();
        w.Tap(button);
        w.Tap(button);
        // The third tap asks for a different scene from the first one, and the first must still
        // win.
        w.Tap(button == "RetryBtn" ? "StageselectBtn" : "RetryBtn");
        w.Ads.StepSeconds(2.5f);

        Assert.Equal(1, w.Ads.Count("LoadSceneLoadScene"));
        Assert.Equal(1, w.Ads.Count("OnSceneLoadedOnSceneLoaded"));
        Assert.DoesNotContain(w.Ads.T.LogLines(LogLevel.Warning), l => l.Contains("is ignored", StringComparison.Ordinal));
        Assert.Equal(scene, w.Ads.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void With_the_sound_off_at_start_the_menu_offers_the_sound_on_button_and_a_tap_turns_it_on()
    {
        using var w = new MenuWorld();
        // The setting is stored after the world is built but before the menu opens, so the menu
        // has to read it when it is shown. With the sound muted, SoundoffBtn is the visible
        // button, and tapping it turns the sound on.
        PlayerPrefs.SetString("MUTESETTING", "ON");
        w.Open();
        Assert.False(w.Buttons["SoundonBtn"].SceneObject.ActiveSelf);
        Assert.True(w.Buttons["SoundoffBtn"].SceneObject.ActiveSelf);

        w.Tap("SoundoffBtn");

        Assert.Equal("OFF", PlayerPrefs.GetString("MUTESETTING"));
        Assert.True(w.Buttons["SoundonBtn"].SceneObject.ActiveSelf);
        Assert.False(w.Buttons["SoundoffBtn"].SceneObject.ActiveSelf);
        Assert.False(Core.App.SoundManager.Instance.IsMuted);
    }

    [Fact]
    public void Close_and_hint_reach_the_controller_and_the_retry_window_shuts_its_buttons()
    {
        using var w = new MenuWorld();
        w.Open();
        w.Tap("HintBtn");
        w.Tap("RetryOK");
        w.Close();

        Assert.Equal(1, w.Game.HintShows);
        Assert.Equal(1, w.Game.Closes);
        Assert.False(w.Panel.ActiveSelf);
        Assert.False(w.Buttons["RetryOK"].Interactable);
        Assert.False(w.Buttons["RetryNG"].Interactable);
        Assert.False(w.Buttons["GameBtn"].SceneObject.ActiveSelf);
    }
}
