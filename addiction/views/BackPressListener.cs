namespace Addiction.Views;

/// <summary>An <see cref="IBackPressListener"/> over one optional action.</summary>
public sealed class BackPressListener(Action? onBack = null) : IBackPressListener
{
    public void onBack() => onBackAction?.Invoke();

    private readonly Action? onBackAction = onBack;
}
