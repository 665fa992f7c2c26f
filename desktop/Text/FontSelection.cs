namespace Desktop.Text;

/// <summary>The font files the game draws with, in fallback order, and which scripts they cover.</summary>
public sealed record FontSelection(IReadOnlyList<string> Files, bool HasLatin, bool HasCjk)
{
    public bool IsEmpty => Files.Count == 0;
}
