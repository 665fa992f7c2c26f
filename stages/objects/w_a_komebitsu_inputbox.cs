/*
 * Sets up a four-digit lock on the shared code box and, on success, stores OPEN, closes the window
 * and plays the opening sound.
 */
using Core.Objects.CodeBoxes;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>The rice bin's digit lock (3, 9, 1, 8), without precondition.</summary>
public sealed class w_a_komebitsu_inputbox : w_input_box_common
{
    /// <summary>The digit pictures.</summary>
    public Sprite?[]? Sprites;

    public override void setConditions() => LockWindows.Require(conditions, ("none", ""));

    public override void InitTask(string stat) { }

    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, Sprites, 3, 9, 1, 8);

    public override void _Inputbox_success()
    {
        setState("OPEN");
        // InitTask is empty in this class, so this call changes nothing here.
        InitTask("OPEN");
        upwinController?.pop();
        LockWindows.OpeningSound();
    }
}
