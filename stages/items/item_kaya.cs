using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The mosquito net, still tied up; the scissors cut its cord.</summary>
public sealed class item_kaya : RecipeItem
{
    public override string TargetItemName() => "item_hasami";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.B);

    public override void Select()
    {
        MarkUsed("item_hasami");
        UseDependItem("item_kaya");
        Take("item_kaya2");
    }

    public override void NotSelect() => Say("STAGE12_蚊帳紐あり");

    public override void Exception() => NotSelect();
}
