namespace Core.Story.Driver;

/// <summary>
/// Counts the whole seconds the game spends in the background, from each pause to the focus return that
/// follows it. A focus return with no pause before it (another window or a system panel over the game)
/// adds nothing, so foreground time never counts.
/// </summary>
public sealed class PauseCounter
{
    /// <summary>When the game last went to the background; null while it is not there.</summary>
    public DateTimeOffset? PauseStamp { get; private set; }

    /// <summary>Whole seconds counted since the last <see cref="Reset"/>.</summary>
    public int TotalSeconds { get; private set; }

    /// <summary>The game goes to the background.</summary>
    public void Paused(DateTimeOffset now) => PauseStamp = now;

    /// <summary>The game has focus again: the time since the pause, cut to whole seconds, is added.</summary>
    public void FocusReturned(DateTimeOffset now)
    {
        if (PauseStamp is { } stamp)
        {
            // A wall clock set back while away must not take counted time away.
            var seconds = (int)(now - stamp).TotalSeconds;
            if (seconds > 0) TotalSeconds += seconds;
        }
        PauseStamp = null;
    }

    /// <summary>Starts counting again from zero.</summary>
    public void Reset()
    {
        TotalSeconds = 0;
        PauseStamp = null;
    }
}
