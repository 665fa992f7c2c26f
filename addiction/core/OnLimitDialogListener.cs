/*
 * Forwards each dialog button to the action given for it at construction; a button whose action is
 * null does nothing.
 */
namespace Addiction.Core;

/// <summary>An <see cref="IOnLimitDialogListener"/> over two optional actions.</summary>
public sealed class OnLimitDialogListener(Action? positive = null, Action? negative = null) : IOnLimitDialogListener
{
    public Action? Positive { get; } = positive;

    public Action? Negative { get; } = negative;

    public void onPositiveButtonClicked() => Positive?.Invoke();

    public void onNegativeButtonClicked() => Negative?.Invoke();
}
