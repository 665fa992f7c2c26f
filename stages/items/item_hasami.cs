/*
 * Trades the scissors and the tied net for item_kaya2 when the use check matches, the same result
 * item_kaya gives from the net's side.
 */
using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The scissors; they cut the mosquito net's cord.</summary>
public sealed class item_hasami : RecipeItem
{
    public override string TargetItemName() => "item_kaya";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.B);

    public override void Select()
    {
        MarkUsed("item_kaya");
        UseDependItem("item_hasami");
        Take("item_kaya2");
    }
}
