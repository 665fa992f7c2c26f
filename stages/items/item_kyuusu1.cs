using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>
/// The teapot; together with the teacup it makes the teapot with tea
/// (<c>item_kyuusu2</c>), which is taken again at stage start while it has never been held.
/// </summary>
public sealed class item_kyuusu1 : RecipeItem
{
    public override string TargetItemName() => "item_yunomi";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.B);

    public override void InitTask(string stat)
    {
        CollectCopies();
        if (stat != "USED")
        {
            ItemRestore.Apply(this, stat);
            return;
        }
        var tea = Stat("item_kyuusu2");
        if (tea == "")
        {
            dispose();
            itemController?.ItemGet("item_kyuusu2", Delobjctes, true);
        }
        else if (tea is "AVAILABLE" or "USED") dispose();
    }

    public override void Select()
    {
        SafetyItemUse("item_kyuusu1");
        MarkUsed("item_kyuusu1");
        MarkUsed("item_yunomi");
        InitTask("USED");
    }
}
