/*
 * Encodes a headless screen and a hand-made picture, then decodes the bytes with SkiaSharp to
 * check size and colour independently of the encoder.
 */
using Engine.Drawing;
using SkiaSharp;
using TestSupport;

namespace Engine.Tests.Drawing;

public sealed class ScreenCaptureTests
{
    [Theory]
    [InlineData(CaptureFormat.Png, new byte[] { 0x89, 0x50, 0x4E, 0x47 })]
    [InlineData(CaptureFormat.Jpeg, new byte[] { 0xFF, 0xD8, 0xFF })]
    public void A_headless_run_captures_a_small_valid_image(CaptureFormat format, byte[] magic)
    {
        using var t = new TestRuntime();
        var bytes = HeadlessScreenCapture.For(t.Runtime).EncodeScreen(format);

        // Compares just the leading signature, four bytes for PNG and three for JPEG, which shows
        // that the requested format was used.
        Assert.Equal(magic, bytes[..magic.Length]);
        using var image = SKBitmap.Decode(bytes);
        Assert.Equal((HeadlessScreenCapture.Width, HeadlessScreenCapture.Height), (image.Width, image.Height));
    }

    [Fact]
    public void Pictures_encode_with_their_own_pixels()
    {
        // Six pixels of four bytes each fill the 3 by 2 picture.
        var red = new Picture("red", 3, 2, Enumerable.Range(0, 6).SelectMany(_ => new byte[] { 255, 0, 0, 255 }).ToArray());

        using var image = SKBitmap.Decode(PictureEncoder.Encode(red, CaptureFormat.Png));

        Assert.Equal((3, 2), (image.Width, image.Height));
        // The last pixel, at the far corner. PNG is lossless, so the colour must match exactly.
        Assert.Equal(new SKColor(255, 0, 0, 255), image.GetPixel(2, 1));
        Assert.Throws<ArgumentException>(() => PictureEncoder.Encode(new Picture("empty", 0, 0, Array.Empty<byte>()), CaptureFormat.Jpeg));
    }
}
