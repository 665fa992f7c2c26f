namespace zindari;

/// <summary>
/// The template of the phone: forwards to the native ad plug-in, and takes the plug-in's pause and
/// resume messages to the "ZindariAdMgr" object so that time and sound stop during a full-screen ad.
/// </summary>
public sealed class ZindariZDADSDKAndroid : ZindariAdTemplate
{
    private bool m_bInitialized;

    public override void Init()
    {
        if (m_bInitialized) return;
        m_bInitialized = true;
        ZDADSDK.Instance.Initialize();
    }

    public override void SetBannerListener(IZindariAdBannerListener? listener) { }

    /// <summary>Only the edge reaches the plug-in: top for 48, bottom for anything else.</summary>
    public override void SetBannerLayout(int gravity, int width, int height) =>
        ZDADSDK.Instance.SetBannerLayoutGravity(gravity == ZindariAdBannerGravity.TOP ? ZDADSDK.ZDADBannerGravity.TOP : ZDADSDK.ZDADBannerGravity.BOTTOM);

    public override void RequestBanner() { }
    public override void RequestInterstitial() { }
    public override void RequestReward() { }
    public override bool IsVideoAdAvaliable() => true;
    public override void ShowRewardAd(Action? success, Action? fail) => ZDADSDK.Instance.ShowVideoAd(success, fail);
    public override void ShowBanner() => ZDADSDK.Instance.ShowBannerAd();
    public override void HideBanner() => ZDADSDK.Instance.HideBannerAd();
    public override void ShowInterstitial(Action? success, Action? fail) => ZDADSDK.Instance.ShowInterstitialAd(success, fail);
    public override void ReportCustomEvent(string eventId, IDictionary<string, string>? values) => ZDADSDK.Instance.ReportCustomEvent(eventId, values);

    /// <summary>Message from the plug-in: a full-screen ad starts.</summary>
    public void SEND_GAME_PAUSE() => ZindariSystem.SetGamePauseActive(true);

    /// <summary>Message from the plug-in: the full-screen ad is gone.</summary>
    public void SEND_GAME_LIVE() => ZindariSystem.SetGamePauseActive(false);
}
