using Addiction.Core;

namespace Addiction.Views;

/// <summary>The kit core's view of its canvas and tip dialogs.</summary>
internal sealed class KitScreens : IKitScreens
{
    // Hiding the wait layer needs no canvas; only showing something makes one.
    public void ShowProgressLayer(bool show)
    {
        if (show) AAKRoot.GetInstance().showProgressLayer(true);
        else AAKRoot.Existing?.showProgressLayer(false);
    }

    public void ShowToast(string text) => AAKRoot.GetInstance().showToast(text);

    public void ShowLimitTipDialog(TipDialogType type, int restrictType, string title, string text, IOnLimitDialogListener listener) =>
        LimitTipDialog.showLimitTipDialog(type, restrictType, title, text, listener);

    public void ForceCloseTipDialog() => LimitTipDialog.forceClose();

    public void ByeBye() => AAKRoot.ByeBye();
}
