/*
 * Sends taps, presses and moves through the runtime's input and checks which object handles them.
 * The constructor builds a panel with a child inside it, both plain pictures; tests then add
 * probes, buttons or triggers to choose who may handle an event. Input is queued, so a step must
 * follow before the journal or a click count is read. The usual pattern is to aim at the child and
 * see whether the event stops there or climbs to the panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.Input;

public class PointerRoutingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists by the time the
    /// canvas is built.
    /// </summary>
    private readonly TestRuntime t = new();
    private readonly SceneObject panel, child;

    public PointerRoutingTests()
    {
        // The journal is static, so entries from an earlier test would otherwise show up in the
        // exact comparisons.
        HandlerProbe.Journal.Clear();
        var canvas = Canvas("Canvas", 0);
        panel = Picture("Panel", canvas, 0, 0, 1000, 1000);
        child = Picture("Child", panel, 100, 100, 200, 200);
    }

    public void Dispose() => t.Dispose();

    private List<string> Journal => HandlerProbe.Journal;

    [Fact]
    public void A_tap_arrives_next_frame_at_the_nearest_handler_up_the_tree_with_the_hit_child()
    {
        panel.AddComponent<HandlerProbe>();
        t.Runtime.Input.TapObject(child);
        Assert.Empty(Journal);
        t.Step();
        // The panel handles the event, but the press still names the child as the object that was
        // hit.
        Assert.Equal(new[] { "Panel:down(Child)", "Panel:up", "Panel:click" }, Journal);
        Assert.Empty(t.LogLines());
    }

    [Fact]
    public void A_button_consumes_press_and_click_so_handlers_above_hear_nothing()
    {
        panel.AddComponent<HandlerProbe>();
        var clicks = 0;
        // The button takes both the press and the click, which leaves the probe on the panel
        // without a release too.
        child.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        t.Runtime.Input.TapObject(child);
        t.Step();
        Assert.Equal(1, clicks);
        Assert.Empty(Journal);
    }

    [Theory]
    [InlineData("button off")]
    [InlineData("group not interactable")]
    public void A_refused_click_is_still_consumed(string how)
    {
        panel.AddComponent<HandlerProbe>();
        var button = child.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Either way the button refuses the click: by its own flag, or by a group on its parent.
        // It still stops the event, so the panel's probe stays silent.
        if (how == "button off") button.Interactable = false;
        else panel.AddComponent<CanvasGroup>().Interactable = false;
        t.Runtime.Input.TapObject(child);
        t.Step();
        Assert.Equal(0, clicks);
        Assert.Empty(Journal);
    }

    [Fact]
    public void A_disabled_button_takes_no_events_so_they_go_on_up()
    {
        panel.AddComponent<HandlerProbe>();
        // Enabled differs from Interactable: a button that is switched off is passed over, and the
        // panel gets the whole tap.
        child.AddComponent<Button>().Enabled = false;
        t.Runtime.Input.TapObject(child);
        t.Step();
        Assert.Equal(new[] { "Panel:down(Child)", "Panel:up", "Panel:click" }, Journal);
    }

    [Fact]
    public void A_pointer_down_trigger_takes_the_press_and_leaves_the_click_to_the_button_above()
    {
        var clicks = 0;
        panel.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var pressed = new List<string>();
        // Registered for the press alone, so the click finds no taker on the child and climbs to
        // the panel's button, even though that button never took the press.
        child.AddComponent<EventTrigger>().Add(PointerEventKind.PointerDown, e => pressed.Add(e.PointerPressRaycast!.Name));
        t.Runtime.Input.TapObject(child);
        t.Step();
        Assert.Equal(new[] { "Child" }, pressed);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_handler_that_took_the_press()
    {
        var other = Picture("Other", panel, 500, 500, 200, 200);
        var clicks = new List<string>();
        child.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("child"));
        other.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("other"));
        var grandchild = Picture("Grandchild", child, 10, 10, 50, 50);
        var input = t.Runtime.Input;
        input.PointerDown(child.Rect.WorldCenter);
        // Press and release have different buttons under them, so neither one is clicked.
        input.PointerUp(other.Rect.WorldCenter);
        t.Step();
        Assert.Empty(clicks);
        input.PointerDown(child.Rect.WorldCenter);
        // The grandchild has no handler of its own, so the release leads up to the child's button,
        // the same one that took the press.
        input.PointerUp(grandchild.Rect.WorldCenter);
        t.Step();
        Assert.Equal(new[] { "child" }, clicks);
    }

    [Fact]
    public void Moving_past_the_threshold_drags_the_nearest_drag_handler_and_cancels_the_click()
    {
        panel.AddComponent<HandlerProbe>();
        var start = child.Rect.WorldCenter;
        var input = t.Runtime.Input;
        input.PointerDown(start);
        // Six units are still under the threshold, so the step below yields the press and no drag.
        input.Move(start + new Vector2(6, 0));
        t.Step();
        Assert.Equal(new[] { "Panel:down(Child)" }, Journal);
        input.Move(start + new Vector2(30, 0));
        input.PointerUp(start + new Vector2(30, 0));
        t.Step();
        // The drag reports 30 - 6 = 24, the distance from the previous move and not from the
        // press. The release comes before the end of the drag, and no click follows.
        Assert.Equal(new[] { "Panel:down(Child)", "Panel:begin-drag", "Panel:drag(24)", "Panel:up", "Panel:end-drag" }, Journal);
    }

    [Fact]
    public void A_small_wobble_under_the_threshold_still_clicks()
    {
        panel.AddComponent<HandlerProbe>();
        var start = child.Rect.WorldCenter;
        t.Runtime.Input.PointerDown(start);
        // The release itself is about 7.07 from the press, diagonally, and that is still near
        // enough for a click.
        t.Runtime.Input.PointerUp(start + new Vector2(5, 5));
        t.Step();
        Assert.Equal(new[] { "Panel:down(Child)", "Panel:up", "Panel:click" }, Journal);
    }

    [Fact]
    public void A_switched_off_event_system_drops_taps_for_good()
    {
        panel.AddComponent<HandlerProbe>();
        t.Runtime.Input.Enabled = false;
        t.Runtime.Input.TapObject(child);
        t.Step();
        // Switching input on again must not revive the tap: it was dropped, not held back until
        // now.
        t.Runtime.Input.Enabled = true;
        t.Step();
        Assert.Empty(Journal);
    }

    [Fact]
    public void A_tap_by_path_lands_on_whatever_covers_the_object_and_a_hidden_object_cannot_be_tapped()
    {
        child.AddComponent<HandlerProbe>();
        // On a canvas with a higher sort order and as large as the screen, so it lies over the
        // child.
        var blocker = Picture("Blocker", Canvas("Over", 1), 0, 0, 1080, 1920);
        // The path only supplies the point to tap; the hit test then decides who gets it, here the
        // blocker.
        t.Runtime.Input.TapObject("Canvas/Panel/Child");
        t.Step();
        Assert.Empty(Journal);
        blocker.SetActive(false);
        t.Runtime.Input.TapObject("Canvas/Panel/Child");
        t.Step();
        Assert.Contains("Child:click", Journal);
        child.SetActive(false);
        // Fails at the call, not at the next step, for an inactive object as well as for a path
        // that leads nowhere.
        Assert.Throws<InvalidOperationException>(() => t.Runtime.Input.TapObject("Canvas/Panel/Child"));
        Assert.Throws<InvalidOperationException>(() => t.Runtime.Input.TapObject("Canvas/Nothing"));
    }

    [Fact]
    public void A_tap_on_a_rotated_object_lands_on_its_centre()
    {
        child.AddComponent<HandlerProbe>();
        // Turning the parent carries the child round with it, so the tap point has to come from
        // the child's transformed centre and not from its unrotated rectangle.
        panel.Rect.Rotation = 90;
        t.Runtime.Input.TapObject(child);
        t.Step();
        Assert.Contains("Child:click", Journal);
    }
}
