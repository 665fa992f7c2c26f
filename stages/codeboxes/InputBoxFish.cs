/*
 * Each press on one of three bound buttons advances that wheel's number, turns its display to
 * match and ends in KeyCheck.
 */
using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>A box of fish that turn in steps of 45 degrees through four positions.</summary>
public class InputBoxFish : InputBox
{
    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        BoxParts.FindParts(this, SceneObject);
        BoxParts.Bind(this, 3, LockParts);
        BoxParts.Done(this);
    }

    public void LockParts(int index)
    {
        if (index is < 0 or >= WheelCount) return;
        var value = (Locknums[index] + 1) % 4;
        Locknums[index] = value;
        var display = input_disps[index];
        // Values 0 to 3 give 0, -45, -90 and -135 degrees; a fourth press wraps to 0.
        if (display != null) display.Rect.Rotation = -(45 * value % 180);
        KeyCheck();
    }
}
