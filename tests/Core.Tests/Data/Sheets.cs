/*
 * Supplies the seed text that the data, replay and photo tests share. Those tests state exact line
 * numbers, step ids and final states, so adding, removing or reordering a row here changes what
 * they must expect.
 */
namespace Core.Tests.Data;

/// <summary>Small seed sheets that show the rules: three stages, a few objects, steps in a known order.</summary>
internal static class Sheets
{
    public static string Save(int stages = 20)
    {
        var lines = new List<string> { "stage,stageclear_flg,hint1_flg,hint2_flg,hint3_flg,answer1_flg,answer2_flg,shortstory_flg,minigame1_flg,minigame2_flg,minigame3_flg,minigame4_flg" };
        // Stage s lands on file line s + 1, and each flag starts at 9, the value the tests read as
        // not yet set.
        for (var s = 1; s <= stages; s++) lines.Add($"{s},9,9,9,9,9,9,9,9,9,9,9");
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>
    /// The last two rows carry doubled quotes, one as a whole field and one inside a field, to take
    /// both forms through a seed.
    /// </summary>
    public const string Objects =
        "name_jp,name,stat,section_data,action_data,trigger_data\n" +
        "ストーブ,b_stove,,B,Win,\n" +
        "灯油缶,item_oilcase,,B,Get,\n" +
        "マッチ,item_match,,A,Get,\n" +
        "トイレ,d_wc,,D,Win,lock@3\n" +
        "犬,dog,,E,Use,\"\"\n" +
        "掛け軸,b_kakejiku,,B,Gimmick,say@a\"\"b\"\"c\n";

    /// <summary>Steps: ids 1-3 stage 1, 4 a "STAGE" marker, 5-6 stage 2, 7-8 stage 3.</summary>
    public const string Progress =
        "object_name,clear_stat,is_hint,is_answer,isclear,hint_no,stage_no\n" +
        "item_oilcase,AVAILABLE,9,9,9,1,1\n" +
        "b_stove,OPEN,9,9,9,2,1\n" +
        "b_stove,Torch,9,9,9,2,1\n" +
        "STAGE2,,9,9,9,STAGE,2\n" +
        "d_wc,OPEN,9,9,9,3,2\n" +
        "item_match,USED,9,9,9,4,2\n" +
        "dog,GET,9,9,9,5,3\n" +
        "item_oilcase,USED,9,9,9,6,3\n";

    /// <summary>
    /// Each call builds a new dictionary, so a test can replace an entry without affecting others;
    /// a null argument selects the default sheet.
    /// </summary>
    public static Dictionary<string, string> All(string? progress = null, string? objects = null, string? save = null) => new()
    {
        ["SAVEDATA"] = save ?? Save(),
        ["OBJECTDATA"] = objects ?? Objects,
        ["PROGRESS"] = progress ?? Progress,
    };
}
