using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Core.App;

/// <summary>Fits its panel to the device's safe area when it starts, clear of notches and rounded corners.</summary>
public sealed class SafeAreaRect : Component
{
    protected override void OnStart()
    {
        var screen = Runtime.Current.Screen;
        if (screen.WindowSize.X <= 0 || screen.WindowSize.Y <= 0)
        {
            Log.Warning($"{SceneObject.Path}: the screen has no size yet; the safe-area panel keeps its layout.");
            return;
        }
        var (min, max) = Anchors(screen.SafeArea, screen.WindowSize);
        Rect.AnchoredPosition = Vector2.Zero;
        Rect.SizeDelta = Vector2.Zero;
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
    }

    /// <summary>The anchors, as fractions of the screen, that cover exactly <paramref name="safeArea"/>.</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(RectF safeArea, Vector2 screen) =>
        (new Vector2(safeArea.X / screen.X, safeArea.Y / screen.Y),
         new Vector2(safeArea.Right / screen.X, safeArea.Bottom / screen.Y));
}
