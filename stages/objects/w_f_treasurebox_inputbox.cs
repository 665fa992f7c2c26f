using Core.Objects.CodeBoxes;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>The treasure box's symbol lock (2, 3, 5, 4), without precondition; opening it shows the open box in its close-up.</summary>
public sealed class w_f_treasurebox_inputbox : w_input_box_common
{
    /// <summary>The symbol pictures, six per dial.</summary>
    public Sprite?[]? Sprites;

    public override void setConditions() => LockWindows.Require(conditions, ("none", ""));

    public override void InitTask(string stat) { }

    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, Sprites, 2, 3, 5, 4);

    public override void _Inputbox_success()
    {
        setState("OPEN");
        InitTask("OPEN");
        ExecItem("item_treasurebox", "InitSprite", new List<object?>());
        upwinController?.pop();
        LockWindows.OpeningSound();
    }
}
