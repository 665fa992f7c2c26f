using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks a root object as a drawing layer. Roots draw and take taps by <see cref="SortOrder"/>, higher on
/// top; a root without a canvas counts as order 0, and at equal order the active scene's roots come
/// first, then the persistent scene's, each in root order. Inside a canvas later children are on top.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>
    /// Roots at or above this order are drawn after the immediate-mode overlay, so a full-screen fade
    /// never covers them (the system's own dialogs and the simulated advertisements live there).
    /// </summary>
    public const int AboveOverlayOrder = 30000;

    public int SortOrder { get; set; }

    /// <summary>The sort order of a root object: its enabled canvas's order, else 0.</summary>
    public static int SortOrderOf(SceneObject root)
    {
        var canvas = root.GetComponent<Canvas>();
        return canvas != null && canvas.Enabled ? canvas.SortOrder : 0;
    }
}
