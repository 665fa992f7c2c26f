using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using zindari;

namespace Core.App.Ads;

/// <summary>
/// Turns the outcome of a rewarded video or an interstitial into a result event for game code, and pauses
/// and restores the game's sound around the ad. Results reach subscribers on the main thread: a
/// rewarded video's success and every interstitial's close in a later frame, a video's failure at once,
/// so subscribe before calling the show operation.
/// </summary>
public sealed class VideoAds : Singleton<VideoAds>
{
    /// <summary>Result of the current rewarded video.</summary>
    public REWARD_RESULT isRewardComplete = REWARD_RESULT.FAILED;

    /// <summary><c>PLAYING</c> from <see cref="RewardShow"/> until the video's flow ends.</summary>
    public REWARD_PLAY_STAT isRewardStat = REWARD_PLAY_STAT.STOP;

    /// <summary>Result of the current interstitial.</summary>
    public INTERSTITIAL_RESULT isInterstitialComplete = INTERSTITIAL_RESULT.CLOSE;

    /// <summary>The steps the current rewarded video has reached.</summary>
    public RewardState rewardState;

    /// <summary>Subscribers to the rewarded-video result (sender, result).</summary>
    public event Action<object, REWARD_RESULT>? onRewardHandler;

    /// <summary>Subscribers to the interstitial result (sender, result).</summary>
    public event Action<object, INTERSTITIAL_RESULT>? onInterstitialHandler;

    // Each rewarded video gets its own number; answers that belong to an older video, or that come after
    // this one has reported, are dropped so that a result goes out exactly once.
    private int flow;
    private bool reported;

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool isAvailable_Reward => GameAdManager.Instance.IsVideoAdAvaliable();

    /// <summary>Interstitials are always offered; the plug-in decides whether one really shows.</summary>
    public static bool isAvailable_Interstitial => true;

    protected override void OnCreate()
    {
        if (!KeepSingle()) return;
        SceneObject.MarkPersistent();
        Log.Info("動画初期化");
        ZindariAdMgr.Instance.GetInstPlugin().RequestInterstitial();
    }

    /// <summary>Starts a rewarded video; its result goes to <see cref="onRewardHandler"/>.</summary>
    public static void RewardShow() => Instance.StartReward();

    /// <summary>
    /// Shows an interstitial. Its result, always <c>CLOSE</c>, goes to <see cref="onInterstitialHandler"/>
    /// in a later frame without waiting for the ad to close.
    /// </summary>
    public static void InterstitialShow() => Instance.StartInterstitial();

    private void StartReward()
    {
        rewardState = default;
        reported = false;
        var id = ++flow;
        SoundManager.Instance.MuteOn();
        isRewardStat = REWARD_PLAY_STAT.PLAYING;
        GameAdManager.Instance.ShowVideo(
            () =>
            {
                if (!IsCurrent(id, "close")) return;
                OnRewardedAdReceivedReward();
                OnRewardedAdDismissed();
            },
            () =>
            {
                if (!IsCurrent(id, "failure")) return;
                OnRewardedAdFailedToDisplay();
            });
    }

    private bool IsCurrent(int id, string what)
    {
        if (id == flow && !reported) return true;
        Log.Warning($"VideoAds: a rewarded video's {what} came after its result was reported; it is ignored.");
        return false;
    }

    private void OnRewardedAdReceivedReward()
    {
        Log.Info("VideoAds OnRewardedAdReceivedRewardEvent");
        Log.Info("VideoAds 広告視聴完了しました。");
        rewardState.reward = true;
        if (!rewardState.failed && rewardState.close) ReportSuccess();
    }

    private void OnRewardedAdDismissed()
    {
        Log.Info("VideoAds OnRewardedAdDismissedEvent");
        Log.Info("VideoAds リワードビューが閉じた");
        Post(EndRewardFlow);
        rewardState.close = true;
        if (!rewardState.failed && rewardState.reward) ReportSuccess();
    }

    private void ReportSuccess()
    {
        reported = true;
        isRewardComplete = REWARD_RESULT.SUCESS;
        Post(() => DispatchReward(REWARD_RESULT.SUCESS));
        rewardState = default;
    }

    private void OnRewardedAdFailedToDisplay()
    {
        Log.Info("VideoAds OnRewardedAdFailedToDisplayEvent");
        reported = true;
        ZindariAdMgr.Instance.GetRewardPlugin().RequestReward();
        isRewardComplete = REWARD_RESULT.FAILED;
        DispatchReward(REWARD_RESULT.FAILED);
        rewardState.failed = true;
        EndRewardFlow();
    }

    private void EndRewardFlow()
    {
        RestoreSound();
        ZindariAdMgr.Instance.GetRewardPlugin().RequestReward();
        isRewardStat = REWARD_PLAY_STAT.STOP;
    }

    private void DispatchReward(REWARD_RESULT result)
    {
        Log.Info("dispatchRewardEvent 呼ばれた");
        var handler = onRewardHandler;
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<object, REWARD_RESULT>)d)(this, result); }
            catch (Exception e) { Log.Error($"VideoAds: a rewarded-video subscriber ({d.Method.Name}) failed: {e}"); }
        }
    }

    private void StartInterstitial()
    {
        Log.Info("インタースティシャル動画再生します");
        GameAdManager.Instance.ShowInterstitial();
        Post(() => SoundManager.Instance.MuteOn());
        Log.Info("VideoAds OnInterstitialDismissedEvent");
        Log.Info("VideoAds インタースティシャル広告閉じる");
        Post(RestoreSound);
        Post(() => ZindariAdMgr.Instance.GetInstPlugin().RequestInterstitial());
        Post(() => DispatchInterstitial(INTERSTITIAL_RESULT.CLOSE));
    }

    private void DispatchInterstitial(INTERSTITIAL_RESULT result)
    {
        isInterstitialComplete = result;
        var handler = onInterstitialHandler;
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<object, INTERSTITIAL_RESULT>)d)(this, result); }
            catch (Exception e) { Log.Error($"VideoAds: an interstitial subscriber ({d.Method.Name}) failed: {e}"); }
        }
    }

    // After an ad the sound follows the player's setting, not whatever it was before.
    private static void RestoreSound()
    {
        if (PlayerPrefs.GetString("MUTESETTING", "OFF") == "OFF") SoundManager.Instance.MuteOff();
        else SoundManager.Instance.MuteOn();
    }

    private static void Post(Action action) => Runtime.Current.MainThread.Post(action);
}
