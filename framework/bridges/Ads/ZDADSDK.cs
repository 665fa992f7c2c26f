using Engine.Core;
using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// The component that talks to the native ad plug-in: every call goes to the Java bridge's instance,
/// and the plug-in answers with engine messages to this component's object, "ZDADVantorMgr", in
/// later frames. Each pending show keeps its own result actions, one show per ad kind; the plug-in
/// names the kind ("inst" or "video") in its answer, so an interstitial never takes a video's result.
/// </summary>
public sealed class ZDADSDK : Component, IZDADSDKCallback
{
    public const string MGR_CLASS_NAME = "com.tesvir.zindari_adsdk.zdadsdkvantorbridge.VantorBridge";
    public const string ObjectName = "ZDADVantorMgr";

    /// <summary>The kind names the plug-in's answers carry.</summary>
    public const string KindInterstitial = "inst";
    public const string KindVideo = "video";

    private static ZDADSDK? s_instance;

    private bool m_bInitialized;
    private readonly Dictionary<string, PendingShow> pending = new(StringComparer.Ordinal);
    private PendingShow? lastShown;
    private IZDADSDKBannerCallback? bannerListener;

    public enum ZDADBannerGravity
    {
        TOP = 48,
        BOTTOM = 80,
    }

    /// <summary>The component, made on its own persistent object on first use.</summary>
    public static ZDADSDK Instance
    {
        get
        {
            if (s_instance == null || !IsLiveHere(s_instance))
            {
                s_instance = null;
                new SceneObject(ObjectName).AddComponent<ZDADSDK>();
            }
            return s_instance!;
        }
    }

    public static bool Initialized => s_instance != null && s_instance.m_bInitialized;

    public void Initialize() => CallJava("initialize");

    public void SetBannerLayoutGravity(ZDADBannerGravity gravity) => CallJava("setBannerLayoutGravity", (int)gravity);

    /// <summary>Sends a custom event; the values go as compact JSON text, or "" without values.</summary>
    public void ReportCustomEvent(string eventId, IDictionary<string, string>? values) =>
        CallJava("reportCustomEvent", eventId, values == null ? "" : FrameworkUtils.JsonSerialize(values, false));

    public void ShowBannerAd() => CallJava("showBannerAd");

    public void HideBannerAd() => CallJava("hideBannerAd");

    public void ShowInterstitialAd(Action? success, Action? fail) => Show(KindInterstitial, success, fail, "showInterstitialAd");

    public void ShowVideoAd(Action? success, Action? fail) => Show(KindVideo, success, fail, "showVideoAd");

    public void ShowInterstitialAdWithTimeInterval(Action? success, Action? fail) =>
        Show(KindInterstitial, success, fail, "showInterstitialAdWithTimeInterval");

    public void EnableDebugOutput() => CallJava("enableDebugOutput");

    public void ShowTestPanel() => CallJava("showTestPanel");

    public void SetBannerListener(IZDADSDKBannerCallback? listener) => bannerListener = listener;

    public void onShowSuccessCallback(string msg) { }

    public void onShowFailedCallback(string msg)
    {
        Log.Info("onShowFailedCallback");
        var show = Take(msg);
        if (show?.FailAction != null) show.FailAction();
        else Log.Info("onShowFailedCallback - failAction is null");
    }

    public void onADCompleteCallback(string msg) => Log.Info("onADCompleteCallback");

    public void onADClickCallback(string msg) => Log.Info("onADClickCallback");

    /// <summary>A closed ad counts as success, rewarded videos included.</summary>
    public void onADCloseCallback(string msg)
    {
        Log.Info("onADCloseCallback");
        Take(msg)?.SuccessAction?.Invoke();
    }

    public void onBannerLoadedCallback(string msg) { }

    public void onBannerShowCallback(string msg) => bannerListener?.onBannerShow(msg);

    public void onBannerCloseCallback(string msg) => bannerListener?.onBannerClose(msg);

    public void onBannerErrorCallback(string msg) => bannerListener?.onBannerError(msg);

    protected override void OnCreate()
    {
        if (s_instance != null && s_instance != this && IsLiveHere(s_instance))
        {
            SceneObject.Destroy();
            return;
        }
        s_instance = this;
        SceneObject.MarkPersistent();
        m_bInitialized = true;
    }

    protected override void OnEnabled()
    {
        if (s_instance == null) s_instance = this;
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this) s_instance = null;
    }

    internal static void ResetForNewProcess() => s_instance = null;

    // A new show of a kind replaces that kind's pending show: the plug-in shows one ad of a kind at a
    // time, so the old one will not answer any more.
    private void Show(string kind, Action? success, Action? fail, string method)
    {
        if (pending.ContainsKey(kind)) Log.Warning($"ZDADSDK: a new {kind} show replaces the one still waiting for its result.");
        var show = new PendingShow(kind, success, fail);
        pending[kind] = show;
        lastShown = show;
        CallJava(method);
    }

    // The show the answer belongs to, removed so that it answers once. An answer that names no kind
    // belongs to the last show, if that still waits.
    private PendingShow? Take(string? msg)
    {
        PendingShow? show = null;
        if (msg is KindInterstitial or KindVideo) pending.TryGetValue(msg, out show);
        else if (lastShown != null && pending.TryGetValue(lastShown.Kind, out var last) && last == lastShown) show = lastShown;
        if (show == null) return null;
        pending.Remove(show.Kind);
        if (lastShown == show) lastShown = null;
        return show;
    }

    private static void CallJava(string method, params object?[] arguments)
    {
        var bridge = NativeClasses.CallStatic(MGR_CLASS_NAME, "GetInstance")
            ?? throw new InvalidOperationException($"{MGR_CLASS_NAME}.GetInstance returned no bridge.");
        NativeClasses.CallInstance(bridge, method, arguments);
    }

    private static bool IsLiveHere(ZDADSDK instance)
    {
        if (!instance.IsAlive || !instance.SceneObject.IsAlive) return false;
        var scenes = Runtime.Current.Scenes;
        return instance.SceneObject.Scene == scenes.ActiveScene || instance.SceneObject.Scene == scenes.PersistentScene;
    }
}
