namespace Stages.Items;

/// <summary>The empty oil case; the pump full of kerosene fills it.</summary>
public sealed class item_oilcase : RecipeItem
{
    public override string TargetItemName() => "item_pump_fill";

    public override void InitTask(string stat) => OilCaseFill.Restore(this, stat);

    public override void Select()
    {
        MarkUsed("item_pump_fill");
        SafetyItemUse("item_oilcase");
        MarkUsed("item_oilcase");
        InitTask("USED");
    }
}
