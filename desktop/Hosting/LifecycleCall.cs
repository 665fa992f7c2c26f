namespace Desktop.Hosting;

/// <summary>A life-cycle call for the engine: pause or focus, true or false.</summary>
public enum LifecycleCall
{
    PauseTrue,
    PauseFalse,
    FocusTrue,
    FocusFalse,
}
