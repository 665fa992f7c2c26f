using Engine.Diagnostics;
using Engine.Timing;

namespace Core.App.Ads;

/// <summary>
/// The waiting view before an interstitial: armed by <see cref="StartPauseAds"/>, it shows the ad after
/// two seconds of game time (a paused game never fires it) and deactivates itself. One arming, one ad.
/// </summary>
public sealed class WaitAdview : Engine.Core.Component
{
    private const float Delay = 2.0f;

    /// <summary>Seconds since armed.</summary>
    public float addTime;

    /// <summary>Armed.</summary>
    public bool isadtime;

    /// <summary>Arms the view; the caller activates its scene object first.</summary>
    public void StartPauseAds()
    {
        Log.Info("StartPauseAds");
        isadtime = true;
    }

    protected override void OnStart() => Log.Info("WaitAdviewWaitAdview === " + (isadtime ? "True" : "False"));

    protected override void OnUpdate()
    {
        if (!isadtime) return;
        addTime += Time.DeltaTime;
        if (addTime < Delay) return;
        isadtime = false;
        addTime = 0;
        var ads = VideoAds.Instance;
        ads.onInterstitialHandler -= OnInterstitialResult;
        ads.onInterstitialHandler += OnInterstitialResult;
        VideoAds.InterstitialShow();
        SceneObject.SetActive(false);
    }

    private void OnInterstitialResult(object sender, INTERSTITIAL_RESULT result)
    {
        VideoAds.Instance.onInterstitialHandler -= OnInterstitialResult;
        Log.Info("INTERSTITIAL_RESULT === " + result);
        if (result == INTERSTITIAL_RESULT.FAILED)
        {
            Log.Info("Interstitial動画再生できません。");
            if (IsAlive) SceneObject.SetActive(false);
            return;
        }
        Log.Info("Interstitial動画再生 Close。");
        if (IsAlive) SceneObject.SetActive(false);
        Utilitie.FireLog("InterstitiailCall");
    }
}
