namespace Core.Story;

/// <summary>One row of the "HINT" sheet: the step's label, the hint, a note, and the answer ("" for none).</summary>
public sealed record HintRow(string Label, string Hint, string Note, string Answer)
{
    public const string SheetName = "HINT";
    public const int FieldCount = 4;

    /// <summary>
    /// The row for the hint number, or null when the sheet has no such row. A short row is logged with the
    /// sheet and line and read with its missing fields empty.
    /// </summary>
    public static HintRow? Read(IReadOnlyList<IReadOnlyList<string>> sheet, int hintNo, int stage)
    {
        if (hintNo < 0 || hintNo >= sheet.Count)
        {
            Engine.Diagnostics.Log.Error(
                $"\"{SheetName}\" has no row for hint number {hintNo} (stage {stage}); it has {sheet.Count} rows, numbered from 0. " +
                "The hint window shows no text for this step.");
            return null;
        }
        var fields = sheet[hintNo];
        if (fields.Count < FieldCount)
            Engine.Diagnostics.Log.Error(
                $"\"{SheetName}\" row {hintNo + 1} (hint number {hintNo}, \"{Field(fields, 0)}\") has {fields.Count} fields and {FieldCount} are needed " +
                "(label, hint, note, answer); the missing ones are read as empty.");
        return new HintRow(Field(fields, 0), Field(fields, 1), Field(fields, 2), Field(fields, 3));
    }

    private static string Field(IReadOnlyList<string> fields, int i) => i < fields.Count ? fields[i] : "";
}
