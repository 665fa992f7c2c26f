using Core.App;
using Core.Objects.CodeBoxes;
using Engine.Core;
using Engine.Drawing;

namespace Stages.Objects;

/// <summary>The set-up and success steps the stages' lock windows share.</summary>
internal static class LockWindows
{
    /// <summary>
    /// Gives the box on the window its first answers (the rest stay 0), optionally the window's own
    /// pictures, and the wooden turning sound.
    /// </summary>
    public static InputBox? SetUp(Component window, Sprite?[]? pictures, params int[] answers)
    {
        var box = window.GetComponent<InputBox>();
        if (box == null) return null;
        for (var i = 0; i < answers.Length && i < box.answers.Length; i++) box.answers[i] = answers[i];
        if (pictures != null) box.AddressSprites = pictures;
        box.se_type = InputBox.SE_TYPE.MOKUZAI;
        return box;
    }

    /// <summary>Fills the preconditions in the order given.</summary>
    public static void Require(Dictionary<string, string> conditions, params (string name, string state)[] entries)
    {
        foreach (var (name, state) in entries) conditions[name] = state;
    }

    /// <summary>Shows the live direct child of that name, if there is one.</summary>
    public static void ShowChild(SceneObject? parent, string name) =>
        parent?.Children.FirstOrDefault(c => c.IsAlive && c.Name == name)?.SetActive(true);

    /// <summary>The live direct child of that name, or null.</summary>
    public static SceneObject? Child(SceneObject? parent, string name) =>
        parent?.Children.FirstOrDefault(c => c.IsAlive && c.Name == name);

    public static void OpeningSound() => SoundShortcuts.PlaySE_mokuzai_open();
}
