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
    /// the table's insert event. A line that is short, or carries a non-number where the table wants a
    /// number, or a step of a stage that "SAVEDATA" does not have, is a <see cref="SheetFormatException"/>.
    /// </summary>
    public void ViewCSV(string text, string sourcename)
    {
        Log.Info("ViewCSV === " + text + "sourcename === " + sourcename);
        var table = SeedTable.ForSource(sourcename);
        if (table == null) return;

        var knownStages = table == SeedTable.Progress ? KnownStages() : null;
        var lines = SeedSheetLines.Lines(text);
        for (var i = 1; i < lines.Count; i++)
        {
            // A blank line carries no row; the other sheet reader drops them too.
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            Db.Execute(table.Insert, Values(table, SeedSheetLines.Fields(lines[i]), i + 1, knownStages));
        }

        var handler = table == SeedTable.Save ? CompleteInsertHandler
            : table == SeedTable.Object ? ObjectCompleteInsertHandler
            : ProgressCompleteInsertHandler;
        handler?.Invoke();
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
