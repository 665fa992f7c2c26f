using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>
/// The teacup from the sink; together with the teapot it makes the teapot with tea, which is taken again
/// at stage start while it has never been held. The cup standing in the kitchen goes with it.
/// </summary>
public sealed class item_yunomi : RecipeItem
{
    public override string TargetItemName() => "item_kyuusu1";

    protected override void CollectCopies()
    {
        AddDependence(item_common.WinType.A, "w_a_sink");
        var cup = AreaLookups.DirectChild(AreaLookups.Screen(Screen, item_common.WinType.A), "yunomi_obj");
        if (cup != null) Delobjctes.Add(cup);
    }

    public override void InitTask(string stat)
    {
        CollectCopies();
        if (stat != "USED")
        {
            ItemRestore.Apply(this, stat);
            return;
        }
        dispose();
        if (Stat("item_kyuusu2") == "") itemController?.ItemGet("item_kyuusu2", Delobjctes, true);
    }

    public override void Select()
    {
        SafetyItemUse("item_yunomi");
        MarkUsed("item_yunomi");
        MarkUsed("item_kyuusu1");
        InitTask("USED");
    }
}
