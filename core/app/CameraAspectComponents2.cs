using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;

namespace Core.App;

/// <summary>
/// Widens the orthographic camera on the same object when it is created, on screens narrower than the
/// design ratio, so the design's full width stays in view.
/// </summary>
public sealed class CameraAspectComponents2 : Component
{
    /// <summary>Kept with the other design values; the fit does not need it.</summary>
    public int MaxDesignHeight = 1136;
    public int MaxDesignWidth = 640;
    public float DesignRatioW = 9;
    public float DesignRatioH = 16;
    public float DefaultOrthographicSize = 5;

    /// <summary>The faint black the widened camera clears to.</summary>
    public static readonly Color NarrowBackground = new(0, 0, 0, 0.1f);

    protected override void OnCreate()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            Log.Warning($"{SceneObject.Path}: CameraAspectComponents2 needs a camera on the same object.");
            return;
        }
        var screen = Runtime.Current.Screen.WindowSize;
        camera.OrthographicSize = DefaultOrthographicSize;
        if (screen.X > 0 && screen.Y > 0 && IsNarrower(screen.X, screen.Y))
        {
            camera.BackgroundColor = NarrowBackground;
            camera.OrthographicSize = WidenedSize(screen.X, screen.Y);
        }
    }

    /// <summary>True when a screen of these pixels is narrower than the design ratio.</summary>
    public bool IsNarrower(float screenW, float screenH) => screenW / screenH < DesignRatioW / DesignRatioH;

    /// <summary>The orthographic size that shows the design's full width on a narrower screen.</summary>
    public float WidenedSize(float screenW, float screenH) => screenH / screenW * MaxDesignWidth * 0.5f;
}
