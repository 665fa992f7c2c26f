/*
 * Requires the letter, hands the four-number answer to the shared lock helper and, on success,
 * records the opening, spends the letter and brings the board's window up to date before closing.
 */
using Core.Objects.CodeBoxes;
using Core.Objects.Scripts;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>The TV board's left lock (0, 1, 3, 2) from the letter; opening it moves the doors and reveals the cutter.</summary>
public sealed class w_b_tvboard_inputbox : w_input_box_common
{
    public Sprite?[]? AddressSprites;

    public override void setConditions() => LockWindows.Require(conditions, ("item_letter", "AVAILABLE"));

    public override void InitTask(string stat) { }

    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, AddressSprites, 0, 1, 3, 2);

    public override void _Inputbox_success()
    {
        setState("OPEN");
        UseDependItem("item_letter");
        var board = ReferenceWindow(item_common.WinType.B, "w_b_tvboard");
        // The opened look has to be passed on to the board and its lock child, because this
        // class's own InitTask is empty.
        ExecInitWithInitTask(board, "OPEN");
        ExecInitWithInitTask(LockWindows.Child(board, "b_tvboard_inputbox"), "OPEN");
        LockWindows.ShowChild(board, "item_cutter");
        upwinController?.pop();
        LockWindows.OpeningSound();
    }
}
