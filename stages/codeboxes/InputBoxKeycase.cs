/*
 * Each press on one of three bound buttons advances that slider's number, moves its display and
 * ends in KeyCheck.
 */
using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>A key case of sliders with three heights: middle, up and down.</summary>
public class InputBoxKeycase : InputBox
{
    /// <summary>
    /// Indexed by the wheel's value, so the length must match the modulo 3 in onClick.
    /// </summary>
    private static readonly float[] Heights = { 0f, 100f, -100f };

    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        BoxParts.FindParts(this, SceneObject);
        BoxParts.Bind(this, 3, onClick);
        BoxParts.Done(this);
    }

    public void onClick(int index)
    {
        if (index is < 0 or >= WheelCount) return;
        var value = (Locknums[index] + 1) % 3;
        Locknums[index] = value;
        var display = input_disps[index];
        // Y is set outright, not added, so repeated presses cannot drift.
        if (display != null) display.Rect.WorldPosition = display.Rect.WorldPosition with { Y = Heights[value] };
        KeyCheck();
    }
}
