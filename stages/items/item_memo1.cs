using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>One half of the torn memo; with the other half it makes the whole memo.</summary>
public sealed class item_memo1 : RecipeItem
{
    public override string TargetItemName() => "item_memo2";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.B);

    /// <summary>The memo halves never come back as icons: held or used, their copies just go.</summary>
    public override void InitTask(string stat)
    {
        CollectCopies();
        if (stat is "AVAILABLE" or "USED") dispose();
    }

    public override void Select()
    {
        MarkUsed("item_memo2");
        UseDependItem("item_memo1");
        Take("item_memo3");
    }
}
