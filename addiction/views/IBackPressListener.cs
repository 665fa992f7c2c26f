namespace Addiction.Views;

/// <summary>Hears the back button of the real-name form.</summary>
public interface IBackPressListener
{
    void onBack();
}
