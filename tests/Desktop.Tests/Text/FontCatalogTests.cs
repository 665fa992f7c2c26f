/*
 * Checks how FontCatalog turns a font listing into the files the game loads. Parse reads the lines
 * into entries, Pick chooses one file for a list of family names, and Select combines a Latin face
 * with faces for Japanese and Chinese. Select gets its language lookup and its file check as
 * functions, so the tests run without looking at the fonts installed on the machine.
 */
using Desktop.Text;

namespace Desktop.Tests.Text;

public class FontCatalogTests
{
    // Lines as `fc-list --format` prints them on a Debian machine, trimmed.
    private const string Listing =
        "/usr/share/fonts/truetype/dejavu/DejaVuSansCondensed.ttf\tDejaVu Sans,DejaVu Sans Condensed\tCondensed,Book\n" +
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf\tDejaVu Sans\tBold\n" +
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-ExtraLight.ttf\tDejaVu Sans,DejaVu Sans Light\tExtraLight\n" +
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf\tDejaVu Sans\tBook\n" +
        "/usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf\tDejaVu Sans Mono\tBook\n" +
        "/usr/share/fonts/X11/Type1/NimbusSans-Regular.pfb\tNimbus Sans\tRegular\n" +
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf\tDroid Sans Fallback\tRegular\r\n" +
        "\n" +
        "not-a-path\tBroken\tRegular\n";

    /// <summary>
    /// A language lookup that finds nothing, which leaves Select with the listing and the file
    /// check.
    /// </summary>
    private static readonly Func<string, IReadOnlyList<FontEntry>> NoLanguage = _ => Array.Empty<FontEntry>();

    [Fact]
    public void Parses_files_families_and_styles_and_skips_junk_lines()
    {
        var fonts = FontCatalog.Parse(Listing);
        // Nine lines less the blank one and the one whose file is not a path.
        Assert.Equal(7, fonts.Count);
        Assert.Equal(new[] { "DejaVu Sans", "DejaVu Sans Condensed" }, fonts[0].Families);
        Assert.Equal(new[] { "Condensed", "Book" }, fonts[0].Styles);
        Assert.Equal("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", fonts[6].File);
        // This line ends in \r\n, so the match also shows that the carriage return is not left on
        // the style.
        Assert.Equal(new[] { "Regular" }, fonts[6].Styles);
    }

    [Fact]
    public void Picks_the_plain_face_of_a_family_over_its_cuts_and_weights()
    {
        // The condensed, bold and extra light files also list the family DejaVu Sans, so the
        // family name alone cannot decide; the style has to.
        var pick = FontCatalog.Pick(FontCatalog.Parse(Listing), FontCatalog.LatinFamilies);
        Assert.Equal("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", pick?.File);
    }

    [Fact]
    public void Type1_files_are_not_loadable()
    {
        // The family is in the listing, but its one file is a .pfb, so there is nothing to pick.
        Assert.Null(FontCatalog.Pick(FontCatalog.Parse(Listing), new[] { "Nimbus Sans" }));
    }

    [Fact]
    public void Latin_comes_first_then_the_preferred_cjk_face()
    {
        // The listing already holds Droid Sans Fallback, which can also serve for CJK; the added
        // Noto face must win and be the one CJK file chosen.
        var listing = Listing + "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc\tNoto Sans CJK JP,Noto Sans CJK JP Regular\tRegular\n";
        var selection = FontCatalog.Select(FontCatalog.Parse(listing), NoLanguage, _ => false);
        Assert.Equal(new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc" }, selection.Files);
        Assert.True(selection.HasLatin);
        Assert.True(selection.HasCjk);
    }

    [Fact]
    public void An_unknown_cjk_face_is_found_by_language_for_japanese_and_chinese()
    {
        var listing = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf\tDejaVu Sans\tBook\n";
        // The lookup below throws for a key that is not here, so the test also fails if Select
        // asks for a language other than these two.
        var byLang = new Dictionary<string, IReadOnlyList<FontEntry>>
        {
            ["ja"] = FontCatalog.Parse("/fonts/kana.otf\tSome Gothic\tRegular\n/fonts/kana-bold.otf\tSome Gothic\tBold\n"),
            ["zh-cn"] = FontCatalog.Parse("/fonts/hanzi.ttf\tSome Hei\tRegular\n"),
        };
        var selection = FontCatalog.Select(FontCatalog.Parse(listing), lang => byLang[lang], _ => false);
        // The regular kana.otf is taken over its bold cut, and each language adds its own file
        // after the Latin one.
        Assert.Equal(new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/fonts/kana.otf", "/fonts/hanzi.ttf" }, selection.Files);
        Assert.True(selection.HasCjk);
    }

    [Fact]
    public void Without_fontconfig_the_usual_files_are_used_when_present()
    {
        var present = new HashSet<string> { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf" };
        // With an empty listing, the file check decides: it says yes to these two paths alone.
        var selection = FontCatalog.Select(Array.Empty<FontEntry>(), NoLanguage, present.Contains);
        // Both sides are sorted because this test is about which files are chosen, not their
        // order.
        Assert.Equal(present.Order(StringComparer.Ordinal), selection.Files.Order(StringComparer.Ordinal));
        Assert.True(selection.HasCjk);
    }

    [Fact]
    public void No_cjk_font_is_reported_not_thrown()
    {
        var listing = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf\tDejaVu Sans\tBook\n";
        // The listing, the language lookup and the file check all come up without a CJK face; the
        // Latin file must still be returned.
        var selection = FontCatalog.Select(FontCatalog.Parse(listing), NoLanguage, _ => false);
        Assert.True(selection.HasLatin);
        Assert.False(selection.HasCjk);
        Assert.Equal(new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" }, selection.Files);
    }

    [Fact]
    public void No_font_at_all_is_an_empty_selection()
    {
        // All three sources are empty, and the caller gets a selection it can test with IsEmpty,
        // not null or an exception.
        var selection = FontCatalog.Select(Array.Empty<FontEntry>(), NoLanguage, _ => false);
        Assert.True(selection.IsEmpty);
        Assert.False(selection.HasLatin || selection.HasCjk);
    }
}
