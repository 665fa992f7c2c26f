namespace Engine.Drawing;

/// <summary>The commands of one frame, in drawing order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public IReadOnlyList<DrawCommand> Commands => commands;

    public void Add(DrawCommand command) => commands.Add(command);

    public void Clear() => commands.Clear();

    /// <summary>The scene drawer's working state for this list, kept so that a frame allocates nothing.</summary>
    internal object? DrawerState { get; set; }
}
