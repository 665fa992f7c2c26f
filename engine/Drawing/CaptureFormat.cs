namespace Engine.Drawing;

/// <summary>How a captured screen is encoded.</summary>
public enum CaptureFormat
{
    Png,
    Jpeg,
}
