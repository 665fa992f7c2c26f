using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>
/// A press-order panel: each press writes the running count at its button; a press that does not match
/// its answer starts the count again from 0 (what was written stays).
/// </summary>
public class InputBoxReheater : InputBox
{
    /// <summary>The number the next press writes.</summary>
    public int clickCount;

    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        BoxParts.FindParts(this, SceneObject);
        BoxParts.Bind(this, 4, onClick);
        BoxParts.Done(this);
    }

    public void onClick(int index)
    {
        if (index is < 0 or >= WheelCount) return;
        Locknums[index] = clickCount;
        KeyCheck();
        clickCount++;
        if (Locknums[index] != answers[index]) clickCount = 0;
    }
}
