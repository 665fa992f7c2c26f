/*
 * Checks how time away from the game adds up toward a pause interstitial. Each test drives the
 * window through Runtime.Lifecycle, then reads total_sec and the logged lines. Only minimising
 * counts; losing the focus alone does not.
 */
using Core.App.Ads;

namespace Core.Tests.Story.Driver;

public sealed class BackgroundTests
{
    /// <summary>
    /// "bgN": N and a half seconds minimised (pause, then the focus return), counted as N whole seconds;
    /// "awayN": as long in another window without a pause. The default limit of 10 s must be exceeded.
    /// </summary>
    [Theory]
    [InlineData("bg4,bg6,bg1", 0, true)]
    [InlineData("bg4,bg6", 10, false)]
    [InlineData("bg11", 0, true)]
    [InlineData("away20", 0, false)]
    [InlineData("bg4,away30,bg3", 7, false)]
    [InlineData("bg11,bg2", 2, true)]
    public void Only_time_spent_in_the_background_counts_toward_the_interstitial(string moves, int total, bool armed)
    {
        using var w = new StageWorld(1);
        w.StepSeconds(1f);
        foreach (var move in moves.Split(','))
        {
            // TrimStart removes any leading letters from this set, so both "bg4" and "away20" are
            // left with just their digits.
            var seconds = int.Parse(move.TrimStart('a', 'b', 'g', 'w', 'y'));
            if (move.StartsWith("bg", StringComparison.Ordinal)) w.Runtime.Lifecycle.Minimised(true);
            else w.Runtime.Lifecycle.Focus(false);
            // The extra half second is dropped by the whole-second count: 4.5 s adds 4.
            w.StepSeconds(seconds + 0.5f);
            if (move.StartsWith("bg", StringComparison.Ordinal)) w.Runtime.Lifecycle.Minimised(false);
            else w.Runtime.Lifecycle.Focus(true);
            w.Step();
        }
        // "bg4,bg6" stops at 10, which does not exceed the limit, so the total stays. One more
        // second makes 11, which arms the view and resets the total to 0. In "bg11,bg2" the reset
        // comes first, leaving 2.
        Assert.Equal(total, w.Game.total_sec);
        Assert.Equal(armed, w.Lines().Contains("StartPauseAds"));
        Assert.Equal(armed ? 1 : 0, w.Lines().Count(l => l.StartsWith("バックグラウンドに落ちて10秒経過", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_armed_view_shows_its_interstitial_two_seconds_later()
    {
        using var w = new StageWorld(1);
        w.StepSeconds(1f);
        w.Runtime.Lifecycle.Minimised(true);
        w.StepSeconds(12f);
        w.Runtime.Lifecycle.Minimised(false);
        w.Step();
        Assert.True(w.WaitAd.SceneObject.ActiveSelf);
        Assert.True(w.WaitAd.isadtime);
        // Just past the two-second wait, after which the view has also hidden itself.
        w.StepSeconds(2.1f);
        Assert.Contains("インタースティシャル動画再生します", w.Lines());
        Assert.False(w.WaitAd.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_return_while_a_rewarded_video_plays_shows_nothing_and_keeps_the_count()
    {
        using var w = new StageWorld(1);
        w.StepSeconds(1f);
        VideoAds.Instance.isRewardStat = REWARD_PLAY_STAT.PLAYING;
        w.Runtime.Lifecycle.Minimised(true);
        w.StepSeconds(12.5f);
        w.Runtime.Lifecycle.Minimised(false);
        w.Step();
        Assert.Contains("現在リワード再生中なのでインステの再生を中止します。", w.Lines());
        Assert.DoesNotContain("StartPauseAds", w.Lines());
        // 12 is over the limit, yet the total is not reset, because no interstitial was started.
        Assert.Equal(12, w.Game.total_sec);
    }
}
