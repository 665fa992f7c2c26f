/*
 * Checks the order and the frame grouping of the replies the ad plug-in sends, with its overlays
 * switched off so that the tests close and skip ads by direct calls. Show notes the current frame
 * and starts an ad, stepping the engine lets replies arrive, and Timeline turns the recorded list
 * into one string to compare. The recorders must be on their scene objects before the first show,
 * which is why the constructor creates them.
 */
using Engine.Core;
using Engine.Timing;
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class AdPluginTests : PlatformTest
{
    private readonly AdPluginStandIn ads = new() { ShowOverlays = false };
    private readonly AdReplyRecorder heard;
    /// <summary>
    /// Frame in which Show was last called; replies must carry a strictly higher number.
    /// </summary>
    private long shownAt;

    public AdPluginTests()
    {
        // Both receivers write into one list, so it keeps the order of all replies.
        heard = new SceneObject(AdPluginStandIn.SdkObject).AddComponent<AdReplyRecorder>();
        new SceneObject(AdPluginStandIn.ManagerObject).AddComponent<AdReplyRecorder>().Heard = heard.Heard;
    }

    private List<(long Frame, string Message)> All => heard.Heard;

    /// <summary>
    /// An interstitial has no "complete" reply, so its second group starts with "live". A script
    /// that never answers records nothing, and grouping an empty list gives the empty string.
    /// CloseTwice repeats the close reply within the same frame.
    /// </summary>
    [Theory]
    [InlineData(AdScriptedOutcome.Succeed, "video", "pause, shown video | complete video, live, close video")]
    [InlineData(AdScriptedOutcome.Succeed, "inst", "pause, shown inst | live, close inst")]
    [InlineData(AdScriptedOutcome.CloseTwice, "video", "pause, shown video | complete video, live, close video, close video")]
    [InlineData(AdScriptedOutcome.Fail, "video", "failed video")]
    [InlineData(AdScriptedOutcome.Fail, "inst", "failed inst")]
    [InlineData(AdScriptedOutcome.NeverAnswer, "video", "")]
    public void Scripted_shows_answer_in_later_frames(AdScriptedOutcome script, string kind, string expected)
    {
        ads.Scripted = script;
        Show(kind);
        // Six frames leave room for both reply groups, and for the plug-in to drop its current ad,
        // which is checked below.
        T.Step(6);

        Assert.Equal(expected, Timeline());
        Assert.All(All, h => Assert.True(h.Frame > shownAt));
        Assert.Null(ads.Current);
    }

    [Fact]
    public void A_video_plays_on_real_time_while_the_game_stands_still_and_offers_close_only_at_its_end()
    {
        ads.VideoSeconds = 1f;
        Show("video");
        T.Step();
        // With a time scale of 0 the game's own clock stands still, so a countdown based on scaled
        // time would stay at 1 second.
        Time.TimeScale = 0f;

        Assert.False(ads.Close());
        T.StepSeconds(0.5f);
        Assert.Equal(AdPhase.Playing, ads.Current!.Phase);
        // Half of the 1-second video is left; the range allows for the size of a frame.
        Assert.InRange(ads.Current.SecondsLeft, 0.4f, 0.6f);

        // 0.5 + 0.6 = 1.1 seconds, past the end of the video: from here close is accepted and skip
        // refused, the reverse of a playing video.
        T.StepSeconds(0.6f);
        Assert.True(ads.Current.CanClose);
        Assert.False(ads.Skip());
        Assert.True(ads.Close());
        // The first close already took effect, so the second returns false and adds no further
        // reply to the timeline.
        Assert.False(ads.Close());
        T.Step();

        Assert.Equal("pause, shown video | complete video | live, close video", Timeline());
    }

    [Fact]
    public void Skipping_a_video_before_its_end_reports_a_failed_show()
    {
        Show("video");
        T.StepSeconds(1f);

        Assert.True(ads.Skip());
        T.Step();

        Assert.Equal("pause, shown video | live, failed video", Timeline());
    }

    [Fact]
    public void An_interstitial_closes_whenever_the_player_likes()
    {
        Show("inst");
        // Unlike a video, an interstitial can be closed at once, before any frame has passed, and
        // never needs a skip.
        Assert.True(ads.Current!.CanClose);
        Assert.False(ads.Current.CanSkip);
        T.Step();
        ads.Close();
        T.Step();

        Assert.Equal("pause, shown inst | live, close inst", Timeline());
    }

    [Fact]
    public void Without_a_video_or_during_another_full_screen_ad_a_show_fails_without_a_pause()
    {
        ads.VideoAvailable = false;
        Show("video");
        T.Step();
        ads.VideoAvailable = true;
        Show("inst");
        // The interstitial requested just before already holds the full screen, so this video
        // fails. Both shows answer in the same frame, and only one "pause" appears because the
        // failed show sends none.
        Show("video");
        T.Step();

        Assert.Equal("failed video | pause, shown inst, failed video", Timeline());
    }

    [Fact]
    public void The_banner_shows_on_its_edge_and_every_call_is_recorded()
    {
        ads.initialize();
        ads.setBannerLayoutGravity(48);
        ads.showBannerAd();
        // Showing a visible banner again is recorded as a call but gives no second "banner shown".
        ads.showBannerAd();
        Assert.True(ads.BannerVisible);
        Assert.Equal(48, ads.BannerGravity);
        // The value 17 is not kept: the gravity reads 80 afterwards, while 48 was stored as given.
        ads.setBannerLayoutGravity(17);
        ads.hideBannerAd();
        T.Step();

        Assert.Equal(80, ads.BannerGravity);
        Assert.False(ads.BannerVisible);
        Assert.Equal("banner shown, banner closed", Timeline());
        Assert.Equal(new[] { "initialize", "setBannerLayoutGravity", "showBannerAd", "showBannerAd", "setBannerLayoutGravity", "hideBannerAd" },
            ads.Calls.Select(c => c.Method));
    }

    private void Show(string kind)
    {
        // Read before the show call, so that a reply sent within the call itself would carry this
        // same frame and fail the check for later frames.
        shownAt = Time.FrameCount;
        if (kind == "video") ads.GetInstance().showVideoAd();
        else ads.GetInstance().showInterstitialAd();
    }

    // Replies grouped by frame: "a, b | c" means a and b arrived in one frame, c in a later one.
    private string Timeline() => string.Join(" | ", All.GroupBy(h => h.Frame).Select(g => string.Join(", ", g.Select(h => h.Message))));
}
