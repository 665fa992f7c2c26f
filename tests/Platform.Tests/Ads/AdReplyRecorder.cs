/*
 * Turns each ad callback into a short text paired with the current frame, so that tests can
 * compare both the order and the grouping of replies. Callbacks are found by method name, so the
 * names and their casing must match what the plug-in sends.
 */
using Engine.Core;
using Engine.Timing;

namespace Platform.Tests.Ads;

/// <summary>Stands where the game's ad objects stand and notes every message from the plug-in with its frame.</summary>
public sealed class AdReplyRecorder : Component
{
    /// <summary>
    /// Can be replaced so that recorders on two objects share one list.
    /// </summary>
    public List<(long Frame, string Message)> Heard { get; set; } = new();

    private void Note(string message) => Heard.Add((Time.FrameCount, message));

    public void onShowSuccessCallback(string kind) => Note("shown " + kind);
    public void onShowFailedCallback(string kind) => Note("failed " + kind);
    public void onADCompleteCallback(string kind) => Note("complete " + kind);
    public void onADCloseCallback(string kind) => Note("close " + kind);
    public void onBannerShowCallback(string text) => Note("banner shown");
    public void onBannerCloseCallback(string text) => Note("banner closed");
    public void SEND_GAME_PAUSE() => Note("pause");
    public void SEND_GAME_LIVE() => Note("live");
}
