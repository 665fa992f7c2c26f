/*
 * Checks how an InputField takes typed text, when it shows its placeholder and when it reports the
 * end of an edit. The constructor wires a field to a label, a hint object and the ended list, and
 * adds a second picture to press instead. Tests queue taps and text on the runtime's input, then
 * step so that the field handles them before anything is asserted.
 */
using Engine.Core;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.UI;

public class InputFieldTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly InputField field;
    private readonly SceneObject box, elsewhere, hint;
    private readonly List<string> ended = new();

    public InputFieldTests()
    {
        var canvas = Canvas("UI", 0);
        box = Picture("Name", canvas, 0, 0, 400, 100);
        field = box.AddComponent<InputField>();
        field.TextLabel = Box("Text", box, 0, 0, 400, 100).AddComponent<Label>();
        hint = Box("Hint", box, 0, 0, 400, 100);
        field.Placeholder = hint;
        field.OnEndEdit.AddListener(ended.Add);
        elsewhere = Picture("Elsewhere", canvas, 0, 500, 400, 100);
        t.Step();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void Typing_reaches_only_a_focused_field_and_shows_literally()
    {
        t.Runtime.Input.TypeText("lost");
        t.Step();
        Assert.Equal("", field.Text);
        Assert.True(hint.ActiveSelf);

        t.Runtime.Input.TapObject(box);
        // The two backspaces remove the x and then the >, leaving <b before the last character
        // arrives. The label must show that remainder as plain characters, not read it as a tag.
        t.Runtime.Input.TypeText("<b>x\b\b王");
        t.Step();
        Assert.True(field.IsFocused);
        Assert.Equal("<b王", field.Text);
        Assert.Equal("<b王", field.TextLabel!.Layout().Lines.Single().Text);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("tap elsewhere")]
    public void The_edit_ends_once_on_enter_or_a_press_elsewhere(string how)
    {
        t.Runtime.Input.TapObject(box);
        t.Runtime.Input.TypeText("ab");
        t.Step();
        if (how == "enter") t.Runtime.Input.TypeText("\n");
        else t.Runtime.Input.TapObject(elsewhere);
        t.Step();
        // Typing after the edit has ended shows that focus is gone: the text stays "ab" and no
        // second entry reaches ended.
        t.Runtime.Input.TypeText("more");
        t.Step();
        Assert.Equal(new[] { "ab" }, ended);
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void The_character_limit_cuts_what_is_typed()
    {
        field.CharacterLimit = 3;
        t.Runtime.Input.TapObject(box);
        // With a limit of 3, the first three of the six characters are kept and the rest dropped,
        // even though they arrive in one call.
        t.Runtime.Input.TypeText("abcdef");
        t.Step();
        Assert.Equal("abc", field.Text);
    }
}
