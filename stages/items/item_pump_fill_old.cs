namespace Stages.Items;

/// <summary>An older form of the full pump: it fills the empty oil case.</summary>
public sealed class item_pump_fill_old : RecipeItem
{
    public override string TargetItemName() => "item_oilcase";

    public override void InitTask(string stat) => OilCaseFill.Restore(this, stat);

    public override void Select()
    {
        MarkUsed("item_oilcase");
        SafetyItemUse("item_pump_fill_old");
        MarkUsed("item_pump_fill_old");
        InitTask("USED");
    }
}
