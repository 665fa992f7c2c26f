/*
 * Maps the rows of the table that `SeedTable.Save` fills; its insert statement spells these column
 * names as text, so renaming a property here breaks seeding.
 */
using SQLite;

namespace Core.Data;

/// <summary>One stage's save row. Flags are 9 for "not yet" and 1 for "done".</summary>
public sealed class SaveDataSource
{
    /// <summary>
    /// The seed insert leaves this column out, and SQLite numbers an integer primary key itself.
    /// </summary>
    [PrimaryKey]
    public int id { get; set; }
    public int stage { get; set; }
    public int stageclear_flg { get; set; }
    public int hint1_flg { get; set; }
    public int hint2_flg { get; set; }
    public int hint3_flg { get; set; }
    public int answer1_flg { get; set; }
    public int answer2_flg { get; set; }
    public int shortstory_flg { get; set; }
    public int minigame1_flg { get; set; }
    public int minigame2_flg { get; set; }
    public int minigame3_flg { get; set; }
    public int minigame4_flg { get; set; }
}
