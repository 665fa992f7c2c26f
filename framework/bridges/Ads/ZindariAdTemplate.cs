using Engine.Core;

namespace zindari;

/// <summary>Base of the ad templates, components on the ad manager's object.</summary>
public abstract class ZindariAdTemplate : Component, IZindariAdTemplate
{
    private bool couldShowBanner = true;
    private bool couldShowInterstitial = true;

    public bool CouldShowBanner => couldShowBanner;
    public bool CouldShowInterstitial => couldShowInterstitial;

    public void SetBannerAvaliable(bool value) => couldShowBanner = value;
    public void SetInterstitialAvaliable(bool value) => couldShowInterstitial = value;

    public abstract void Init();
    public abstract void SetBannerListener(IZindariAdBannerListener? listener);
    public abstract void SetBannerLayout(int gravity, int width, int height);
    public abstract void RequestBanner();
    public abstract void RequestInterstitial();
    public abstract void RequestReward();
    public abstract bool IsVideoAdAvaliable();
    public abstract void ShowRewardAd(Action? success, Action? fail);
    public abstract void ShowBanner();
    public abstract void HideBanner();

    /// <summary>Shows an interstitial; exactly one of the actions runs when it ends, if the plug-in answers.</summary>
    public abstract void ShowInterstitial(Action? success, Action? fail);

    public virtual void ReportCustomEvent(string eventId, IDictionary<string, string>? values) { }
}
