/*
 * Chooses the field's spoken line from the record of item_jorro2 and the item in focus.
 */
namespace Stages.Objects;

#pragma warning disable CS8981 // the scene finds this target by its lower-case name
/// <summary>The vegetable field, which wants water from the filled watering can.</summary>
public sealed class mizuyari : ItemTarget
{
    public override string TargetItemName() => "item_jorro2";

    public override void Select() => Say("STAGE9_土水");

    /// <summary>
    /// USED is tested first, so a watered field reports completion even while item_jorro is in
    /// focus.
    /// </summary>
    public override void NotSelect()
    {
        if (Stat("item_jorro2") == "USED") Say("STAGE9_畑水完了");
        else if (global::Stages.Items.InventoryFocus.Name(itemController) == "item_jorro") Say("STAGE9_じょうろ水なし");
        else Say("STAGE9_土");
    }

    /// <summary>
    /// Stays silent once item_jorro2 is USED.
    /// </summary>
    public override void Exception()
    {
        if (Stat("item_jorro2") != "USED") Say("STAGE9_土");
    }
}
