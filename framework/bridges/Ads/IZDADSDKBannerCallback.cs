namespace zindari;

/// <summary>Banner events of the native ad plug-in; nothing listens yet.</summary>
public interface IZDADSDKBannerCallback
{
    void onBannerLoaded(string msg);
    void onBannerShow(string msg);
    void onBannerClose(string msg);
    void onBannerError(string msg);
}
