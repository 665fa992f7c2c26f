namespace Engine.Drawing;

/// <summary>
/// The commands one drawer made last frame, by position. Commands are immutable, so a drawer that
/// would make the same command again hands out last frame's instead, and a screen that does not
/// change allocates nothing.
/// </summary>
internal sealed class CommandMemo<T> where T : DrawCommand
{
    private readonly List<T> kept = new();
    private int next;

    /// <summary>Starts a frame; what the last frame made beyond what it used is let go.</summary>
    public void Begin()
    {
        if (next < kept.Count) kept.RemoveRange(next, kept.Count - next);
        next = 0;
    }

    /// <summary>The command made at this position in the last frame, or null.</summary>
    public T? Previous => next < kept.Count ? kept[next] : null;

    /// <summary>Keeps the command for this position and moves on; returns it.</summary>
    public T Use(T command)
    {
        if (next < kept.Count) kept[next] = command;
        else kept.Add(command);
        next++;
        return command;
    }
}
