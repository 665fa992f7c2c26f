using Engine.Diagnostics;

namespace zindari;

/// <summary>The template of the editor and of kinds no plug-in serves: shows nothing and reports success at once.</summary>
public sealed class ZindariAdPCStub : ZindariAdTemplate
{
    public override void Init() => Log.Warning("[ZindariAdPCStub::Init] Init ZindariAdPCStub");
    public override void SetBannerListener(IZindariAdBannerListener? listener) { }
    public override void SetBannerLayout(int gravity, int width, int height) { }
    public override void RequestBanner() { }
    public override void RequestInterstitial() { }
    public override void RequestReward() { }
    public override bool IsVideoAdAvaliable() => true;
    public override void ShowRewardAd(Action? success, Action? fail) => success?.Invoke();
    public override void ShowBanner() { }
    public override void HideBanner() { }
    public override void ShowInterstitial(Action? success, Action? fail) => success?.Invoke();
}
