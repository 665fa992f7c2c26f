using Core.Objects.CodeBoxes;
using Core.Objects.Scripts;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>
/// The TV board's right lock (2, 3, 1): it opens only with the net and the insect cage held and all six
/// insects caught, and reveals the mosquito coil without using anything up.
/// </summary>
public sealed class w_b_tvboard2_inputbox : w_input_box_common
{
    public Sprite?[]? AddressSprites;

    public override void setConditions() => LockWindows.Require(conditions,
        ("item_ami", "AVAILABLE"), ("item_mushikago", "AVAILABLE"),
        ("kuwagata1", "GET"), ("kuwagata2", "GET"), ("batta1", "GET"), ("batta2", "GET"), ("batta3", "GET"), ("semi1", "GET"));

    public override void InitTask(string stat) { }

    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, AddressSprites, 2, 3, 1);

    public override void _Inputbox_success()
    {
        setState("OPEN");
        var board = ReferenceWindow(item_common.WinType.B, "w_b_tvboard");
        ExecInitWithInitTask(board, "OPEN");
        ExecInitWithInitTask(LockWindows.Child(board, "b_tvboard2_inputbox"), "OPEN");
        LockWindows.ShowChild(board, "item_katori");
        upwinController?.pop();
        LockWindows.OpeningSound();
    }
}
