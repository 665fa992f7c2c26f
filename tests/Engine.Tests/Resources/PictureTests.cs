/*
 * Checks how ResourceLibrary turns SVG art into pictures, sprites and atlases, using the shared
 * fixture folder and one small folder written by a test. Pixel picks single pixels out of the flat
 * RGBA array so that they can be compared with the colours in the SVG. Apart from the
 * half-transparent case, the tests build their own library, so cached pictures and earlier
 * warnings do not pass from one to another.
 */
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Resources;
using TestSupport;

namespace Engine.Tests.Resources;

public class PictureTests
{
    private static readonly ResourceLibrary Fixtures = new(ContentFolder.Fixtures);

    private static (byte R, byte G, byte B, byte A) Pixel(Picture p, int x, int y)
    {
        // Rows follow one another without padding, four bytes to a pixel. In the 4 by 2 picture,
        // (3, 1) gives (1 * 4 + 3) * 4 = 28, the start of the last pixel in 32 bytes. An x beyond
        // the width would read from the next row.
        var i = (y * p.Width + x) * 4;
        return (p.Rgba[i], p.Rgba[i + 1], p.Rgba[i + 2], p.Rgba[i + 3]);
    }

    [Fact]
    public void An_svg_is_rasterised_by_the_native_library_at_its_own_or_a_requested_size()
    {
        using var t = new TestRuntime();
        var library = new ResourceLibrary(ContentFolder.Fixtures);

        var red = library.LoadPicture("red"); // found by name in a subfolder
        Assert.False(red.IsPlaceholder);
        Assert.Equal((4, 2, 16 * 2), (red.Width, red.Height, red.Rgba.Length));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(red, 3, 1));

        // With only a width given, the height follows the picture's shape: 4 by 2 becomes 8 by 4.
        // Giving both, as in the next check, sets the size outright and drops the proportions.
        var big = library.LoadPicture("red", 8);
        Assert.Equal((8, 4), (big.Width, big.Height));
        Assert.Equal((16, 16), (library.LoadPicture("red", 16, 16).Width, library.LoadPicture("red", 16, 16).Height));
        // Loading other sizes in between has not displaced the picture first loaded at its own
        // size.
        Assert.Same(red, library.LoadPicture("red"));
        Assert.Same(library.LoadSprite("red"), library.LoadSprite("red"));
        Assert.Equal(new System.Numerics.Vector2(4, 2), library.LoadSprite("red").Size);
    }

    [Fact]
    public void A_view_box_sets_the_size_and_the_origin()
    {
        using var t = new TestRuntime();
        using var content = new ContentFolder().Write("art/boxed.svg",
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"5 5 10 5\"><rect x=\"5\" y=\"5\" width=\"5\" height=\"5\" fill=\"#00ff00\"/></svg>");

        var boxed = new ResourceLibrary(content.Root).LoadPicture("boxed");

        // The SVG has no width or height, so the 10 by 5 box supplies them. Its origin (5, 5)
        // becomes pixel (0, 0), and the rectangle covers only the left five columns, which leaves
        // (9, 4) transparent.
        Assert.Equal((10, 5), (boxed.Width, boxed.Height));
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), Pixel(boxed, 0, 0));
        Assert.Equal(0, Pixel(boxed, 9, 4).A);
    }

    [Fact]
    public void Half_transparent_art_keeps_straight_colour()
    {
        var (r, g, b, a) = Pixel(Fixtures.LoadPicture("half"), 1, 1);
        // Colour multiplied by alpha would show blue near 128 here. The range for alpha leaves
        // room for rounding.
        Assert.Equal((0, 0, 255), (r, g, b));
        Assert.InRange(a, 126, 129);
    }

    [Theory]
    [InlineData("gone", "is not in content/art")]
    [InlineData("../red", "is not in content/art")]
    [InlineData("broken", "could not be drawn")]
    public void A_missing_or_broken_picture_is_a_warning_and_a_checker_placeholder(string name, string why)
    {
        using var t = new TestRuntime();
        var library = new ResourceLibrary(ContentFolder.Fixtures);

        var picture = library.LoadPicture(name);
        // The sprite asks for the same name again, so the single warning below also shows that a
        // repeated failure is not reported twice.
        library.LoadSprite(name);

        Assert.True(picture.IsPlaceholder);
        Assert.Equal(((byte)255, (byte)0, (byte)255, (byte)255), Pixel(picture, 0, 0));
        // Eight pixels to the right the checker has moved on to its other colour.
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)255), Pixel(picture, 8, 0));
        Assert.Single(t.LogLines(LogLevel.Warning), l => l.Contains($"Picture '{name}' {why}"));
    }

    [Fact]
    public void An_atlas_folder_finds_its_pictures_by_name()
    {
        using var t = new TestRuntime();
        var library = new ResourceLibrary(ContentFolder.Fixtures);

        var atlas = library.LoadAtlas("st");

        Assert.Equal(new[] { "st-00", "st-00-off" }, atlas.Names);
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), Pixel(atlas.GetSprite("st-00")!.Picture, 0, 0));
        Assert.Same(atlas.GetSprite("st-00-off"), library.LoadSprite("st", "st-00-off"));
        Assert.Null(atlas.GetSprite("st-01"));
        Assert.Empty(t.LogLines(LogLevel.Warning));
        Assert.False(library.PictureExists("st-00")); // atlas pictures are not loose art

        // GetSprite answers null for an unknown name, whereas LoadSprite returns a placeholder and
        // warns. This comes after the check for no warnings because it causes one.
        Assert.True(library.LoadSprite("st", "st-07").Picture.IsPlaceholder);
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.Contains("'st/st-07' is not in atlas 'st'"));
    }

    [Fact]
    public void An_atlas_mapping_names_loose_art_and_an_unknown_atlas_is_empty()
    {
        using var t = new TestRuntime();
        var library = new ResourceLibrary(ContentFolder.Fixtures);

        var mapped = library.LoadAtlas("mapped");
        Assert.Equal(new[] { "first", "second" }, mapped.Names);
        // The mapped sprite shares the cached loose picture but carries the name from the mapping,
        // not the name of the art.
        Assert.Same(library.LoadPicture("red"), mapped.GetSprite("first")!.Picture);
        Assert.Equal("first", mapped.GetSprite("first")!.Name);

        Assert.Equal(0, library.LoadAtlas("nowhere").Count);
        Assert.Contains(t.LogLines(LogLevel.Warning), l => l.Contains("no atlas named 'nowhere'"));
    }
}
