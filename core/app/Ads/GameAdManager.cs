using System.Collections;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Timing;
using zindari;

namespace Core.App.Ads;

/// <summary>
/// The game's side of advertising: starts the framework's ad bridge, lays out and requests the ads,
/// shows and hides the banner, and shows interstitials and rewarded videos through the bridge's
/// templates, recording each one that closes with the analytics trackers.
/// </summary>
public sealed class GameAdManager : SingletonMono<GameAdManager>
{
    private const string NotInit = "GameAdManager is not init, return";

    /// <summary>Set by <see cref="Init"/>.</summary>
    public bool isInit;

    /// <summary>The unscaled time of the last interstitial that <see cref="CheckInterstitialTime"/> allowed.</summary>
    public float mTimeLock;

    private static ZindariAdMgr Bridge => ZindariAdMgr.Instance;

    /// <summary>Starts the ad bridge and requests the ads; the publisher start-up calls it once.</summary>
    public void Init()
    {
        Log.Info("GameAdManager init");
        isInit = true;
        Bridge.Init();
        RequestAds();
    }

    /// <summary>Lays the banner out at the bottom and asks every template for its ad.</summary>
    public void RequestAds()
    {
        if (!isInit)
        {
            Log.Error(NotInit);
            return;
        }
        Log.Info("GameAdManager RequestAds");
        var banner = Bridge.GetBannerPlugin();
        banner.SetBannerLayout((int)ZindariAdBannerGravity.BOTTOM, 320, 50);
        banner.RequestBanner();
        Bridge.GetInstPlugin().RequestInterstitial();
        Bridge.GetRewardPlugin().RequestReward();
    }

    public void ShowBanner()
    {
        Log.Info("[GameAdManager]Show Banner ad");
        Bridge.GetBannerPlugin().ShowBanner();
    }

    public void RemoveBanner()
    {
        Log.Info("[GameAdManager]Remove Banner ad");
        Bridge.GetBannerPlugin().HideBanner();
    }

    /// <summary>Shows an interstitial; one that closes is recorded with the trackers.</summary>
    public void ShowInterstitial()
    {
        if (!isInit)
        {
            Log.Info(NotInit);
            return;
        }
        Log.Info("[GameAdManager]Show Interstitial ad");
        Bridge.GetInstPlugin().ShowInterstitial(() => Record(ADAnalyticsType.INST), () => { });
    }

    /// <summary>
    /// Shows a rewarded video: a video that closes is recorded and runs <paramref name="success"/>; one that
    /// cannot be shown runs <paramref name="fail"/> (at once when none is available).
    /// </summary>
    public void ShowVideo(Action? success, Action? fail)
    {
        Log.Info("[GameAdManager]Show video ad");
        var reward = Bridge.GetRewardPlugin();
        if (reward.IsVideoAdAvaliable())
        {
            reward.ShowRewardAd(() =>
            {
                Record(ADAnalyticsType.VIDEO);
                success?.Invoke();
            }, fail);
            return;
        }
        reward.RequestReward();
        fail?.Invoke();
    }

    public bool IsVideoAdAvaliable() => Bridge.GetRewardPlugin().IsVideoAdAvaliable();

    /// <summary>Forwards a custom event to the reward template.</summary>
    public void ReportCustomEvent(string eventId, IDictionary<string, string>? values) =>
        Bridge.GetRewardPlugin().ReportCustomEvent(eventId, values);

    /// <summary>Hides the banner for the seconds given and one more, then shows it again.</summary>
    public void HideBannerForSeconds(float seconds)
    {
        Log.Info("Hide Banner ad");
        StartRoutine(HideForSeconds(seconds));
    }

    private IEnumerator HideForSeconds(float seconds)
    {
        yield return null;
        Bridge.GetBannerPlugin().HideBanner();
        yield return new WaitSeconds(seconds);
        yield return new WaitSeconds(1f);
        Bridge.GetBannerPlugin().ShowBanner();
    }

    /// <summary>
    /// True, and the moment kept, when more than the framework preference "inst_interval" (60 s by default)
    /// of unscaled time has passed since the last interstitial this allowed.
    /// </summary>
    public bool CheckInterstitialTime()
    {
        var now = (float)Time.RealtimeSinceStartup;
        if (now - mTimeLock <= XPlayerPrefs.GetInt("inst_interval", 60)) return false;
        mTimeLock = now;
        return true;
    }

    public int InstCounter() => 5;

    private static void Record(ADAnalyticsType kind) => ZindariTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(kind, true);
}
