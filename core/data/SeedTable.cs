namespace Core.Data;

/// <summary>
/// How one seed sheet goes into its table: the sheet's name, the insert statement and the leading
/// fields of a line that it binds, in order, with the ones that are integers.
/// </summary>
public sealed record SeedTable(string SourceName, string Sheet, string Insert, string[] Fields, string[] IntegerFields)
{
    public static readonly SeedTable Save = new(
        "SaveDataSource", "SAVEDATA",
        "INSERT INTO SaveDataSource (stage,stageclear_flg, hint1_flg, hint2_flg,hint3_flg,answer1_flg,answer2_flg,shortstory_flg,minigame1_flg,minigame2_flg,minigame3_flg,minigame4_flg) VALUES (?, ?, ?, ?, ?, ?, ?, ?, ?, ?, ? ,?)",
        ["stage", "stageclear_flg", "hint1_flg", "hint2_flg", "hint3_flg", "answer1_flg", "answer2_flg", "shortstory_flg", "minigame1_flg", "minigame2_flg", "minigame3_flg", "minigame4_flg"],
        ["stage", "stageclear_flg", "hint1_flg", "hint2_flg", "hint3_flg", "answer1_flg", "answer2_flg", "shortstory_flg", "minigame1_flg", "minigame2_flg", "minigame3_flg", "minigame4_flg"]);

    public static readonly SeedTable Object = new(
        "ObjectDataSource", "OBJECTDATA",
        "INSERT INTO ObjectDataSource (name_jp,name, stat,section_data,action_data,trigger_data) VALUES (?, ?, ?, ?, ?, ?)",
        ["name_jp", "name", "stat", "section_data", "action_data", "trigger_data"],
        []);

    public static readonly SeedTable Progress = new(
        "ProgressDataSource", "PROGRESS",
        "INSERT INTO ProgressDataSource (object_name,clear_stat, is_hint,is_answer,isclear,hint_no,stage_no) VALUES (?, ?,?,?,?,?,?)",
        ["object_name", "clear_stat", "is_hint", "is_answer", "isclear", "hint_no", "stage_no"],
        ["is_hint", "is_answer", "isclear", "hint_no", "stage_no"]);

    /// <summary>The three tables in seeding order.</summary>
    public static readonly IReadOnlyList<SeedTable> All = [Save, Object, Progress];

    /// <summary>The table for a source name; null for any other name.</summary>
    public static SeedTable? ForSource(string sourceName) => All.FirstOrDefault(t => t.SourceName == sourceName);
}
