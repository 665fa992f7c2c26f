using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>A row of hanging lanterns, each lit (shown) or dark (clear).</summary>
public class InputBoxHanginglantern : InputBox
{
    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        BoxParts.FindParts(this, SceneObject);
        BoxParts.Bind(this, 5, onClick);
        BoxParts.Done(this);
    }

    /// <summary>Switches lantern <paramref name="index"/>; the check runs for any index.</summary>
    public void onClick(int index)
    {
        if (index is >= 0 and < WheelCount)
        {
            var value = (Locknums[index] + 1) % 2;
            Locknums[index] = value;
            var image = BoxParts.DisplayImage(this, index);
            if (image != null) image.Color = image.Color.WithAlpha(value == 1 ? 1f : 0f);
        }
        KeyCheck();
    }
}
