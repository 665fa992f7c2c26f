using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The dog food; poured into the pet bowl it makes the dog's dinner.</summary>
public sealed class item_dogfood : RecipeItem
{
    public override string TargetItemName() => "item_pet_sara";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.A);

    public override void Select()
    {
        UseDependItem("item_dogfood");
        UseDependItem("item_pet_sara");
        Take("item_dogfood_sara");
    }
}
