using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Platform.Native;
using Platform.Recording;

namespace Platform.Ads;

/// <summary>
/// The desktop's ad plug-in. It answers the Java bridge's calls by their names and replies as the
/// phone's plug-in does: engine messages to "ZDADVantorMgr" (results, with the ad kind "inst" or
/// "video" as text) and to "ZindariAdMgr" (pause and resume around every full-screen ad), always in
/// later frames. A player answers through the overlays; a test can script every answer instead.
/// This class holds the logic only; <see cref="AdOverlay"/> draws it.
/// </summary>
public sealed class AdPluginStandIn
{
    public const string ClassName = "com.tesvir.zindari_adsdk.zdadsdkvantorbridge.VantorBridge";
    public const string SdkObject = "ZDADVantorMgr";
    public const string ManagerObject = "ZindariAdMgr";
    public const int GravityTop = 48;
    public const int GravityBottom = 80;

    private readonly CallRecorder recorder = new("ads-calls.jsonl");
    private SceneObject? host;

    /// <summary>Every call the game made, in order.</summary>
    public IReadOnlyList<RecordedCall> Calls => recorder.Calls;

    public bool Initialized { get; private set; }
    public bool BannerVisible { get; private set; }
    public int BannerGravity { get; private set; } = GravityBottom;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAd? Current { get; private set; }

    /// <summary>Whether a rewarded video can be shown; without one a video show fails.</summary>
    public bool VideoAvailable { get; set; } = true;

    /// <summary>How long a rewarded video plays, in real seconds.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>When set, every show answers this way by itself in the next frames; null lets a player answer.</summary>
    public AdScriptedOutcome? Scripted { get; set; }

    /// <summary>Whether the overlays are drawn; the logic is the same either way.</summary>
    public bool ShowOverlays { get; set; } = true;

    /// <summary>Raised whenever the banner or the full-screen ad changes; the overlay redraws.</summary>
    public event Action? Changed;

    /// <summary>The bridge's instance; the Java class hands out its single instance through this static call.</summary>
    public AdPluginStandIn GetInstance() => this;

    public void initialize()
    {
        recorder.Record("initialize");
        Initialized = true;
    }

    public void setBannerLayoutGravity(int gravity)
    {
        recorder.Record("setBannerLayoutGravity", gravity);
        BannerGravity = gravity == GravityTop ? GravityTop : GravityBottom;
        Changed?.Invoke();
    }

    public void reportCustomEvent(string eventId, string valuesJson) => recorder.Record("reportCustomEvent", eventId, valuesJson);

    public void showBannerAd()
    {
        recorder.Record("showBannerAd");
        EnsureHost();
        if (BannerVisible) return;
        BannerVisible = true;
        ToSdk("onBannerShowCallback", "banner");
        Changed?.Invoke();
    }

    public void hideBannerAd()
    {
        recorder.Record("hideBannerAd");
        if (!BannerVisible) return;
        BannerVisible = false;
        ToSdk("onBannerCloseCallback", "banner");
        Changed?.Invoke();
    }

    public void showInterstitialAd()
    {
        recorder.Record("showInterstitialAd");
        StartFullScreen(AdKind.Interstitial);
    }

    public void showInterstitialAdWithTimeInterval()
    {
        recorder.Record("showInterstitialAdWithTimeInterval");
        StartFullScreen(AdKind.Interstitial);
    }

    public void showVideoAd()
    {
        recorder.Record("showVideoAd");
        StartFullScreen(AdKind.Video);
    }

    public void enableDebugOutput() => recorder.Record("enableDebugOutput");

    public void showTestPanel()
    {
        recorder.Record("showTestPanel");
        Log.Info("[desktop] The simulated ad plug-in has no test panel.");
    }

    /// <summary>The player closes the ad. A video still playing offers no close; false then.</summary>
    public bool Close()
    {
        var ad = Current;
        if (ad == null || !ad.CanClose) return false;
        End(ad, "onADCloseCallback", 1);
        return true;
    }

    /// <summary>The player skips a video before its end: the show counts as failed. False when there is nothing to skip.</summary>
    public bool Skip()
    {
        var ad = Current;
        if (ad == null || !ad.CanSkip) return false;
        End(ad, "onShowFailedCallback", 1);
        return true;
    }

    /// <summary>Advances the plug-in's own clock by real seconds: a video plays on, a scripted ad answers.</summary>
    public void Tick(float realSeconds)
    {
        var ad = Current;
        if (ad == null || Time.FrameCount <= ad.ShownAtFrame) return;
        if (ad.Script is { } script)
        {
            if (ad.Kind == AdKind.Video) ToSdk("onADCompleteCallback", ad.Kind.Name());
            End(ad, "onADCloseCallback", script == AdScriptedOutcome.CloseTwice ? 2 : 1);
            return;
        }
        if (ad.Phase != AdPhase.Playing) return;
        ad.SecondsLeft = Math.Max(0f, ad.SecondsLeft - realSeconds);
        if (ad.SecondsLeft > 0f) return;
        ad.Phase = AdPhase.Finished;
        ToSdk("onADCompleteCallback", ad.Kind.Name());
        Changed?.Invoke();
    }

    private void StartFullScreen(AdKind kind)
    {
        if (Current != null)
        {
            // One full-screen ad at a time, as on the phone.
            ToSdk("onShowFailedCallback", kind.Name());
            return;
        }
        if (Scripted == AdScriptedOutcome.Fail || (kind == AdKind.Video && !VideoAvailable))
        {
            ToSdk("onShowFailedCallback", kind.Name());
            return;
        }
        if (Scripted == AdScriptedOutcome.NeverAnswer) return;

        EnsureHost();
        Current = new FullScreenAd(kind, VideoSeconds, Scripted, Time.FrameCount);
        ToManager("SEND_GAME_PAUSE");
        ToSdk("onShowSuccessCallback", kind.Name());
        Changed?.Invoke();
    }

    private void End(FullScreenAd ad, string result, int times)
    {
        Current = null;
        ToManager("SEND_GAME_LIVE");
        for (var i = 0; i < times; i++) ToSdk(result, ad.Kind.Name());
        Changed?.Invoke();
    }

    // The plug-in's own persistent object: its clock, and its overlays when they are drawn.
    private void EnsureHost()
    {
        var scenes = Runtime.Current.Scenes;
        if (host != null && host.IsAlive && host.Scene == scenes.PersistentScene) return;
        host = new SceneObject("[Simulated ads]");
        host.MarkPersistent();
        host.AddComponent<AdPluginTicker>().Plugin = this;
        if (ShowOverlays) host.AddComponent<AdOverlay>().Plugin = this;
    }

    private static void ToSdk(string method, string text) => DesktopNativeBridge.PostMessage(SdkObject, method, text);

    private static void ToManager(string method) => DesktopNativeBridge.PostMessage(ManagerObject, method);
}
