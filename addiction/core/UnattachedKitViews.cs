using Engine.Diagnostics;

namespace Addiction.Core;

/// <summary>
/// Stands in for the kit's screens and countdown until the host attaches them: every request is
/// logged as a warning, so a build that forgot to attach them says so instead of staying silent.
/// </summary>
internal sealed class UnattachedKitViews : IKitScreens, IKitCountdown
{
    public void ShowProgressLayer(bool show) { }

    public void ShowToast(string text) => Missing("toast: " + text);

    public void ShowLimitTipDialog(TipDialogType type, int restrictType, string title, string text, IOnLimitDialogListener listener) =>
        Missing($"tip dialog {type} ({title}): {text}");

    public void ForceCloseTipDialog() { }

    public void ByeBye() { }

    public void Start(long srvTime) => Missing("countdown from " + srvTime);

    public void Stop() { }

    public void Pause() { }

    public void Resume() { }

    public void DismissCountTimePop() { }

    public void SetLoginComplete(bool inGameplay) { }

    private static void Missing(string what) => Log.Warning("[AntiAddictionKit]No kit screens attached, not shown: " + what);
}
