namespace Engine.UI.Text;

/// <summary>A label's text broken into lines and placed in its rect.</summary>
public sealed record TextLayout(IReadOnlyList<TextLine> Lines, float Height, int CharacterCount)
{
    public static readonly TextLayout Empty = new(Array.Empty<TextLine>(), 0, 0);

    public IEnumerable<TextSegment> Segments => Lines.SelectMany(l => l.Segments);
}
