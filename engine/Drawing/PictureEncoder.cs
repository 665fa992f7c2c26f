using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Encodes pictures as PNG or JPEG files' bytes, so game code never touches an image library.</summary>
public static class PictureEncoder
{
    /// <summary>The picture encoded in the format; JPEG at quality 90, its transparency flattened onto black.</summary>
    public static byte[] Encode(Picture picture, CaptureFormat format)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.Width <= 0 || picture.Height <= 0) throw new ArgumentException($"Picture '{picture.Name}' has no pixels to encode.", nameof(picture));
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(picture.Rgba, GCHandleType.Pinned);
        try
        {
            using var pixels = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var image = SKImage.FromPixels(pixels);
            using var data = format == CaptureFormat.Jpeg
                ? image.Encode(SKEncodedImageFormat.Jpeg, 90)
                : image.Encode(SKEncodedImageFormat.Png, 100);
            return data?.ToArray() ?? throw new InvalidOperationException($"Picture '{picture.Name}' could not be encoded as {format}.");
        }
        finally
        {
            handle.Free();
        }
    }
}
