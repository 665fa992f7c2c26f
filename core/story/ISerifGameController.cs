using System.Collections;

namespace Core.Story;

/// <summary>
/// What the dialogue window needs of the in-game controller: the current stage, the report that the
/// dialogue sheet is loaded, the stage clear, and the short timer behind the tap gate. The in-game
/// controller implements it; the window holds it in its scene field <c>gamecontroller</c>.
/// </summary>
public interface ISerifGameController
{
    /// <summary>The current stage's number.</summary>
    int StageNo { get; }

    /// <summary>"STAGE" followed by the stage number.</summary>
    string StageName { get; }

    /// <summary>The dialogue sheet is parsed; the controller starts the hint sheet and marks the dialogue ready.</summary>
    void CsvLoadFinish();

    /// <summary>A dialogue clear row was reached: the controller shows the result (or leaves the opening).</summary>
    void OnStageClearEvent();

    /// <summary>Raised when a <see cref="CoroutineTimer"/> ends.</summary>
    event Action? CompleteCoroutineHandler;

    /// <summary>Waits the seconds of game time, then raises <see cref="CompleteCoroutineHandler"/>; started by name.</summary>
    IEnumerator CoroutineTimer(float seconds);
}
