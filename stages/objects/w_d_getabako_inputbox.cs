using Core.Objects.CodeBoxes;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>
/// The shoe cupboard's lamp lock (three lamps, then five), workable with the umbrella held. It writes the
/// cupboard's own record, opens the cupboard's window and uses the umbrella up.
/// </summary>
public sealed class w_d_getabako_inputbox : w_input_box_common
{
    public Sprite?[]? AddressSprites;

    /// <summary>The script of the shoe cupboard's window.</summary>
    public w_d_getabako? getabako;

    public override void setConditions() => LockWindows.Require(conditions, ("item_kasa", "AVAILABLE"));

    public override void InitTask(string stat) { }

    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, AddressSprites, 3, 5);

    public override void _Inputbox_success()
    {
        LockWindows.OpeningSound();
        queryManager?.UpdObjectData("d_getabako", "OPEN");
        getabako?.InitTask("OPEN");
        upwinController?.pop();
        UseDependItem("item_kasa");
    }
}
