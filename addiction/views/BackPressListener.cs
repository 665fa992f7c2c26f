namespace Addiction.Views;

/// <summary>An <see cref="IBackPressListener"/> over one optional action.</summary>
public sealed class BackPressListener(Action? action = null) : IBackPressListener
{
    public void onBack() => action?.Invoke();
}
