namespace Desktop.Text;

/// <summary>One installed font face as fontconfig lists it.</summary>
public sealed record FontEntry(string File, IReadOnlyList<string> Families, IReadOnlyList<string> Styles)
{
    private static readonly string[] RegularStyles = { "Regular", "Book", "Normal", "Roman", "Standard" };

    /// <summary>True for the upright, normal-weight face of its family.</summary>
    public bool IsRegular => Styles.Count == 0 || RegularStyles.Contains(Styles[0], StringComparer.OrdinalIgnoreCase);

    /// <summary>True when the font's file is one our text rasteriser reads (TrueType or OpenType outlines).</summary>
    public bool IsLoadable
    {
        get
        {
            var ext = Path.GetExtension(File).ToLowerInvariant();
            return ext is ".ttf" or ".otf" or ".ttc" or ".otc";
        }
    }

    public bool HasFamily(string family) => Families.Contains(family, StringComparer.OrdinalIgnoreCase);
}
