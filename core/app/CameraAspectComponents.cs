using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;

namespace Core.App;

/// <summary>
/// Narrows the camera on the same object to the design's shape when it is created, leaving bars at the
/// sides (wider screens) or at the top and bottom (taller screens), then removes itself.
/// </summary>
public sealed class CameraAspectComponents : Component
{
    [Serialized] private float _sizeH = 1136;
    [Serialized] private float _sizeW = 640;

    protected override void OnCreate()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
            Log.Warning($"{SceneObject.Path}: CameraAspectComponents needs a camera on the same object.");
        else if (FitViewport(_sizeW, _sizeH, Runtime.Current.Screen.WindowSize.X, Runtime.Current.Screen.WindowSize.Y) is { } viewport)
            camera.Viewport = viewport;
        Remove();
    }

    /// <summary>
    /// The viewport that shows a <paramref name="designW"/> x <paramref name="designH"/> design on a screen of
    /// the given pixels, or null when the shapes are equal or a size is missing (the viewport stays as it is). Edges are rounded
    /// to hundredths, ties to even.
    /// </summary>
    public static RectF? FitViewport(float designW, float designH, float screenW, float screenH)
    {
        if (designW <= 0 || designH <= 0 || screenW <= 0 || screenH <= 0) return null;
        var d = designH / designW;
        var s = screenH / screenW;
        if (d > s)
        {
            // Wider than the design: bars left and right.
            var r = s / d;
            return new RectF(Round((1 - r) * 0.5f), 0, Round(r), 1);
        }
        if (d < s)
        {
            // Taller than the design: bars above and below. The bottom bar is the rounded half; the
            // engine's rects count from the top, so the top edge is what the bottom bar and height leave.
            var r = d / s;
            var bottom = Math.Round((double)((1 - r) * 0.5f), 2, MidpointRounding.ToEven);
            var height = Math.Round((double)r, 2, MidpointRounding.ToEven);
            return new RectF(0, (float)(1 - bottom - height), 1, (float)height);
        }
        return null;
    }

    private static float Round(float value) => (float)Math.Round((double)value, 2, MidpointRounding.ToEven);
}
