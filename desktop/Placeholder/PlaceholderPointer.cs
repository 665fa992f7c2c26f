using System.Numerics;

namespace Desktop.Placeholder;

/// <summary>
/// Where the host's pointer events go while the engine's event system cannot take them yet; the
/// placeholder title shows them, so a tap in the window can be seen to land where it should.
/// </summary>
public static class PlaceholderPointer
{
    /// <summary>Design position of the last press, if any.</summary>
    public static Vector2? LastDown { get; private set; }

    public static Vector2? Position { get; private set; }

    public static bool IsDown { get; private set; }

    public static void Down(Vector2 p)
    {
        LastDown = Position = p;
        IsDown = true;
    }

    public static void Move(Vector2 p) => Position = p;

    public static void Up(Vector2 p)
    {
        Position = p;
        IsDown = false;
    }

    public static void Reset()
    {
        LastDown = Position = null;
        IsDown = false;
    }
}
