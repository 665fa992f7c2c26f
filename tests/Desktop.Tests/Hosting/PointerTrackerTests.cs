/*
 * Feeds PointerTracker a run of polls, each the button state plus a window position, and checks
 * the press, move and release events that come back in design coordinates. One tracker serves all
 * the polls of a test, so each result depends on the polls before it. All tests share one fixed
 * letterbox with bars left and right, which lets a position be chosen on the screen or on a bar.
 */
using System.Numerics;
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public class PointerTrackerTests
{
    // 1000x700 window: the design screen spans x 303..697 at a scale of 700/1920.
    private static readonly Letterbox Box = Letterbox.Fit(new Vector2(1000, 700), new Vector2(1080, 1920));
    private readonly PointerTracker tracker = new();

    private IReadOnlyList<PointerEvent> Poll(bool down, float x, float y) => tracker.Poll(down, new Vector2(x, y), Box);

    [Fact]
    public void A_click_gives_down_then_up_at_the_design_position()
    {
        // Parks the pointer first, so the press that follows brings no movement and its poll holds
        // Down alone.
        Poll(false, 500, 350);
        var down = Poll(true, 500, 350);
        var up = Poll(false, 500, 350);
        var e = Assert.Single(down);
        Assert.Equal(PointerAction.Down, e.Action);
        Assert.Equal(540, e.Position.X, 0.5f);
        Assert.Equal(960, e.Position.Y, 0.5f);
        Assert.Equal(PointerAction.Up, Assert.Single(up).Action);
    }

    [Fact]
    public void A_press_on_a_bar_is_no_touch_and_its_release_gives_nothing()
    {
        // x 50 is left of the screen's edge at 303, so the press starts on a bar.
        Assert.Empty(Poll(true, 50, 350));
        // Dragged onto the screen with the button held, then let go: the pointer is seen moving, never touching.
        var later = Poll(true, 500, 350).Concat(Poll(false, 500, 350)).ToList();
        Assert.All(later, e => Assert.Equal(PointerAction.Move, e.Action));
        Assert.False(tracker.IsPressed);
    }

    [Fact]
    public void A_drag_off_the_screen_moves_along_the_edge_and_still_releases()
    {
        Poll(true, 500, 350);
        var moved = Assert.Single(Poll(true, 900, 350));
        Assert.Equal(PointerAction.Move, moved.Action);
        // Window x 900 lies past the right edge at 697, so the position is held just under 1080
        // and stays inside the design.
        Assert.True(moved.Position.X is > 1079 and < 1080);
        var up = Poll(false, 950, 800);
        // The release comes at a new position, so a Move leads there before the Up.
        Assert.Equal(new[] { PointerAction.Move, PointerAction.Up }, up.Select(e => e.Action));
        Assert.True(up[^1].Position.Y is > 1919 and < 1920);
    }

    [Fact]
    public void Holding_the_button_still_repeats_nothing()
    {
        Poll(true, 500, 350);
        Assert.Empty(Poll(true, 500, 350));
        Assert.Empty(Poll(true, 500, 350));
    }

    [Fact]
    public void Cancel_releases_a_press_in_progress_once()
    {
        Poll(true, 500, 350);
        Assert.Equal(PointerAction.Up, Assert.Single(tracker.Cancel()).Action);
        Assert.Empty(tracker.Cancel());
        // The cancel already ended the press, so the real release must not give a second Up.
        Assert.Empty(Poll(false, 500, 350));
    }
}
