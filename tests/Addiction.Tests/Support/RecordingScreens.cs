/*
 * Takes the place of the kit's canvas by writing down requests and drawing nothing. A dialog
 * request is kept with its listener, so a test answers it by pressing a button on the ShownDialog,
 * which calls straight into the kit.
 */
using Addiction.Core;

namespace Addiction.Tests.Support;

/// <summary>A tip dialog the kit asked for; tests press its buttons.</summary>
public sealed record ShownDialog(TipDialogType Type, int RestrictType, string Title, string Text, IOnLimitDialogListener Listener)
{
    public void PressPositive() => Listener.onPositiveButtonClicked();

    public void PressNegative() => Listener.onNegativeButtonClicked();
}

/// <summary>Records what the kit asks of its screens.</summary>
public sealed class RecordingScreens : IKitScreens
{
    public List<ShownDialog> Dialogs { get; } = new();
    public List<string> Toasts { get; } = new();
    public List<bool> ProgressLayer { get; } = new();
    public int ForceCloses { get; private set; }
    public int ByeByes { get; private set; }

    public ShownDialog? LastDialog => Dialogs.LastOrDefault();

    public void ShowProgressLayer(bool show) => ProgressLayer.Add(show);
    public void ShowToast(string text) => Toasts.Add(text);

    public void ShowLimitTipDialog(TipDialogType type, int restrictType, string title, string text, IOnLimitDialogListener listener) =>
        Dialogs.Add(new ShownDialog(type, restrictType, title, text, listener));

    /// <summary>
    /// Just counts: the dialog stays in Dialogs, and LastDialog still returns it after a forced
    /// close.
    /// </summary>
    public void ForceCloseTipDialog() => ForceCloses++;
    public void ByeBye() => ByeByes++;
}
