namespace Stages.Objects;

/// <summary>The kitchen sink, where the watering can is filled.</summary>
public sealed class w_a_sink : ItemTarget
{
    public override string TargetItemName() => "item_jorro";

    public override void Select()
    {
        MarkUsed("item_jorro");
        Say("STAGE9_じょうろ水");
    }
}
