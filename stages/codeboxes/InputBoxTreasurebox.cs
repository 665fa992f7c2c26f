/*
 * Collects the numbered display and button children at set-up; each press then advances one dial,
 * redraws its picture and runs the key check.
 */
using Core.Objects.CodeBoxes;

namespace Stages.CodeBoxes;

/// <summary>The treasure box's lock: dials of six symbols, each dial with its own six pictures.</summary>
public class InputBoxTreasurebox : InputBox
{
    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        for (var n = 1; n <= WheelCount; n++)
        {
            input_disps[n - 1] = BoxParts.Child(SceneObject, "disp_container/input_disp" + n);
            input_btns[n - 1] = BoxParts.Child(SceneObject, "input_container/input" + n)?.GetComponent<Engine.UI.Button>();
        }
        BoxParts.Bind(this, 4, OnClick);
        BoxParts.Done(this);
    }

    public void OnClick(int index)
    {
        if (index is < 0 or >= WheelCount) return;
        // Symbols run 0 to 5, so a press on 5 wraps to 0.
        Locknums[index] = (Locknums[index] + 1) % 6;
        var image = BoxParts.DisplayImage(this, index);
        if (image != null)
        {
            // Each dial owns six consecutive sprites: dial 2 at symbol 3 shows 3 + 6 × 2 = 15. An
            // index past the array blanks the picture.
            var picture = Locknums[index] + 6 * index;
            image.Sprite = picture < AddressSprites.Length ? AddressSprites[picture] : null;
        }
        KeyCheck();
    }
}
