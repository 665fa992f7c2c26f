using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>The wall shelf's lock: three wheels of four positions, each wheel with its own four pictures.</summary>
public class InputBoxWashitsudana : InputBox
{
    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        BoxParts.FindParts(this, SceneObject);
        BoxParts.Bind(this, 3, OnClick);
        BoxParts.Done(this);
    }

    public void OnClick(int index)
    {
        if (index is < 0 or > 2) return;
        Locknums[index] = (Locknums[index] + 1) % 4;
        BoxParts.ShowOverride(this, index, Locknums[index] + 4 * index);
        KeyCheck();
    }
}
