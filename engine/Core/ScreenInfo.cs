using System.Numerics;

namespace Engine.Core;

/// <summary>The design screen the game lays out in, and the window it is shown in.</summary>
public sealed class ScreenInfo
{
    /// <summary>Design pixels of the screen layouts: a portrait phone.</summary>
    public Vector2 DesignSize { get; set; } = new(1080, 1920);

    /// <summary>Pixels of the window or device screen; equal to the design size when headless.</summary>
    public Vector2 WindowSize { get; set; } = new(1080, 1920);

    /// <summary>The area free of notches and rounded corners, in window pixels.</summary>
    public RectF SafeArea { get; set; } = new(0, 0, 1080, 1920);

    public int Width => (int)WindowSize.X;
    public int Height => (int)WindowSize.Y;
}
