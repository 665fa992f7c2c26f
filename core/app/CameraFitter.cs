using Engine.Core;
using Engine.Drawing;

namespace Core.App;

/// <summary>
/// Sizes the camera on the same object for tall displays. The fit acts only once a display height above
/// the stage height is known, and again whenever the watched screen values change.
/// </summary>
public sealed class CameraFitter : Component
{
    public const float stageHeight = 1120;
    public const float stageWidth = 640;

    public static float displayHeight;
    public static float displayWidth;
    public static float screenHeight;
    public static float screenWidth;
    public static float h_aspect = 1;
    public static float w_aspect = 1;
    public static float stageScale = 1;

    /// <summary>Watched: every new value applies the fit again.</summary>
    public static float r_screenHeight;

    /// <summary>Watched: every new value applies the fit again.</summary>
    public static float r_screenWidth;

    protected override void OnStart()
    {
        Fit();
        // A watch also delivers the current value at once, so the fit runs twice more here.
        Runtime.Current.Watches.Watch(this, () => r_screenHeight, _ => Fit());
        Runtime.Current.Watches.Watch(this, () => r_screenWidth, _ => Fit());
    }

    private void Fit()
    {
        if (displayHeight <= stageHeight) return;
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        var screen = Runtime.Current.Screen.WindowSize;
        camera.OrthographicSize = FittedSize(screen.X, screen.Y);
    }

    /// <summary>The orthographic size for a screen of these pixels.</summary>
    public static float FittedSize(float screenW, float screenH) => screenH / screenW / 1.75f * 560f;
}
