using System.Numerics;
using Core.Objects.CodeBoxes;
using Engine.Core;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>
/// The wall shelf's lock (1, 2, 3), workable once the frame rag has been used. Opening it slides the
/// shelf's objects aside, hides the wheels and shows the scissors; the window stays open. On a later
/// stage whose record says "OPEN" the shelf shows the same opened look, but the scissors are not offered again.
/// </summary>
public sealed class w_c_washitsudana_inputbox : w_input_box_common
{
    /// <summary>The opening slide: 192 to the left and 20 down on screen (the layout's y grows downward).</summary>
    public static readonly Vector2 Slide = new(-192, 20);

    public Sprite?[]? AddressSprites;

    /// <summary>The objects that slide when the shelf opens.</summary>
    public List<SceneObject> MoveObjects = new();

    /// <summary>The scissors inside.</summary>
    public SceneObject? ItemHasami;

    public override void setConditions() => LockWindows.Require(conditions, ("item_gakubuchi_zokin", "USED"));

    private bool opened;

    /// <summary>With "OPEN" the shelf takes its opened look: its objects slid aside and the wheels hidden, once.</summary>
    public override void InitTask(string stat)
    {
        if (stat != "OPEN" || opened) return;
        opened = true;
        foreach (var obj in MoveObjects)
            if (obj != null && obj.IsAlive) obj.Rect.LocalPosition += Slide;
        var box = GetComponent<InputBox>();
        if (box != null)
            foreach (var button in box.input_btns)
                if (button != null && button.IsAlive) button.SceneObject.SetActive(false);
    }

    public override void _Inputbox_setup_complete() => LockWindows.SetUp(this, AddressSprites, 1, 2, 3);

    public override void _Inputbox_success()
    {
        setState("OPEN");
        InitTask("OPEN");
        ItemHasami?.SetActive(true);
        LockWindows.OpeningSound();
    }
}
