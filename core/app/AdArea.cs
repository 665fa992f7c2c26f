using System.Numerics;
using Engine.Core;

namespace Core.App;

/// <summary>The area kept for an ad; its margin can be set from either side.</summary>
public sealed class AdArea : Component
{
    public const double Margin = 100.0;

    /// <summary>The kinds of device the area is laid out for.</summary>
    public enum AdAreaType
    {
        Phone = 0,
        Tablet = 1,
    }

    /// <summary>Insets the rect by <paramref name="margin"/> on the left and the right; the height is left alone.</summary>
    public void SetMargin(float margin)
    {
        // Left edge at +margin and right edge at −margin from the anchors, keeping the pivot's share.
        var width = -2 * margin;
        Rect.SizeDelta = Rect.SizeDelta with { X = width };
        Rect.AnchoredPosition = Rect.AnchoredPosition with { X = margin + width * Rect.Pivot.X };
    }
}
