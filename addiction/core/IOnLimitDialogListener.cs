namespace Addiction.Core;

/// <summary>Hears the buttons of a tip dialog.</summary>
public interface IOnLimitDialogListener
{
    void onPositiveButtonClicked();

    void onNegativeButtonClicked();
}
