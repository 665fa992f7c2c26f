namespace zindari;

/// <summary>The native ad plug-in's answers about full-screen ads, each with the ad kind as its text.</summary>
public interface IZDADSDKCallback
{
    void onShowSuccessCallback(string msg);
    void onShowFailedCallback(string msg);
    void onADCompleteCallback(string msg);
    void onADClickCallback(string msg);
    void onADCloseCallback(string msg);
}
