using Core.Objects.CodeBoxes;
using Core.Objects.Scripts;

namespace Stages.Objects;

/// <summary>
/// The storage's press-order lock (button 1, 1, 2, 2, 3) from the third memo. Opening it uses up the
/// memo, shows the storage open with the glasses inside and hides the lock part.
/// </summary>
public sealed class w_b_storage_inputbox : w_input_box_common
{
    public override void setConditions() => LockWindows.Require(conditions, ("item_memo3", "AVAILABLE"));

    public override void InitTask(string stat) { }

    // The press-order box has no pictures: it keeps its own array.
    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, null, 1, 3, 5, 2, 4, 0);

    public override void _Inputbox_success()
    {
        setState("OPEN");
        InitTask("OPEN");
        UseDependItem("item_memo3");
        var storage = ReferenceWindow(item_common.WinType.B, "w_b_storage");
        ExecInitWithInitTask(storage, "OPEN");
        ExecInitWithInitTask(LockWindows.Child(storage, "b_storage_inputbox"), "OPEN");
        LockWindows.ShowChild(storage, "item_glass");
        upwinController?.pop();
        LockWindows.OpeningSound();
    }
}
