using Core.App;
using Core.App.Ads;
using Engine.Prefs;
using Platform.Ads;

namespace Core.Tests.App.Ads;

public sealed class RewardedVideoTests
{
    private static List<REWARD_RESULT> Subscribe()
    {
        var results = new List<REWARD_RESULT>();
        // The handler sees only results raised after this line, so subscribe before RewardShow.
        VideoAds.Instance.onRewardHandler += (_, r) => results.Add(r);
        return results;
    }

    public static TheoryData<string, REWARD_RESULT> Endings => new()
    {
        { "watched to the end and closed", REWARD_RESULT.SUCESS },
        { "skipped while playing", REWARD_RESULT.FAILED },
        { "scripted success", REWARD_RESULT.SUCESS },
        { "scripted success closed twice", REWARD_RESULT.SUCESS },
        { "scripted failure", REWARD_RESULT.FAILED },
        { "no video in stock", REWARD_RESULT.FAILED },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_rewarded_video_reaches_its_subscriber_exactly_once_and_ends_its_flow(string ending, REWARD_RESULT expected)
    {
        using var w = new AdWorld(phone: true);
        var ads = w.StandIns!.Ads;
        ads.VideoSeconds = 1f;
        // Null leaves the outcome unscripted: those endings come from Skip, from Close or from the
        // empty stock.
        ads.Scripted = ending switch
        {
            "scripted success" => AdScriptedOutcome.Succeed,
            "scripted success closed twice" => AdScriptedOutcome.CloseTwice,
            "scripted failure" => AdScriptedOutcome.Fail,
            _ => null,
        };
        ads.VideoAvailable = ending != "no video in stock";
        var results = Subscribe();

        VideoAds.RewardShow();
        Assert.Equal(REWARD_PLAY_STAT.PLAYING, VideoAds.Instance.isRewardStat);
        Assert.True(SoundManager.Instance.IsMuted);
        // With a 1 s video, 0.3 s is still mid-play, so Skip is accepted; 1.2 s more reaches 1.5
        // s, past the end, so Close is accepted. The last second gives a late or second result
        // time to show up.
        w.StepSeconds(0.3f);
        if (ending == "skipped while playing") Assert.True(ads.Skip());
        w.StepSeconds(1.2f);
        if (ending == "watched to the end and closed") Assert.True(ads.Close());
        w.StepSeconds(1f);

        Assert.Equal(new[] { expected }, results);
        Assert.Equal(expected, VideoAds.Instance.isRewardComplete);
        Assert.Equal(REWARD_PLAY_STAT.STOP, VideoAds.Instance.isRewardStat);
        Assert.False(SoundManager.Instance.IsMuted);
        Assert.Equal(expected == REWARD_RESULT.SUCESS ? 1 : 0, w.AdEvents("video"));
    }

    [Fact]
    public void A_video_that_ends_while_the_sound_setting_is_off_leaves_the_sound_paused()
    {
        using var w = new AdWorld();
        PlayerPrefs.SetString("MUTESETTING", "ON");
        var results = Subscribe();

        VideoAds.RewardShow();
        Assert.Empty(results); // the stub succeeds at once, the result still comes in a later frame
        w.Step(2);

        Assert.Equal(new[] { REWARD_RESULT.SUCESS }, results);
        // The video's end would normally unmute, as the phone test shows; the stored setting "ON"
        // must win over that.
        Assert.True(SoundManager.Instance.IsMuted);
    }

    [Fact]
    public void A_second_video_started_before_the_first_answered_takes_the_only_result()
    {
        using var w = new AdWorld(phone: true);
        w.StandIns!.Ads.Scripted = AdScriptedOutcome.NeverAnswer;
        var results = Subscribe();
        VideoAds.RewardShow();
        w.Step(3);
        // The first video stays unanswered, so the one result in the list can only come from the
        // second show.
        w.StandIns.Ads.Scripted = AdScriptedOutcome.Succeed;
        VideoAds.RewardShow();
        w.StepSeconds(0.5f);

        Assert.Equal(new[] { REWARD_RESULT.SUCESS }, results);
    }
}
