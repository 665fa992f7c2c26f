/*
 * Runs whole ads through ZindariAdMgr and the simulated plug-in, frame by frame, and checks both
 * the recorded answers and the state of the game's clock and sound. Scripted ads answer by
 * themselves, while a null script leaves the test to close or skip the ad by hand. Each test first
 * calls StartAds, which makes a new engine current before anything touches the ad manager, then
 * shows an ad and steps frames so that answers can arrive.
 */
using Engine.Audio;
using Engine.Timing;
using Platform.Ads;
using zindari;

namespace Framework.Tests.Bridges;

/// <summary>The ad bridge against the simulated plug-in: what reaches the game's actions, and the pause around full-screen ads.</summary>
public sealed class AdPluginFlowTests : AdTest
{
    /// <summary>
    /// The test framework builds a new object for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> results = new();

    [Theory]
    [InlineData(AdScriptedOutcome.Succeed, true, "video ok")]
    [InlineData(AdScriptedOutcome.CloseTwice, true, "video ok")]
    [InlineData(AdScriptedOutcome.Fail, true, "video failed")]
    [InlineData(AdScriptedOutcome.NeverAnswer, true, "")]
    [InlineData(AdScriptedOutcome.Succeed, false, "video failed")]
    public void A_scripted_video_reaches_the_game_exactly_once(AdScriptedOutcome script, bool available, string expected)
    {
        var s = StartAds(script);
        // Availability outranks the script: with no video to show, even Succeed ends in "video
        // failed".
        s.Ads.VideoAvailable = available;

        ZindariAdMgr.Instance.GetRewardPlugin().ShowRewardAd(() => results.Add("video ok"), () => results.Add("video failed"));
        Step(10);

        Assert.Equal(expected, string.Join(", ", results));
        // Holds for every script, including NeverAnswer: an ad that gives no result must not leave
        // the game paused.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ZindariSystem.IsGamePause);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_once_and_the_game_stands_still_meanwhile()
    {
        var s = StartAds(null);
        ZindariAdMgr.Instance.GetRewardPlugin().ShowRewardAd(() => results.Add("video ok"), () => results.Add("video failed"));
        Step(2);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        // Closing is refused while the video is still running; the same call succeeds once its
        // full length has been stepped through.
        Assert.False(s.Ads.Close());

        StepSeconds(s.Ads.VideoSeconds);
        Assert.True(s.Ads.Current!.CanClose);
        // Reaching the end of the video does not pay yet; the success action runs after the close.
        Assert.Empty(results);

        Assert.True(s.Ads.Close());
        Step(3);

        Assert.Equal(new[] { "video ok" }, results);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void A_skipped_video_fails_once_and_the_game_goes_on()
    {
        var s = StartAds(null);
        ZindariAdMgr.Instance.GetRewardPlugin().ShowRewardAd(() => results.Add("video ok"), () => results.Add("video failed"));
        StepSeconds(1);

        // Skipping is possible after one second, when closing would be refused, and it leads to
        // the failure action.
        Assert.True(s.Ads.Skip());
        Step(3);

        Assert.Equal(new[] { "video failed" }, results);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void An_interstitial_shown_during_a_video_is_refused_and_does_not_take_the_videos_result()
    {
        var s = StartAds(null);
        var mgr = ZindariAdMgr.Instance;
        mgr.GetRewardPlugin().ShowRewardAd(() => results.Add("video ok"), () => results.Add("video failed"));
        Step(2);
        // The video is still on screen, so this request fails at once with its own action and is
        // recorded first. The video's actions must stay in place, so that its later close still
        // gives "video ok".
        mgr.GetInstPlugin().ShowInterstitial(() => results.Add("inst ok"), () => results.Add("inst failed"));
        Step(2);

        StepSeconds(s.Ads.VideoSeconds);
        s.Ads.Close();
        Step(2);

        Assert.Equal(new[] { "inst failed", "video ok" }, results);
    }

    private Platform.Native.DesktopStandIns StartAds(AdScriptedOutcome? script)
    {
        UseResources(Config("ZDADSDK", "ZDADSDK", "ZDADSDK"));
        var s = PhoneAds(script);
        ZindariAdMgr.Instance.Init();
        return s;
    }
}
