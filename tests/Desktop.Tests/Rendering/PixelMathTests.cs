/*
 * Checks the small calculations behind drawing and sound with worked numbers: alpha
 * premultiplying, nested clip rectangles, texture coordinates and pitch.
 */
using Desktop.Audio;
using Desktop.Rendering;
using Engine.Core;

namespace Desktop.Tests.Rendering;

public class PixelMathTests
{
    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_unpremultiplying_restores_it()
    {
        byte[] straight = { 200, 100, 50, 128, 10, 20, 30, 0, 255, 255, 255, 255 };
        var pre = Premultiply.FromStraight(straight);
        // 200 * 128 / 255 is 100.4, stored as 100. With alpha 0 the colour becomes 0 and cannot be
        // recovered.
        Assert.Equal(new byte[] { 100, 50, 25, 128, 0, 0, 0, 0, 255, 255, 255, 255 }, pre);
        Premultiply.ToStraightInPlace(pre);
        // Rounding to bytes loses a little: 100 * 255 / 128 gives about 199, not 200, hence the
        // ranges.
        Assert.InRange(pre[0], 198, 201);
        Assert.InRange(pre[1], 98, 101);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 255, 255, 255, 255 }, pre[4..]);
    }

    [Fact]
    public void Nested_clips_intersect_and_keep_partly_covered_pixels()
    {
        var clips = new ClipStack(1080, 1920);
        Assert.Equal((0, 0, 1080, 1920), clips.Current);
        clips.Push(new RectF(100.5f, 200.2f, 500, 300));
        // Edges round outwards: x from 100.5 to 600.5 becomes 100 to 601, a width of 501.
        Assert.Equal((100, 200, 501, 301), clips.Current);
        clips.Push(new RectF(400, 0, 1000, 400));
        // The overlap runs from x 400 to 601 and y 200 to 400.
        Assert.Equal((400, 200, 201, 200), clips.Current);
        clips.Push(new RectF(2000, 0, 10, 10));       // wholly outside: nothing may draw
        Assert.Equal(0, clips.Current.W);
        Assert.True(clips.Pop());
        Assert.True(clips.Pop());
        Assert.Equal((100, 200, 501, 301), clips.Current);
        Assert.True(clips.Pop());
        // Three pushes allow three pops; the full-screen clip at the bottom stays.
        Assert.False(clips.Pop());
    }

    [Fact]
    public void An_atlas_cell_maps_to_its_part_of_the_texture()
    {
        var (min, max) = SpriteUv.Of(new RectF(64, 32, 64, 32), 256, 128);
        // 64 / 256 and 32 / 128 are both 0.25; the far corner is 128 / 256 and 64 / 128.
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.25f), min);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), max);
    }

    /// <summary>
    /// Octaves are the base-2 logarithm of the factor, held to -1 to 1. Zero and negative factors
    /// have no usable logarithm and give the lowest pitch.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(4f, 1f)]      // beyond an octave the device cannot go
    [InlineData(0f, -1f)]
    [InlineData(-3f, -1f)]
    public void Pitch_factors_become_octaves_within_the_device_range(float factor, float octaves)
    {
        Assert.Equal(octaves, MonoGameVoice.ToOctaves(factor), 4);
    }
}
