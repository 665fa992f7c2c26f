/*
 * Checks moves between areas: pages A to D in section 0, then E, F and G alone in sections 1 to 3.
 * Most tests press the real buttons and then compare the area, section, page and map label, while
 * the driver's recorded events show how often the page handler ran. The last two tests cover
 * hiding the move buttons and the separate fade move.
 */
using Core.Objects.Screens;
using Core.Tests.Objects.Fixture;

namespace Core.Tests.Objects;

public class ScreenPagingTests
{
    /// <summary>
    /// The living pages now in the pager, in order; these are only the areas of the current
    /// section.
    /// </summary>
    private static string[] Pages(GameFixture f) => f["Content"].Children.Where(c => c.IsAlive).Select(c => c.Name).ToArray();

    /// <summary>
    /// Waits out the page move and the blocker, so the next press is not swallowed.
    /// </summary>
    private static void Press(GameFixture f, string button)
    {
        f.Tap(button);
        f.Settle();
    }

    /// <summary>
    /// Position is kept in several places, and all must agree: the window controller's area, the
    /// section, the page within it, the driver's label and the pager's content. Single also fails
    /// if an area has no rule or more than one.
    /// </summary>
    private static void AssertAt(GameFixture f, string area, int section, int page)
    {
        Assert.Equal(area, f.Windows.currentScreen);
        Assert.Equal(section, f.Screens.currentSection);
        Assert.Equal(page, f.Screens.now_screen);
        Assert.Equal(ScreenRules.Create().Single(r => r.id == area).description, f.Driver.MapLabel);
        Assert.Contains(area, Pages(f));
    }

    [Fact]
    public void Paging_through_all_seven_areas_by_the_rules()
    {
        using var f = new GameFixture();
        Assert.Equal(new[] { "A", "B", "C", "D" }, Pages(f));
        AssertAt(f, "A", 0, 0);

        Press(f, "RightBtn"); AssertAt(f, "B", 0, 1);
        Press(f, "RightBtn"); AssertAt(f, "C", 0, 2);
        Press(f, "RightBtn"); AssertAt(f, "D", 0, 3);

        // Emptied so that the list holds only what the next press causes.
        f.Driver.Events.Clear();
        Press(f, "RightBtn");                                    // no wrap-around: the page stays, the handler still runs
        AssertAt(f, "D", 0, 3);
        Assert.Equal(new[] { "begin 3", "end 3", "complete 3" }, f.Driver.Events);

        Press(f, "BottomBtn"); AssertAt(f, "D", 0, 3);         // Back inside the house moves nothing

        Press(f, "next_D"); AssertAt(f, "E", 1, 0);
        Assert.Equal(new[] { "E" }, Pages(f));
        Press(f, "next_E"); AssertAt(f, "F", 2, 0);
        Press(f, "next_F"); AssertAt(f, "G", 3, 0);

        Press(f, "BottomBtn"); AssertAt(f, "F", 2, 0);
        Press(f, "BottomBtn"); AssertAt(f, "E", 1, 0);
        f.Driver.Events.Clear();
        Press(f, "BottomBtn"); AssertAt(f, "B", 0, 1);         // back into the house at its exit, the living room
        Assert.Equal(new[] { "A", "B", "C", "D" }, Pages(f));
        // Two rounds for one press: the reload of section 0 reports page 0, then the move to the
        // exit reports page 1.
        Assert.Equal(new[] { "end 0", "complete 0", "end 1", "complete 1" }, f.Driver.Events);

        Press(f, "LeftBtn"); AssertAt(f, "A", 0, 0);
        Assert.True(f.Areas["G"].ShownCount > 0);
    }

    [Fact]
    public void Each_move_plays_the_button_sound_once_and_the_handler_hides_the_deny_screen()
    {
        using var f = new GameFixture();
        f.Tap("RightBtn");
        Assert.Equal(new[] { "serif_tap" }, f.PlayingEffects());
        Assert.False(f["DenyScreen"].ActiveSelf);
        Assert.True(f["LeftBtn"].ActiveSelf && f["RightBtn"].ActiveSelf);
        // Tap runs a single frame, so the blocker is still up here; it is gone after Settle.
        Assert.True(f["Bloker"].ActiveSelf);
        f.Settle();
        Assert.False(f["Bloker"].ActiveSelf);
    }

    [Fact]
    public void A_refused_move_changes_nothing_not_even_the_sound()
    {
        using var f = new GameFixture();
        // The driver now refuses, which must stop the move before the sound and the blocker.
        f.Driver.AllowMoves = false;
        f.Tap("RightBtn");
        AssertAt(f, "A", 0, 0);
        Assert.Empty(f.PlayingEffects());
        Assert.False(f["Bloker"].ActiveSelf);
    }

    [Fact]
    public void Back_in_forward_mode_past_the_last_section_keeps_the_view()
    {
        using var f = new GameFixture();
        // In this mode the Back button counts sections upwards: the first press leads from 0 to 1,
        // two more reach 3, and the fourth finds no section beyond it.
        f.Screens.MoveMode = CenterMoveMode.Forward;
        Press(f, "BottomBtn");
        AssertAt(f, "E", 1, 0);
        Press(f, "BottomBtn");
        Press(f, "BottomBtn");
        AssertAt(f, "G", 3, 0);
        Press(f, "BottomBtn");
        AssertAt(f, "G", 3, 0);
        Assert.Equal(new[] { "G" }, Pages(f));
    }

    [Fact]
    public void Only_a_second_reload_runs_the_page_handler()
    {
        using var f = new GameFixture();
        f.Driver.Events.Clear();
        // The stage start already loaded section 0 once, so this is the second reload.
        f.Screens.ScrollSnapReload(0);
        Assert.Equal(new[] { "end 0", "complete 0" }, f.Driver.Events);
        Assert.Equal(new[] { "A", "B", "C", "D" }, Pages(f));
    }

    [Fact]
    public void Hiding_and_showing_the_move_buttons_restores_what_was_seen()
    {
        using var f = new GameFixture();
        // Hidden before MoveBtnHide, so MoveBtnShow has to leave it hidden and bring back only the
        // other two.
        f["LeftBtn"].SetActive(false);
        f.Screens.MoveBtnHide();
        Assert.False(f["RightBtn"].ActiveSelf || f["BottomBtn"].ActiveSelf);
        f.Screens.MoveBtnShow();
        Assert.Equal((false, true, true), (f["LeftBtn"].ActiveSelf, f["RightBtn"].ActiveSelf, f["BottomBtn"].ActiveSelf));
    }

    [Fact]
    public void The_fade_move_swaps_two_screens_behind_a_black_overlay()
    {
        using var f = new GameFixture();
        // The fade move is prepared by its own call before it is used.
        f.Screens.InitScreen();
        var done = 0;
        f.Screens.CompleteTransMoveHandler += () => done++;
        f.Screens.ScreenMove(1);
        // Two frames are enough for the overlay to begin to darken; the 0.8 seconds below cover
        // the rest of the fade.
        f.T.Step(2);
        Assert.True(f.Screens.isFading);
        Assert.True(f.Screens.fadeAlpha > 0);
        f.T.StepSeconds(0.8f);
        Assert.False(f.Screens.isFading);
        Assert.Equal(1, done);
        Assert.Equal(f.Screens.center_pos, f["B"].Rect.LocalPosition);
    }
}
