using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The other half of the torn memo; with the first half it makes the whole memo.</summary>
public sealed class item_memo2 : RecipeItem
{
    public override string TargetItemName() => "item_memo1";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.E);

    /// <summary>The memo halves never come back as icons: held or used, their copies just go.</summary>
    public override void InitTask(string stat)
    {
        CollectCopies();
        if (stat is "AVAILABLE" or "USED") dispose();
    }

    public override void Select()
    {
        MarkUsed("item_memo1");
        UseDependItem("item_memo2");
        Take("item_memo3");
    }
}
