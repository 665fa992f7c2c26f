namespace Desktop.Text;

/// <summary>The font files the game draws with: a Latin face, then faces with Japanese and Chinese.</summary>
public sealed record FontSelection(string? Latin, IReadOnlyList<string> Cjk)
{
    /// <summary>Every file in fallback order.</summary>
    public IReadOnlyList<string> Files => (Latin == null ? Cjk : Cjk.Prepend(Latin)).ToArray();

    public bool HasLatin => Latin != null;
    public bool HasCjk => Cjk.Count > 0;
    public bool IsEmpty => !HasLatin && !HasCjk;
}
