using Core.Objects.CodeBoxes;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>The pencase's digit lock (2, 4), readable once the letter hint is held; the hint is used up.</summary>
public sealed class w_b_pencase_inputbox : w_input_box_common
{
    /// <summary>The wheel pictures, digits 0 to 9.</summary>
    public Sprite?[]? AddressSprites;

    public override void setConditions() => LockWindows.Require(conditions, ("item_letterhint", "AVAILABLE"));

    public override void InitTask(string stat) { }

    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, AddressSprites, 2, 4);

    public override void _Inputbox_success()
    {
        setState("OPEN");
        InitTask("OPEN");
        UseDependItem("item_letterhint");
        upwinController?.pop();
        LockWindows.OpeningSound();
    }
}
