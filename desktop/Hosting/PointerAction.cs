namespace Desktop.Hosting;

/// <summary>What the mouse did, seen as a finger on the design screen.</summary>
public enum PointerAction
{
    Down,
    Move,
    Up,
}
