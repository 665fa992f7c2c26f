namespace Desktop.Text;

/// <summary>
/// Picks the game's fonts from fontconfig's listing: a Latin face first, then faces with Japanese and
/// Chinese, so that glyphs missing from one are found in the next.
/// </summary>
public static class FontCatalog
{
    /// <summary>The format given to fc-list so that <see cref="Parse"/> can read its lines.</summary>
    public const string ListFormat = "%{file}\\t%{family}\\t%{style}\\n";

    public static readonly IReadOnlyList<string> LatinFamilies = new[] { "DejaVu Sans", "Noto Sans", "Liberation Sans", "FreeSans" };

    /// <summary>Faces that carry both kana and hanzi, best first.</summary>
    public static readonly IReadOnlyList<string> CjkFamilies = new[]
    {
        "Noto Sans CJK JP", "Noto Sans CJK SC", "Noto Sans CJK TC", "Source Han Sans JP", "Source Han Sans SC",
        "Droid Sans Fallback", "Noto Sans JP", "IPAGothic", "IPAexGothic", "WenQuanYi Zen Hei", "WenQuanYi Micro Hei",
    };

    /// <summary>Reads lines of "file TAB families TAB styles", families and styles separated by commas.</summary>
    public static List<FontEntry> Parse(string listing)
    {
        var fonts = new List<FontEntry>();
        foreach (var raw in listing.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            var parts = line.Split('\t');
            var file = parts[0].Trim();
            if (file.Length == 0 || !Path.IsPathRooted(file)) continue;
            fonts.Add(new FontEntry(file, SplitList(parts.ElementAtOrDefault(1)), SplitList(parts.ElementAtOrDefault(2))));
        }
        return fonts;
    }

    /// <summary>The regular, loadable face of the first family in <paramref name="families"/> that is installed.</summary>
    public static FontEntry? Pick(IEnumerable<FontEntry> fonts, IEnumerable<string> families)
    {
        var usable = fonts.Where(f => f.IsLoadable && f.IsRegular).ToList();
        foreach (var family in families)
        {
            // The family's own face (its first listed name) beats a face that merely shares the name, such as a condensed cut.
            var match = usable.Where(f => f.HasFamily(family))
                .OrderBy(f => string.Equals(f.Families[0], family, StringComparison.OrdinalIgnoreCase) ? 0 : 1)
                .ThenBy(f => f.Families.Count)
                .ThenBy(f => f.File, StringComparer.Ordinal)
                .FirstOrDefault();
            if (match != null) return match;
        }
        return null;
    }

    /// <summary>The first regular, loadable face of a listing, for fonts found by language rather than by name.</summary>
    public static FontEntry? First(IEnumerable<FontEntry> fonts) =>
        fonts.Where(f => f.IsLoadable && f.IsRegular).OrderBy(f => f.File, StringComparer.Ordinal).FirstOrDefault();

    /// <summary>
    /// The game's fonts in fallback order: the Latin face, then a face known to carry kana and hanzi;
    /// without one, whatever faces fontconfig says cover Japanese and Chinese; without fontconfig, the
    /// usual Debian files that exist.
    /// </summary>
    public static FontSelection Select(IReadOnlyList<FontEntry> all, Func<string, IReadOnlyList<FontEntry>> byLanguage, Func<string, bool> exists)
    {
        var latin = Pick(all, LatinFamilies)?.File ?? KnownLatinFiles.FirstOrDefault(exists);

        var cjk = new List<string>();
        var named = Pick(all, CjkFamilies)?.File;
        if (named != null) cjk.Add(named);
        else
        {
            foreach (var lang in new[] { "ja", "zh-cn" })
            {
                var found = First(byLanguage(lang))?.File;
                if (found != null && found != latin && !cjk.Contains(found)) cjk.Add(found);
            }
            if (cjk.Count == 0 && KnownCjkFiles.FirstOrDefault(exists) is { } known) cjk.Add(known);
        }
        return new FontSelection(latin, cjk);
    }

    public static readonly IReadOnlyList<string> KnownLatinFiles = new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" };

    public static readonly IReadOnlyList<string> KnownCjkFiles = new[]
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
    };

    private static IReadOnlyList<string> SplitList(string? text) =>
        string.IsNullOrWhiteSpace(text)
            ? Array.Empty<string>()
            : text.Split(',').Select(s => s.Trim()).Where(s => s.Length > 0).ToArray();
}
