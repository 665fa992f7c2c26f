using Core.Objects.CodeBoxes;
using Engine.Core;

namespace Stages.CodeBoxes;

/// <summary>The pencase's lock: two digit wheels 0 to 9, their displays under <see cref="InputDisps"/>.</summary>
public class InputBoxPencase : InputBox
{
    /// <summary>The object under which the displays lie.</summary>
    public SceneObject? InputDisps;

    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        BoxParts.FindParts(this, InputDisps);
        BoxParts.Bind(this, 2, OnClick);
        BoxParts.Done(this);
    }

    /// <summary>Turns digit wheel <paramref name="index"/> (0 or 1) on by one.</summary>
    public void OnClick(int index)
    {
        if (index is < 0 or > 1) return;
        Locknums[index] = (Locknums[index] + 1) % 10;
        BoxParts.ShowOverride(this, index, Locknums[index]);
        KeyCheck();
    }
}
