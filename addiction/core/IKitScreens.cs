namespace Addiction.Core;

/// <summary>
/// What the kit's decision core asks of its screens (the kit canvas and its tip dialogs): the wait
/// layer, toasts, one tip dialog at a time, and tearing the canvas down.
/// </summary>
public interface IKitScreens
{
    /// <summary>Shows or hides the wait layer.</summary>
    void ShowProgressLayer(bool show);

    /// <summary>Shows a short-lived toast.</summary>
    void ShowToast(string text);

    /// <summary>Shows a tip dialog unless a blocking one is up; its buttons report to the listener.</summary>
    void ShowLimitTipDialog(TipDialogType type, int restrictType, string title, string text, IOnLimitDialogListener listener);

    /// <summary>Closes the current tip dialog at once, if any.</summary>
    void ForceCloseTipDialog();

    /// <summary>Destroys the kit canvas; a later use creates it again.</summary>
    void ByeBye();
}
