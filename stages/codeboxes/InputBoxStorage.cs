using Core.Objects.CodeBoxes;
using Engine.Core;
using Engine.Input;
using Engine.Tweens;

namespace Stages.CodeBoxes;

/// <summary>
/// The storage's press-order lock: three buttons pressed in a sequence. Value b + 3 × c holds the position
/// in the sequence of the (c + 1)-th press of button b; the answers give the wanted positions (0: never).
/// A press that is not the next one of the sequence starts a new sequence as its first press.
/// </summary>
public class InputBoxStorage : InputBox
{
    public const int Buttons = 3;

    /// <summary>The number the next press writes.</summary>
    public int ClickCount = 1;

    /// <summary>How often each button has been pressed since the last restart.</summary>
    public int[] CountForSection = new int[Buttons];

    protected override bool WheelsStepThroughPictures => false;

    public override void Init()
    {
        BoxParts.MakeArrays(this);
        for (var n = 1; n <= WheelCount; n++)
        {
            var lamp = BoxParts.Child(SceneObject, "input_disp" + n);
            input_disps[n - 1] = lamp;
            lamp?.SetActive(false);
            var part = BoxParts.Child(SceneObject, "input" + n);
            if (part == null) continue;
            var index = n - 1;
            part.AddComponent<EventTrigger>().Add(PointerEventKind.PointerDown, _ => PointerDown(index));
        }
        BoxParts.Done(this);
    }

    /// <summary>The lamp lights while the button is pressed, and goes out 0.2 s later whatever the time scale.</summary>
    public void PointerDown(int index)
    {
        var lamp = index >= 0 && index < input_disps.Length ? input_disps[index] : null;
        lamp?.SetActive(true);
        OnClick(index);
        if (lamp != null) Tween.DelayedCall(0.2f, () => { if (lamp.IsAlive) lamp.SetActive(false); }, unscaled: true);
    }

    public void OnClick(int index)
    {
        if (index is < 0 or >= WheelCount) return;
        // Only the three buttons take part; a part numbered beyond them has no count of its own.
        if (index >= Buttons) return;
        var slot = index + Buttons * CountForSection[index];
        if (slot >= WheelCount || ClickCount != answers[slot])
        {
            ClickCount = 1;
            Locknums = new int[WheelCount];
            CountForSection = new int[Buttons];
            slot = index;
        }
        Locknums[slot] = ClickCount;
        KeyCheck();
        ClickCount++;
        CountForSection[index]++;
    }
}
