/*
 * Checks when an interstitial ad reports back and when it is recorded. AdWorld supplies the
 * engine: as a phone, its ad plug-in follows a scripted outcome in later frames, and otherwise the
 * bridge's stub answers at once. The tests then read results, analytics events and log lines.
 */
using Core.App.Ads;
using Engine.Core;
using Engine.Timing;
using Platform.Ads;

namespace Core.Tests.App.Ads;

public sealed class InterstitialTests
{
    private const string Shown = "インタースティシャル動画再生します";

    /// <summary>
    /// CLOSE is reported whatever happens, even if the ad never answers, so waiting code can go on.
    /// Only the successful outcome leaves an analytics event.
    /// </summary>
    [Theory]
    [InlineData(AdScriptedOutcome.NeverAnswer, 0)]
    [InlineData(AdScriptedOutcome.Fail, 0)]
    [InlineData(AdScriptedOutcome.Succeed, 1)]
    public void An_interstitial_reports_close_in_a_later_frame_and_is_recorded_only_when_the_ad_closes(AdScriptedOutcome outcome, int recorded)
    {
        using var w = new AdWorld(phone: true);
        w.StandIns!.Ads.Scripted = outcome;
        var results = new List<INTERSTITIAL_RESULT>();
        VideoAds.Instance.onInterstitialHandler += (_, r) => results.Add(r);

        VideoAds.InterstitialShow();
        Assert.Empty(results);
        w.Step();

        Assert.Equal(new[] { INTERSTITIAL_RESULT.CLOSE }, results);
        // Half a second more gives a late second report time to show up.
        w.StepSeconds(0.5f);
        Assert.Single(results);
        Assert.Equal(recorded, w.AdEvents("inst"));
    }

    [Fact]
    public void Before_init_the_manager_only_logs()
    {
        using var w = new AdWorld();
        // AdWorld has already run Init, so the flag is cleared to get the state before it.
        GameAdManager.Instance.isInit = false;
        GameAdManager.Instance.ShowInterstitial();
        GameAdManager.Instance.RequestAds();
        Assert.Equal(2, w.Count("GameAdManager is not init, return"));
        Assert.Equal(0, w.Count("[GameAdManager]Show Interstitial ad"));
    }

    /// <summary>
    /// With time scale 0 game time stands still, so the two seconds never pass, although 4.9
    /// seconds are stepped in all.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void An_armed_waiting_view_shows_one_interstitial_after_two_seconds_of_game_time(float timeScale, int expected)
    {
        using var w = new AdWorld();
        var obj = new SceneObject("WaitAdview");
        var view = obj.AddComponent<WaitAdview>();
        view.StartPauseAds();
        Time.TimeScale = timeScale;

        w.StepSeconds(1.9f);
        Assert.Equal(0, w.Count(Shown));
        w.StepSeconds(3f);

        Assert.Equal(expected, w.Count(Shown));
        // The view's object switches itself off once the ad has been shown and stays active while
        // it waits.
        Assert.Equal(expected == 0, obj.ActiveSelf);
        Assert.Equal(expected, w.Count("Interstitial動画再生 Close。"));
    }
}
