using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;

namespace Core.Data;

/// <summary>
/// The sheet loader: copies a seed sheet into its table (<see cref="ViewCSV"/>) and raises that table's
/// insert event. Its remote side is inert: every sheet is read from the bundle.
/// </summary>
public sealed class HttpCsvLoader : Component
{
    /// <summary>The sheet a remote load would fetch; the seeding does not read it.</summary>
    public static string SHEET_NAME = "STAGE";

    /// <summary>The database handle set in the scene; without one, the data folder's database is used.</summary>
    public DbManager? dbManager;

    /// <summary>Raised after the rows of "SAVEDATA" are inserted.</summary>
    public event Action? CompleteInsertHandler;

    /// <summary>Raised after the rows of "OBJECTDATA" are inserted.</summary>
    public event Action? ObjectCompleteInsertHandler;

    /// <summary>Raised after the rows of "PROGRESS" are inserted.</summary>
    public event Action? ProgressCompleteInsertHandler;

#pragma warning disable CS0067 // No load type is ever Remote, so nothing ever raises these.
    /// <summary>A remote sheet text arrived; never raised.</summary>
    public event Action<string>? CompleteHandler;

    /// <summary>A remote hint sheet text arrived; never raised.</summary>
    public event Action<string>? HintCompleteHandler;
#pragma warning restore CS0067

    private SaveDatabase Db => dbManager?.Database ?? SaveDatabase.Current;

    /// <summary>
    /// Inserts every data line of a seed sheet into the table of <paramref name="sourcename"/>, then raises
    /// the table's insert event. A line that is short or longer than the header, a non-number where the
    /// table wants a number, a stage twice or missing, an object name twice, or a step of a stage or an
    /// object that the sheets before do not have, is a <see cref="SheetFormatException"/> naming the sheet,
    /// the file line (from 1) and the field.
    /// </summary>
    public void ViewCSV(string text, string sourcename)
    {
        Log.Info("ViewCSV === " + text + "sourcename === " + sourcename);
        var table = SeedTable.ForSource(sourcename);
        if (table == null) return;

        var knownStages = table == SeedTable.Progress ? KnownStages() : null;
        var knownObjects = table == SeedTable.Progress ? KnownObjects() : null;
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var lines = SeedSheetLines.Lines(text);
        var headerFields = lines.Count > 0 ? SeedSheetLines.Fields(lines[0]).Length : 0;
        for (var i = 1; i < lines.Count; i++)
        {
            // A blank line carries no row; the other sheet reader drops them too.
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            var line = i + 1;
            var fields = SeedSheetLines.Fields(lines[i]);
            // A comma inside quotes splits its field and shifts the rest of the line: the header's count catches it.
            if (fields.Length > Math.Max(headerFields, table.Fields.Length))
                throw new SheetFormatException(table.Sheet, line, (Math.Max(headerFields, table.Fields.Length) + 1).ToString(CultureInfo.InvariantCulture),
                    $"the line has {fields.Length} fields and the header {headerFields}; a comma inside quotes splits the field it is in");
            var values = Values(table, fields, line, knownStages);
            CheckRow(table, fields, line, seen, knownObjects);
            Db.Execute(table.Insert, values);
        }
        if (table == SeedTable.Save) CheckAllStages(seen, lines.Count + 1);

        var handler = table == SeedTable.Save ? CompleteInsertHandler
            : table == SeedTable.Object ? ObjectCompleteInsertHandler
            : ProgressCompleteInsertHandler;
        handler?.Invoke();
    }

    // One row per stage and per object name; a step's object must have its record, or the step can
    // never be offered as a hint nor closed by the object's state.
    private static void CheckRow(SeedTable table, string[] fields, int line, Dictionary<string, int> seen, HashSet<string>? knownObjects)
    {
        if (table == SeedTable.Save)
        {
            var stage = fields[0].Trim();
            if (seen.TryGetValue(stage, out var first))
                throw new SheetFormatException(table.Sheet, line, "stage", $"stage {stage} is on line {first} already");
            seen[stage] = line;
        }
        else if (table == SeedTable.Object)
        {
            var name = fields[1];
            if (seen.TryGetValue(name, out var first))
                throw new SheetFormatException(table.Sheet, line, "name", $"\"{name}\" is on line {first} already");
            seen[name] = line;
        }
        else if (knownObjects != null && fields[5] != "STAGE" && !knownObjects.Contains(fields[0]))
            throw new SheetFormatException(table.Sheet, line, "object_name", $"\"{fields[0]}\" has no row in OBJECTDATA");
    }

    private static void CheckAllStages(Dictionary<string, int> seen, int endLine)
    {
        for (var stage = 1; stage <= SaveCheck.StageRows; stage++)
        {
            if (seen.ContainsKey(stage.ToString(CultureInfo.InvariantCulture))) continue;
            var next = seen.Where(p => int.TryParse(p.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s > stage).Select(p => p.Value).DefaultIfEmpty(endLine).Min();
            throw new SheetFormatException(SeedTable.Save.Sheet, next, "stage", $"stage {stage} is missing (the stages run 1 to {SaveCheck.StageRows})");
        }
    }

    private static object?[] Values(SeedTable table, string[] fields, int line, HashSet<int>? knownStages)
    {
        if (fields.Length < table.Fields.Length)
            throw new SheetFormatException(table.Sheet, line, table.Fields[fields.Length],
                $"the line has {fields.Length} fields and {table.Fields.Length} are needed");
        var values = new object?[table.Fields.Length];
        for (var f = 0; f < values.Length; f++)
        {
            var name = table.Fields[f];
            var text = fields[f];
            if (!table.IntegerFields.Contains(name))
            {
                values[f] = text;
                continue;
            }
            // The step sheet may mark a stage's first line with "STAGE" as its hint number; it is stored as is.
            if (name == "hint_no" && text == "STAGE")
            {
                values[f] = text;
                continue;
            }
            if (!TryParseWhole(text, out var number))
                throw new SheetFormatException(table.Sheet, line, name, $"\"{text}\" is not a whole number");
            if (name == "stage_no" && knownStages != null && !knownStages.Contains(number))
                throw new SheetFormatException(table.Sheet, line, name, $"stage {number} is not in SAVEDATA");
            values[f] = number;
        }
        return values;
    }

    private HashSet<string> KnownObjects() =>
        Db.TableExists(SeedTable.Object.SourceName)
            ? Db.Query<ObjectDataSource>("SELECT name FROM ObjectDataSource").Select(r => r.name ?? "").ToHashSet(StringComparer.Ordinal)
            : new HashSet<string>(StringComparer.Ordinal);

    private HashSet<int> KnownStages() => Db.Query<SaveDataSource>("SELECT stage FROM SaveDataSource").Select(r => r.stage).ToHashSet();

    /// <summary>A whole number with an optional sign and surrounding spaces.</summary>
    public static bool TryParseWhole(string text, out int number) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out number);

    // ---- the remote side, which no load type reaches ----

    /// <summary>Remote loading is not built: waits one frame and ends.</summary>
    public void CSVLoadStart() => StartIdleLoad();

    /// <summary>Remote loading is not built: logs the sheet asked for, waits one frame and ends.</summary>
    public void CSVHintLoadStart()
    {
        Log.Info(SHEET_NAME);
        Log.Info("CSVHintLoadStart");
        StartIdleLoad();
    }

    private void StartIdleLoad() => StartRoutine(IdleLoad());

    private static IEnumerator IdleLoad()
    {
        yield return null;
    }
}
