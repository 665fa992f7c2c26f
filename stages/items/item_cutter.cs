using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>
/// The cutter. With the cardboard selected it hands the work to the cardboard's close-up, so that in
/// either order the box opens, stays in the bar, and the cutter is used up.
/// </summary>
public sealed class item_cutter : RecipeItem
{
    /// <summary>The cardboard's close-up script.</summary>
    public item_cardboard? ItemCardboard;

    public override string TargetItemName() => "item_cardboard";

    protected override void CollectCopies() => AddDependence(item_common.WinType.B, "w_b_tvboard");

    /// <summary>Never lets the check consume the selected cardboard.</summary>
    public override bool ShouldExec(string name)
    {
        if (ItemCardboard == null) return false;
        upitemController?.close();
        SafetyItemUse("item_cutter");
        upitemController?.open("item_cardboard");
        ItemCardboard.Select();
        return false;
    }

    public override void Select() { }

    public override void NotSelect() => Say("STAGE5_カッター危険");

    public override void Exception() => NotSelect();
}
