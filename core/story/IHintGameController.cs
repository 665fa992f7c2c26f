namespace Core.Story;

/// <summary>
/// What the hint window needs of the in-game controller: the report that the current hint is built, and
/// the close of the window (with the controller's sound, HUD and banner). The in-game controller
/// implements it and is injected under "gameController".
/// </summary>
public interface IHintGameController
{
    /// <summary>The hint sheet is loaded and the current hint built; the controller marks the hints ready.</summary>
    void CSVLoadHintComplete();

    /// <summary>Hides the hint window.</summary>
    void HintWindowClose();
}
