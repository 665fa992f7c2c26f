using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>
/// The shoe cupboard's lock: two counters of five lamps. A wheel's value is the number of its lit lamps;
/// wheel 0 lights with picture 1, wheel 1 with picture 2, both go dark with picture 0.
/// </summary>
public class InputBoxGetabako : InputBox
{
    public const int LampsPerWheel = 5;

    /// <summary>Per wheel, the picture indexes of an unlit and a lit lamp.</summary>
    public int[][] SectionNums = { new[] { 0, 1 }, new[] { 0, 2 } };

    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this, displays: 2 * LampsPerWheel);
        BoxParts.FindParts(this, SceneObject);
        BoxParts.Bind(this, 2, Lock);
        BoxParts.Done(this);
    }

    public void Lock(int index)
    {
        if (index is < 0 or > 1) return;
        var value = (Locknums[index] + 1) % 6;
        Locknums[index] = value;
        for (var i = 0; i < LampsPerWheel; i++)
            BoxParts.ShowOverride(this, LampsPerWheel * index + i, SectionNums[index][i < value ? 1 : 0]);
        KeyCheck();
    }
}
