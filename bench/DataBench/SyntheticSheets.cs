using System.Text;

namespace DataBench;

/// <summary>
/// Seed sheets of full size for 15 stages: 20 stage rows, a few dozen objects and steps per stage, and
/// objects whose steps span several stages, as the real puzzle chains do.
/// </summary>
public static class SyntheticSheets
{
    public const int Stages = 15;
    public const int ObjectsPerStage = 40;
    public const int StepsPerStage = 30;

    public static string Save()
    {
        var sb = new StringBuilder("stage,stageclear_flg,hint1_flg,hint2_flg,hint3_flg,answer1_flg,answer2_flg,shortstory_flg,minigame1_flg,minigame2_flg,minigame3_flg,minigame4_flg\r\n");
        for (var s = 1; s <= 20; s++) sb.Append(s).Append(",9,9,9,9,9,9,9,9,9,9,9\r\n");
        return sb.ToString();
    }

    public static string Objects()
    {
        var sb = new StringBuilder("name_jp,name,stat,section_data,action_data,trigger_data\r\n");
        for (var s = 1; s <= Stages; s++)
            for (var o = 0; o < ObjectsPerStage; o++)
                sb.Append("物").Append(s).Append('_').Append(o).Append(',').Append(Name(s, o)).Append(",,")
                  .Append((char)('A' + o % 7)).Append(',').Append(o % 3 == 0 ? "Get" : "Win").Append(",data@").Append(o).Append("\r\n");
        return sb.ToString();
    }

    public static string Progress()
    {
        var sb = new StringBuilder("object_name,clear_stat,is_hint,is_answer,isclear,hint_no,stage_no\r\n");
        var hint = 1;
        for (var s = 1; s <= Stages; s++)
        {
            sb.Append("STAGE").Append(s).Append(",,9,9,9,STAGE,").Append(s).Append("\r\n");
            for (var p = 0; p < StepsPerStage; p++)
            {
                // Every third step belongs to an object of the stage before, so states carry over.
                var owner = p % 3 == 2 && s > 1 ? Name(s - 1, p) : Name(s, p);
                sb.Append(owner).Append(p % 2 == 0 ? ",AVAILABLE" : ",OPEN").Append(",9,9,9,").Append(hint).Append(',').Append(s).Append("\r\n");
                if (p % 2 == 1) hint++;
            }
        }
        return sb.ToString();
    }

    private static string Name(int stage, int index) => $"s{stage}_obj{index}";
}
