using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The pet bowl from under the floor; with the dog food it makes the dog's dinner.</summary>
public sealed class item_pet_sara : RecipeItem
{
    public override string TargetItemName() => "item_dogfood";

    protected override void CollectCopies() => AddDependence(item_common.WinType.E, "w_e_yukashita");

    public override void Select()
    {
        UseDependItem("item_pet_sara");
        UseDependItem("item_dogfood");
        Take("item_dogfood_sara");
    }
}
