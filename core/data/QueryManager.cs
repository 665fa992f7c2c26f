using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;

namespace Core.Data;

/// <summary>
/// The only way into the save database: object states, puzzle steps, hint and answer unlocks and
/// stage clear flags. Every statement runs at once on the calling (main) thread.
/// </summary>
/// <remarks>
/// Names and numbers are always bound as parameters, so any object name (a quote included) is safe.
/// The log lines still show the statements with the values written in, the way they read best.
/// </remarks>
public sealed class QueryManager : Component
{
    /// <summary>The database handle set in the scene; without one, the data folder's database is used.</summary>
    public DbManager? dbManager;

    private SaveDatabase Db => dbManager?.Database ?? SaveDatabase.Current;

    /// <summary>Runs several operations as one transaction: all of them are kept, or none when one fails.</summary>
    public void InTransaction(Action work) => Db.InTransaction(work);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    // ---- object states ----

    /// <summary>The stored state of the object; the record must exist.</summary>
    public string? GetObjectData(string name)
    {
        var rows = Db.Query<ObjectDataSource>("SELECT stat FROM ObjectDataSource where name = ?", name);
        if (rows.Count == 0) throw new KeyNotFoundException($"ObjectDataSource has no record named '{name}'.");
        return rows[0].stat;
    }

    /// <summary>Writes the object's state and closes its open step with the lowest id, whatever the value.</summary>
    public void UpdObjectData(string name, string value)
    {
        Log.Info("**** UPD1 **** = " + "UPDATE ObjectDataSource SET stat = ? WHERE name = '" + name + "'" + "  value == " + value);
        Db.Execute("UPDATE ObjectDataSource SET stat = ? WHERE name = ?", value, name);

        Log.Info("**** SELECT2 **** = " + "SELECT id FROM ProgressDataSource where object_name = '" + name + "' AND isclear = 9 ORDER BY id ASC");
        var open = Db.Query<ProgressDataSource>("SELECT id FROM ProgressDataSource where object_name = ? AND isclear = 9 ORDER BY id ASC", name);
        if (open.Count == 0) return;

        var id = open[0].id;
        Log.Info("**** UPD3 **** = " + "UPDATE ProgressDataSource SET isclear = ? WHERE object_name = '" + name + "' AND id = " + Num(id));
        Db.Execute("UPDATE ProgressDataSource SET isclear = ? WHERE object_name = ? AND id = ?", 1, name, id);
    }

    /// <summary>Writes the object's state without touching its steps.</summary>
    public void UpdObjectDataWithoutProgress(string name, string value) =>
        Db.Execute("UPDATE ObjectDataSource SET stat = ? WHERE name = ?", value, name);

    /// <summary>Every object back to its initial (empty) state, then every step open again.</summary>
    public void UpdObjectDataReset()
    {
        Db.Execute("UPDATE ObjectDataSource SET stat = ?", "");
        Log.Info("UpdObjectDataReset");
        UpdProgressDataClearReset();
    }

    /// <summary>Every step open again; hint and answer unlocks stay.</summary>
    public void UpdProgressDataClearReset()
    {
        Db.Execute("UPDATE ProgressDataSource SET isclear = ?", 9);
        Log.Info("UpdProgressDataClearReset");
    }

    /// <summary>The records of one area, in table order, with <c>trigger_data</c> handed out readable.</summary>
    public List<ObjectDataSource> GetObjectWithSection(string section) =>
        Converted(Db.Query<ObjectDataSource>("SELECT * FROM ObjectDataSource WHERE section_data = ?", section));

    /// <summary>Every record as stored.</summary>
    public List<ObjectDataSource> GetObjectWithNone() => Db.Query<ObjectDataSource>("SELECT * FROM ObjectDataSource");

    /// <summary>The records with that tap action, with <c>trigger_data</c> handed out readable.</summary>
    public List<ObjectDataSource> GetObjectWithAction(string action) =>
        Converted(Db.Query<ObjectDataSource>("SELECT * FROM ObjectDataSource WHERE action_data = ?", action));

    /// <summary>Every object's state by name.</summary>
    public Dictionary<string, string?> GetObjectDataAll()
    {
        var map = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var row in Db.Query<ObjectDataSource>("SELECT name,stat FROM ObjectDataSource"))
            map[row.name ?? ""] = row.stat;
        return map;
    }

    /// <summary>The stored text with "@" back to commas, then each doubled quote back to one.</summary>
    public static string? ConvertTriggerData(string? stored) => stored?.Replace("@", ",").Replace("\"\"", "\"");

    private static List<ObjectDataSource> Converted(List<ObjectDataSource> rows)
    {
        foreach (var row in rows) row.trigger_data = ConvertTriggerData(row.trigger_data);
        return rows;
    }

    // ---- hints and answers ----

    /// <summary>
    /// The hint number of the stage's open step with the lowest id whose object does not already show the
    /// step's completing state; 0 when there is none.
    /// </summary>
    public int GetNoClearHintno(int stage)
    {
        const string head = "SELECT ProgressDataSource.id,ProgressDataSource.object_name,ProgressDataSource.clear_stat,ProgressDataSource.hint_no FROM ObjectDataSource LEFT JOIN ProgressDataSource ON ObjectDataSource.name = ProgressDataSource.object_name where ProgressDataSource.clear_stat != ObjectDataSource.stat AND ProgressDataSource.isclear == 9 AND ProgressDataSource.stage_no = ";
        const string tail = " order by ProgressDataSource.id asc limit 1";
        Log.Info("GetNoClearProgressid sql === " + head + Num(stage) + tail);
        var rows = Db.Query<ProgressDataSource>(head + "?" + tail, stage);
        return rows.Count > 0 ? rows[0].hint_no : 0;
    }

    /// <summary>The hint unlock of the hint number (1 seen, 9 not); 9 when no step carries it.</summary>
    public int GetProgressHint(int hintNo)
    {
        var rows = Db.Query<ProgressDataSource>("SELECT is_hint FROM ProgressDataSource where hint_no = ?", hintNo);
        return rows.Count > 0 ? rows[0].is_hint : 9;
    }

    /// <summary>The answer unlock of the hint number (1 seen, 9 not); 9 when no step carries it.</summary>
    public int GetProgressAnswer(int hintNo)
    {
        var rows = Db.Query<ProgressDataSource>("SELECT is_answer FROM ProgressDataSource where hint_no = ?", hintNo);
        return rows.Count > 0 ? rows[0].is_answer : 9;
    }

    /// <summary>Unlocks the hint of every step with that number.</summary>
    public void UpdProgressHint(int hintNo)
    {
        Log.Info("UpdProgressHint query === " + "UPDATE ProgressDataSource SET is_hint = 1 WHERE hint_no = " + Num(hintNo));
        Db.Execute("UPDATE ProgressDataSource SET is_hint = 1 WHERE hint_no = ?", hintNo);
    }

    /// <summary>Unlocks the answer of every step with that number.</summary>
    public void UpdProgressAnswer(int hintNo)
    {
        Log.Info("UpdProgressAnswer query === " + "UPDATE ProgressDataSource SET is_answer = 1 WHERE hint_no = " + Num(hintNo));
        Db.Execute("UPDATE ProgressDataSource SET is_answer = 1 WHERE hint_no = ?", hintNo);
    }

    // ---- stages ----

    /// <summary>The stage's clear flag (9 or 1); the stage's row must exist.</summary>
    public int GetStageClearFlg(int stage) => FirstSaveRow("SELECT stageclear_flg FROM SaveDataSource WHERE stage = ?", stage).stageclear_flg;

    /// <summary>Marks the stage cleared for good.</summary>
    public void SetStageClearFlg(int stage) => Db.Execute("UPDATE SaveDataSource SET stageclear_flg = ? WHERE stage = ?", 1, stage);

    /// <summary>The clear flags of the first 20 stage rows in table order; entry 0 is the first seeded stage.</summary>
    public int[] GetAllStageClearFlg()
    {
        var rows = Db.Query<SaveDataSource>("SELECT stageclear_flg FROM SaveDataSource");
        if (rows.Count < 20)
            throw new InvalidOperationException($"SaveDataSource holds {rows.Count} rows; the stage select needs 20.");
        var flags = new int[20];
        for (var k = 0; k < flags.Length; k++) flags[k] = rows[k].stageclear_flg;
        return flags;
    }

    /// <summary>The stage's three hint flags.</summary>
    public int[] GetHintFlg(int stage)
    {
        var row = FirstSaveRow("SELECT hint1_flg,hint2_flg,hint3_flg FROM SaveDataSource WHERE stage = ?", stage);
        return new[] { row.hint1_flg, row.hint2_flg, row.hint3_flg };
    }

    /// <summary>The stage's two answer flags.</summary>
    public int[] GetAnswerFlg(int stage)
    {
        var row = FirstSaveRow("SELECT answer1_flg,answer2_flg FROM SaveDataSource WHERE stage = ?", stage);
        return new[] { row.answer1_flg, row.answer2_flg };
    }

    /// <summary>The stage's short-story flag.</summary>
    public int GetShortStoryFlg(int stage) => FirstSaveRow("SELECT shortstory_flg FROM SaveDataSource WHERE stage = ?", stage).shortstory_flg;

    /// <summary>Sets hint flag <paramref name="n"/> (1 to 3) of the stage.</summary>
    public void SetHintFlg(int stage, int n)
    {
        CheckFlagNumber(n, 3);
        Log.Info("UPDATE SaveDataSource SET hint" + Num(n) + "_flg = ? WHERE stage = " + Num(stage));
        Db.Execute("UPDATE SaveDataSource SET hint" + Num(n) + "_flg = ? WHERE stage = ?", 1, stage);
    }

    /// <summary>Sets answer flag <paramref name="n"/> (1 or 2) of the stage.</summary>
    public void SetAnserFlg(int stage, int n)
    {
        CheckFlagNumber(n, 2);
        Db.Execute("UPDATE SaveDataSource SET answer" + Num(n) + "_flg = ? WHERE stage = ?", 1, stage);
    }

    /// <summary>Sets the stage's short-story flag.</summary>
    public void SethortStoryFlg(int stage) => Db.Execute("UPDATE SaveDataSource SET shortstory_flg = ? WHERE stage = ?", 1, stage);

    private SaveDataSource FirstSaveRow(string sql, int stage)
    {
        var rows = Db.Query<SaveDataSource>(sql, stage);
        if (rows.Count == 0) throw new KeyNotFoundException($"SaveDataSource has no row for stage {Num(stage)}.");
        return rows[0];
    }

    // The flag number becomes part of a column name, so it is held to the columns that exist.
    private static void CheckFlagNumber(int n, int max)
    {
        if (n < 1 || n > max) throw new ArgumentOutOfRangeException(nameof(n), n, $"There are flags 1 to {max}.");
    }
}
