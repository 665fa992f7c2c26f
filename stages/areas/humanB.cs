namespace Stages.Areas;

/// <summary>The neighbour who helps with the cleaning (掃除の人): speaks on stages 1, 3 and 6; on stage 3 thanks the player once the wet mop is used.</summary>
public sealed class humanB : PersonScript
{
    public override string? Block(int stage) => stage switch
    {
        6 => "STAGE6_掃除の人",
        3 => queryManager?.GetObjectData("item_wetmop") == "USED" ? "STAGE3_掃除完了" : "STAGE3_掃除の人",
        1 => "STAGE1_入口_神社の人_1",
        _ => null,
    };
}
