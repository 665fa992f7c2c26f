namespace Engine.UI.Text;

/// <summary>One line of laid-out text: its pieces, its top, its width without trailing spaces and its height.</summary>
public sealed record TextLine(IReadOnlyList<TextSegment> Segments, float Y, float Width, float Height)
{
    public string Text => string.Concat(Segments.Select(s => s.Text));
}
