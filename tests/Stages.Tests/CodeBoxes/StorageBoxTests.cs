/*
 * Tests a lock opened by pressing three buttons in the right order, using real taps on placed
 * objects. The constructor builds the window and sets the answers; Press then taps buttons and
 * steps the runtime so the box can react. A correct press stores its position in the sequence: a
 * button's first press goes to index n - 1 and its second to n + 2. ClickCount holds the number
 * the next press will get, starting at 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Stages.CodeBoxes;
using Stages.Tests.Objects;

namespace Stages.Tests.CodeBoxes;

/// <summary>The storage's press-order lock, pressed as a player presses it.</summary>
public sealed class StorageBoxTests : IDisposable
{
    private readonly ObjectWorld w;
    private InputBoxStorage box = null!;
    private readonly Dictionary<int, SceneObject> buttons = new();
    private readonly Dictionary<int, SceneObject> lamps = new();

    public StorageBoxTests()
    {
        // The lambda's w is the world being built and hides the field, which isn't assigned until
        // this constructor call returns.
        w = new ObjectWorld(3, Array.Empty<string>(), (w, b) =>
        {
            var window = w.Child(w.Stage, "w_storage");
            Place(window, 0, 0, 1080, 1400);
            box = w.Add<InputBoxStorage>(window);
            w.Add<OpenLock>(window);
            for (var n = 1; n <= 3; n++)
            {
                // A part without a button: the box gives it its own pointer-down trigger.
                buttons[n] = w.Picture(window, "input" + n);
                Place(buttons[n], (n - 1) * 300, 600, 250, 250);
                lamps[n] = w.Picture(window, "input_disp" + n);
                Place(lamps[n], (n - 1) * 300, 100, 250, 250);
            }
        });
        box.answers = new[] { 1, 3, 5, 2, 4, 0, 0, 0, 0 };
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Anchors and pivot at zero make x and y the lower left corner. With 250 wide parts 300 apart,
    /// no button covers another.
    /// </summary>
    private static void Place(SceneObject obj, float x, float y, float width, float height)
    {
        obj.Rect.AnchorMin = obj.Rect.AnchorMax = Vector2.Zero;
        obj.Rect.Pivot = Vector2.Zero;
        obj.Rect.AnchoredPosition = new Vector2(x, y);
        obj.Rect.SizeDelta = new Vector2(width, height);
    }

    private void Press(params int[] numbers)
    {
        foreach (var n in numbers)
        {
            w.T.Runtime.Input.TapObject(buttons[n]);
            w.T.Step(1);
        }
    }

    [Fact]
    public void The_whole_sequence_fills_the_values_with_the_answers_and_opens()
    {
        Assert.All(lamps.Values, l => Assert.False(l.ActiveSelf));
        Assert.NotNull(buttons[1].GetComponent<EventTrigger>());
        // Presses one to five land at indexes 0, 3, 1, 4 and 2, which gives 1, 3, 5, 2, 4 and so
        // equals the answers.
        Press(1, 1, 2, 2, 3);
        Assert.Equal(box.answers, box.Locknums);
        w.T.StepSeconds(1.1f);
        Assert.Equal(1, box.GetComponent<OpenLock>()!.Successes);
    }

    [Fact]
    public void A_third_press_of_one_button_restarts_the_sequence_as_its_first_press()
    {
        Press(1, 1, 1);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0 }, box.Locknums);
        // The third press has become press one of a new sequence, so the next is number 2 and only
        // button one has a press counted.
        Assert.Equal(2, box.ClickCount);
        Assert.Equal(new[] { 1, 0, 0 }, box.CountForSection);
        Press(1, 2, 2, 3);
        Assert.Equal(box.answers, box.Locknums);
    }

    [Fact]
    public void A_wrong_first_press_is_written_at_its_own_index_and_only_a_restart_with_button_one_can_succeed()
    {
        Press(2);
        Assert.Equal(new[] { 0, 1, 0, 0, 0, 0, 0, 0, 0 }, box.Locknums);
        Press(1);   // the second press of the sequence must not be button 1's first: a new sequence starts
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0 }, box.Locknums);
        Press(1, 2, 2, 3);
        Assert.Equal(box.answers, box.Locknums);
    }

    [Fact]
    public void A_lamp_lights_on_the_press_and_goes_out_a_fifth_of_a_second_later_even_with_time_stopped()
    {
        // With the time scale at 0, the lamp can go out only if its delay runs on unscaled time.
        w.T.Runtime.Clock.TimeScale = 0;
        Press(2);
        Assert.True(lamps[2].ActiveSelf);
        w.T.StepSeconds(0.25f);
        Assert.False(lamps[2].ActiveSelf);
    }

    [Fact]
    public void Parts_beyond_the_three_buttons_are_ignored()
    {
        box.OnClick(5);
        box.OnClick(9);
        Assert.All(box.Locknums, v => Assert.Equal(0, v));
        // Still at its starting value, so an ignored number doesn't use up a place in the
        // sequence.
        Assert.Equal(1, box.ClickCount);
    }
}
