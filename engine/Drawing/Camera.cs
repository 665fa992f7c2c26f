using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>
/// A camera on a scene object: the part of the screen it draws into (<see cref="Viewport"/>), how much of
/// the world it shows (<see cref="OrthographicSize"/>) and the colour its area is cleared to.
/// </summary>
/// <remarks>
/// The viewport is normalised to the screen, (0, 0, 1, 1) being all of it; like every rect of the engine
/// its origin is the top-left corner. The camera only describes the view: the renderer draws the design
/// screen letterboxed into the window.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>The whole screen.</summary>
    public static readonly RectF FullViewport = new(0, 0, 1, 1);

    /// <summary>The normalised part of the screen drawn into.</summary>
    public RectF Viewport { get; set; } = FullViewport;

    /// <summary>Half the height of the world the camera shows, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour the camera's area is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The first camera on an active object in the loaded scenes, or null.</summary>
    public static Camera? Main => Runtime.HasCurrent ? Runtime.Current.Scenes.FindFirst<Camera>() : null;

    /// <summary>The viewport in pixels of a screen of <paramref name="screen"/> pixels.</summary>
    public RectF PixelRect(Vector2 screen) =>
        new(Viewport.X * screen.X, Viewport.Y * screen.Y, Viewport.Width * screen.X, Viewport.Height * screen.Y);
}
