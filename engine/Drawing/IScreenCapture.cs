namespace Engine.Drawing;

/// <summary>
/// A renderer that can hand out what it last drew on the design screen; the share feature and the
/// host's screenshot ask for it through <c>Runtime.Renderer as IScreenCapture</c>. Headless runs have none.
/// </summary>
public interface IScreenCapture
{
    /// <summary>The design screen as last drawn, straight-alpha RGBA.</summary>
    Picture CaptureScreen();

    /// <summary>The design screen as last drawn, encoded as a PNG or JPEG file's bytes.</summary>
    byte[] EncodeScreen(CaptureFormat format);
}
