namespace zindari;

/// <summary>What the ad policy asks of an ad template, one per ad kind.</summary>
public interface IZindariAdTemplate
{
    void Init();
    void SetBannerListener(IZindariAdBannerListener? listener);
    void SetBannerLayout(int gravity, int width, int height);
    void RequestBanner();
    void RequestInterstitial();
    void RequestReward();
    bool IsVideoAdAvaliable();

    /// <summary>Shows a rewarded video; exactly one of the actions runs when it ends, if the plug-in answers.</summary>
    void ShowRewardAd(Action? success, Action? fail);

    void ShowBanner();
    void HideBanner();
}
