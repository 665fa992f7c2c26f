namespace Core.Data;

/// <summary>A sheet that cannot be read as the game needs it: names the sheet, the line and the field.</summary>
public sealed class SheetFormatException(string sheet, int line, string field, string problem)
    : Exception($"Sheet \"{sheet}\", line {line}, field {field}: {problem}")
{
    public string Sheet { get; } = sheet;

    /// <summary>1-based line of the sheet text.</summary>
    public int Line { get; } = line;

    public string Field { get; } = field;
}
