using Engine.Core;

namespace Engine.Drawing;

/// <summary>
/// The screen capture of a run without a window: nothing is drawn there, so the capture is a small
/// blank picture in the design screen's proportions, a valid image all the same.
/// </summary>
public sealed class HeadlessScreenCapture : IScreenCapture
{
    public const int Width = 108;
    public const int Height = 192;

    public Picture CaptureScreen()
    {
        var rgba = new byte[Width * Height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 32;
            rgba[i + 3] = 255;
        }
        return new Picture("screen", Width, Height, rgba);
    }

    public byte[] EncodeScreen(CaptureFormat format) => PictureEncoder.Encode(CaptureScreen(), format);

    /// <summary>The runtime renderer's capture, or a headless one when the renderer draws nowhere.</summary>
    public static IScreenCapture For(Runtime runtime) => runtime.Renderer as IScreenCapture ?? new HeadlessScreenCapture();
}
