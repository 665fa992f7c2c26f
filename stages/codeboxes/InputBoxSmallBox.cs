using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>
/// A small box of on/off switches, each with its own pair of pictures. Its switches start as
/// 0, 1, 1, 1 and the scene's pictures must show that start: the set-up does not redraw them.
/// </summary>
public class InputBoxSmallBox : InputBox
{
    private static readonly int[] Start = { 0, 1, 1, 1, 0, 0, 0, 0, 0 };

    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this, startValues: Start);
        BoxParts.FindParts(this, SceneObject);
        BoxParts.Bind(this, 4, i => OnClick(i, false));
        BoxParts.Done(this);
    }

    /// <summary>Flips switch <paramref name="index"/>; the buttons pass <paramref name="init"/> false.</summary>
    public void OnClick(int index, bool init)
    {
        if (index is < 0 or >= WheelCount) return;
        var value = (Locknums[index] + 1) % 2;
        Locknums[index] = value;
        BoxParts.ShowOverride(this, index, value + 2 * index);
        KeyCheck();
    }
}
