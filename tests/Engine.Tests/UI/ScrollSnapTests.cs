/*
 * Exercises a horizontal pager: a ScrollSnap and a ScrollView on one 1080-wide screen, with four
 * pages in a content object. The constructor subscribes to the four selection events and writes
 * them to one list, so tests can compare their order as well as their values. Most tests call
 * UpdateLayout first, which raises events of its own, then turn pages by call or by drag and step
 * until the content settles. Page p is at rest when ContentX is -1080 times p.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.UI;

public class ScrollSnapTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly ScrollSnap snap;
    private readonly ScrollView view;
    private readonly SceneObject content;
    private readonly List<string> events = new();

    public ScrollSnapTests()
    {
        var screen = Picture("Screen", Canvas("UI", 0), 0, 0, 1080, 1920);
        view = screen.AddComponent<ScrollView>();
        view.Vertical = false;
        snap = screen.AddComponent<ScrollSnap>();
        content = Box("Content", screen, 0, 0, 1080, 1920);
        // The pages are all created at the same spot, so any side-by-side placement seen later is
        // the work of UpdateLayout.
        foreach (var name in new[] { "A", "B", "C", "D" }) Picture(name, content, 0, 0, 1080, 1920);
        snap.OnSelectionChangeStartEvent.AddListener(() => events.Add("start"));
        snap.OnSelectionPageChanged.AddListener(p => events.Add($"changed:{p}"));
        snap.OnRelease.AddListener(p => events.Add($"release:{p}"));
        snap.OnSelectionChangeEndEvent.AddListener(() => events.Add("end"));
        t.Step();
    }

    public void Dispose() => t.Dispose();

    private float ContentX => content.Rect.AnchoredPosition.X;

    [Fact]
    public void Reload_lays_pages_side_by_side_and_jumps_to_the_starting_page_with_its_release()
    {
        snap.StartingScreen = 2;
        snap.UpdateLayout();
        Assert.Equal(4, snap.PageCount);
        Assert.Equal(new[] { "start", "changed:2", "release:2", "end" }, events);
        // Page 2 puts the content at -2 x 1080. C is then centred at 540, the middle of the
        // screen, and D one page further at 1620.
        Assert.Equal(-2160, ContentX);
        Assert.Equal(540, content.Find("C")!.Rect.WorldCenter.X, 3);
        Assert.Equal(1620, content.Find("D")!.Rect.WorldCenter.X, 3);
    }

    [Fact]
    public void Next_raises_release_when_the_move_starts_and_end_when_the_content_settles()
    {
        snap.UpdateLayout();
        events.Clear();
        snap.NextScreen();
        Assert.Equal(new[] { "start", "changed:1", "release:1" }, events);
        // The page number and its release are announced before the content has moved; only "end"
        // waits for it to arrive.
        Assert.Equal(0, ContentX);
        Assert.True(snap.IsMoving);
        t.StepSeconds(0.35f);
        Assert.Equal(new[] { "start", "changed:1", "release:1", "end" }, events);
        Assert.Equal(-1080, ContentX, 3);
    }

    /// <summary>
    /// With four pages the last is 3. Next stays there when clamped and goes to 0 when wrapping; a
    /// release is raised in both cases, so code waiting for one is not left hanging.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Next_on_the_last_page_clamps_or_wraps_and_still_releases(bool wrap, int expected)
    {
        snap.WrapAround = wrap;
        snap.UpdateLayout();
        snap.GoToScreen(3);
        events.Clear();
        snap.NextScreen();
        Assert.Equal(expected, snap.CurrentPage);
        Assert.Contains($"release:{expected}", events);
    }

    [Fact]
    public void Pages_moved_out_of_the_content_stop_counting_at_the_next_reload()
    {
        var evacuation = Box("Evacuation", snap.SceneObject, 0, 0, 10, 10);
        evacuation.SetActive(false);
        view.Content = content;
        // Evacuation sits beside the content, not in it, so the two moved pages are no longer
        // children to be counted.
        content.Find("C")!.SetParent(evacuation);
        content.Find("D")!.SetParent(evacuation);
        snap.UpdateLayout();
        Assert.Equal(2, snap.PageCount);
        snap.NextScreen();
        // The first call reaches page 1, now the last; this one has nowhere to go and is clamped.
        snap.NextScreen();
        Assert.Equal(1, snap.CurrentPage);
    }

    [Fact]
    public void A_jump_outside_the_pages_is_ignored()
    {
        snap.UpdateLayout();
        events.Clear();
        // Valid pages are 0 to 3, so 4 and -1 are the nearest values outside on either side.
        snap.GoToScreen(4);
        snap.GoToScreen(-1);
        Assert.Empty(events);
        Assert.Equal(0, snap.CurrentPage);
    }

    [Fact]
    public void A_release_handler_that_jumps_runs_nested_and_its_page_wins()
    {
        // Limits the jump to the first release. The jump raises a release itself, so without the
        // flag the handler would keep calling itself.
        var first = true;
        snap.OnRelease.AddListener(_ =>
        {
            if (!first) return;
            first = false;
            snap.GoToScreen(1);
        });
        snap.UpdateLayout();
        // The outer reload reports no "changed" because the page was already 0. The jump runs to
        // its own "end" inside the outer release, and the outer "end" follows last.
        Assert.Equal(new[] { "start", "release:0", "start", "changed:1", "release:1", "end", "end" }, events);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(-1080, ContentX);
    }

    [Fact]
    public void Next_then_previous_inside_one_frame_ends_on_the_first_page()
    {
        snap.UpdateLayout();
        var moving = false;
        snap.OnRelease.AddListener(_ => moving = false);
        // moving must be set before turn runs: the release is raised inside the call and clears it
        // again. That is why the second turn gets through in the same frame.
        void Guarded(Action turn) { if (moving) return; moving = true; turn(); }
        Guarded(snap.NextScreen);
        Guarded(snap.PreviousScreen);
        t.StepSeconds(0.5f);
        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal(0, ContentX, 3);
    }

    [Fact]
    public void The_turn_runs_on_real_time_unless_told_to_use_game_time()
    {
        snap.UpdateLayout();
        // Stops game time. The first turn still finishes on real time; the second, switched to
        // game time, stays at -1080 and keeps reporting that it is moving.
        t.Runtime.Clock.TimeScale = 0;
        snap.NextScreen();
        t.StepSeconds(0.5f);
        Assert.Equal(-1080, ContentX, 3);
        snap.UseUnscaledTime = false;
        snap.NextScreen();
        t.StepSeconds(0.5f);
        Assert.Equal(-1080, ContentX, 3);
        Assert.True(snap.IsMoving);
    }

    /// <summary>
    /// A drag of -300 is under a third of the page width yet turns the page, so the nearest page
    /// alone does not decide. -60 falls back to page 0, and 200 pulls away from the first page,
    /// where there is nothing before it.
    /// </summary>
    [Theory]
    [InlineData(-300, 1)]
    [InlineData(-60, 0)]
    [InlineData(200, 0)]
    public void A_drag_released_snaps_to_the_page_it_points_at(float dx, int expected)
    {
        snap.UpdateLayout();
        var input = t.Runtime.Input;
        var start = new Vector2(540, 960);
        input.PointerDown(start);
        // Spreads the drag over five frames, so the pager sees a gradual movement rather than one
        // leap.
        for (var i = 1; i <= 5; i++)
        {
            input.Move(start + new Vector2(dx * i / 5, 0));
            t.Step();
        }
        input.PointerUp(start + new Vector2(dx, 0));
        t.StepSeconds(0.5f);
        Assert.Equal(expected, snap.CurrentPage);
        Assert.Equal(-1080 * expected, ContentX, 3);
    }

    [Fact]
    public void With_its_scroll_view_switched_off_the_pager_cannot_be_dragged()
    {
        snap.UpdateLayout();
        view.StopMovement();
        view.Enabled = false;
        var input = t.Runtime.Input;
        // This swipe covers 600 units to the left, twice the distance that turns the page when the
        // view is enabled.
        input.PointerDown(new Vector2(900, 960));
        input.Move(new Vector2(300, 960));
        input.PointerUp(new Vector2(300, 960));
        t.StepSeconds(0.5f);
        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal(0, ContentX);
    }
}
