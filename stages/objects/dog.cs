/*
 * Marks item_dogfood_sara used and speaks a line when that item is used here; NotSelect and
 * Exception both end in one other line.
 */
namespace Stages.Objects;

#pragma warning disable CS8981 // the scene finds this target by its lower-case name
/// <summary>The dog by the gate; it wants its dinner.</summary>
public sealed class dog : ItemTarget
{
    public override string TargetItemName() => "item_dogfood_sara";

    public override void Select()
    {
        MarkUsed("item_dogfood_sara");
        Say("STAGE9_犬ごはん");
    }

    public override void NotSelect() => Say("STAGE9_犬");

    public override void Exception() => NotSelect();
}
