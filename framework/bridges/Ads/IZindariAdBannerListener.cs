namespace zindari;

/// <summary>Banner events of a template; no template reports them yet.</summary>
public interface IZindariAdBannerListener
{
    void OnBannerLoaded(string msg);
    void OnBannerFailed(string msg);
    void OnBannerClosed(string msg);
    void OnBannerClicked(string msg);
}
