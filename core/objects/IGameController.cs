using Core.Objects.Stage;

namespace Core.Objects;

/// <summary>
/// What the object model needs of the in-game controller: its short input blocker, the dialogue entry
/// point, the tutorials the inventory starts, and the current stage's name and number. The in-game controller
/// implements it and is injected under "gameController".
/// </summary>
public interface IGameController
{
    /// <summary>The short input blocker shown while screens and windows animate; null when the scene has none.</summary>
    Bloker? bloker { get; }

    /// <summary>"STAGE" followed by the stage number.</summary>
    string StageName { get; }

    /// <summary>The current stage's number, which the area roots read; 0 where a controller does not know it.</summary>
    int StageNo => 0;

    /// <summary>Shows a dialogue block by its key.</summary>
    void SerifShow(string key);

    /// <summary>Whether a window, a close-up, the dialogue or a card is on screen; a tutorial waits until none is.</summary>
    bool IsAnythingOpen => false;

    void TutotialShow();
    void TutotialShow2();
    void TutotialShow3();
}
