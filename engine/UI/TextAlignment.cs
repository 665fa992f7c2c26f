namespace Engine.UI;

/// <summary>Where a label's text block sits in its rect: vertical edge, then horizontal one.</summary>
public enum TextAlignment
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}
