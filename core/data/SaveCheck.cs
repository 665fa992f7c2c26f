using SQLite;

namespace Core.Data;

/// <summary>What the start found in the save database file.</summary>
public enum SaveState
{
    /// <summary>Nothing to keep: no file, or no table holds a row, and the preferences do not say it was set up.</summary>
    Fresh,

    /// <summary>It opens, its three tables exist and the stages are all there.</summary>
    Good,

    /// <summary>Good, but a table that its sheet fills is empty: only that table is seeded.</summary>
    Partial,

    /// <summary>It cannot be read as the game's save: it is set aside and a fresh one is seeded.</summary>
    Broken,
}

/// <summary>The verdict on the save file, with the reason in words for the log and the empty tables of a partial save.</summary>
public sealed record SaveInspection(SaveState State, string Reason, IReadOnlyList<SeedTable> EmptyTables);

/// <summary>
/// Checks the save database before the game uses it: the file opens, passes SQLite's own quick check,
/// has the three tables and one row per stage. The check opens its own connection and writes nothing.
/// </summary>
/// <remarks>
/// The first run seeds all three tables in one transaction, so a save whose tables hold rows is a
/// finished seed, whatever the preferences say. Only a database with no row at all is a first run that
/// never finished. An empty object or step table beside a full stage table is what a start of an older
/// build, which seeded table by table, could leave; that table alone is seeded again.
/// </remarks>
public static class SaveCheck
{
    /// <summary>Rows of "SaveDataSource": one per stage, and the stage select reads twenty.</summary>
    public const int StageRows = 20;

    /// <param name="file">The database file.</param>
    /// <param name="setUpBefore">Whether the preferences say the save was set up ("CREATETABLE" is "YES").</param>
    /// <param name="sheetHasRows">Whether a table's seed sheet has data lines; an empty table is partial only then.</param>
    public static SaveInspection Inspect(string file, bool setUpBefore, Func<SeedTable, bool> sheetHasRows)
    {
        if (Directory.Exists(file)) return Broken("the save file's place holds a folder");
        if (!File.Exists(file))
            return setUpBefore ? Broken("the save file is missing although the game was set up") : Fresh("there is no save file yet");
        try
        {
            using var connection = new SQLiteConnection(file, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.FullMutex);
            var check = connection.QueryScalars<string>("PRAGMA quick_check");
            if (check.Count != 1 || check[0] != "ok")
                return Broken("the file fails SQLite's check: " + string.Join("; ", check.Take(3)));
            var rows = new Dictionary<SeedTable, int>();
            foreach (var table in SeedTable.All)
            {
                var exists = connection.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = ?", table.SourceName) > 0;
                if (exists) rows[table] = connection.ExecuteScalar<int>("SELECT count(*) FROM " + table.SourceName);
            }
            if (rows.Values.All(n => n == 0))
                return setUpBefore ? Broken("the save holds no rows although the game was set up") : Fresh("the save tables hold no rows");
            var missing = SeedTable.All.Where(t => !rows.ContainsKey(t)).Select(t => t.SourceName).ToList();
            if (missing.Count > 0) return Broken("the table " + string.Join(", ", missing) + " is missing");
            if (rows[SeedTable.Save] != StageRows)
                return Broken($"{SeedTable.Save.SourceName} holds {rows[SeedTable.Save]} rows where {StageRows} stages belong");
            var empty = SeedTable.All.Where(t => rows[t] == 0 && sheetHasRows(t)).ToList();
            if (empty.Count > 0)
                return new SaveInspection(SaveState.Partial, string.Join(", ", empty.Select(t => t.SourceName)) + " is empty beside the filled tables", empty);
            return new SaveInspection(SaveState.Good, "the save opens and its tables are complete", []);
        }
        catch (SQLiteException e)
        {
            return Broken("the file cannot be read as a database: " + e.Message);
        }
    }

    private static SaveInspection Fresh(string reason) => new(SaveState.Fresh, reason, []);

    private static SaveInspection Broken(string reason) => new(SaveState.Broken, reason, []);
}
