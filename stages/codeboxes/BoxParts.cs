using Core.Objects.CodeBoxes;
using Engine.Core;
using Engine.Messaging;
using Engine.UI;

namespace Stages.CodeBoxes;

/// <summary>The set-up steps and display changes that the code-box variants share.</summary>
internal static class BoxParts
{
    /// <summary>Fresh arrays: <paramref name="displays"/> displays, nine buttons, values and answers, ten pictures.</summary>
    public static void MakeArrays(InputBox box, int displays = InputBox.WheelCount, int[]? startValues = null)
    {
        box.input_disps = new SceneObject?[displays];
        box.input_btns = new Button?[InputBox.WheelCount];
        box.Locknums = startValues == null ? new int[InputBox.WheelCount] : (int[])startValues.Clone();
        box.answers = new int[InputBox.WheelCount];
        box.AddressSprites = new Engine.Drawing.Sprite?[10];
    }

    /// <summary>Follows a path of live direct children ("a/b"); null when a step is missing.</summary>
    public static SceneObject? Child(SceneObject? parent, string path)
    {
        var current = parent;
        foreach (var part in path.Split('/'))
        {
            if (current == null) return null;
            current = current.Children.FirstOrDefault(c => c.IsAlive && c.Name == part);
        }
        return current;
    }

    /// <summary>
    /// Finds the numbered parts: display n − 1 is <paramref name="dispFormat"/> with n under
    /// <paramref name="dispParent"/>, button n − 1 the button of <paramref name="btnFormat"/> with n under the box.
    /// </summary>
    public static void FindParts(InputBox box, SceneObject? dispParent, string dispFormat = "input_disp{0}", string btnFormat = "input{0}")
    {
        for (var n = 1; n <= box.input_disps.Length; n++)
            box.input_disps[n - 1] = Child(dispParent, string.Format(dispFormat, n));
        for (var n = 1; n <= InputBox.WheelCount; n++)
            box.input_btns[n - 1] = Child(box.SceneObject, string.Format(btnFormat, n))?.GetComponent<Button>();
    }

    /// <summary>Binds the clicks of the first <paramref name="count"/> buttons to the press with their index.</summary>
    public static void Bind(InputBox box, int count, Action<int> press)
    {
        for (var i = 0; i < count; i++)
        {
            var index = i;
            box.input_btns[i]?.OnClick.AddListener(() => press(index));
        }
    }

    /// <summary>Tells the window's scripts that the box is set up; none has to answer.</summary>
    public static void Done(InputBox box) => Messages.Send(box.SceneObject, "_Inputbox_setup_complete");

    /// <summary>The image of display <paramref name="index"/>, or null.</summary>
    public static Image? DisplayImage(InputBox box, int index) =>
        index >= 0 && index < box.input_disps.Length ? box.input_disps[index]?.GetComponent<Image>() : null;

    /// <summary>Shows picture <paramref name="picture"/> over the display's own picture; a missing display or picture changes nothing.</summary>
    public static void ShowOverride(InputBox box, int index, int picture)
    {
        var image = DisplayImage(box, index);
        if (image == null || picture < 0 || picture >= box.AddressSprites.Length) return;
        image.OverrideSprite = box.AddressSprites[picture];
    }
}
