/*
 * Checks which move buttons an area shows at a given stage and where its next button leads. Each
 * test builds an AreaWorld for one area type and stage, acts through the area's root or a click,
 * and reads the result from the screens object or from the list of what the game has shown. The
 * world is disposed at the end of each test, so no stage or section carries over.
 */
using Stages.Areas;

namespace Stages.Tests.Areas;

public sealed class AreaNavigationTests
{
    /// <summary>Left, right and bottom move buttons on reaching the area, by stage.</summary>
    [Theory]
    [InlineData(typeof(A), 1, false, true, false)]
    [InlineData(typeof(A), 9, false, true, false)]
    [InlineData(typeof(B), 1, false, false, false)]
    [InlineData(typeof(B), 2, true, false, false)]
    [InlineData(typeof(B), 3, true, true, false)]
    [InlineData(typeof(B), 4, true, true, true)]
    [InlineData(typeof(B), 6, false, true, false)]
    [InlineData(typeof(B), 15, true, true, true)]
    [InlineData(typeof(C), 3, true, true, false)]
    [InlineData(typeof(D), 3, true, false, false)]
    [InlineData(typeof(E), 6, false, false, false)]
    [InlineData(typeof(E), 7, false, false, true)]
    [InlineData(typeof(F), 8, false, false, false)]
    [InlineData(typeof(G), 8, false, false, false)]
    public void Each_area_offers_its_move_buttons_by_stage(Type area, int stage, bool left, bool right, bool bottom)
    {
        // Buttons do not simply add up with the stage: B offers left at 2, left and right at 3,
        // all three at 4, but only right at 6.
        using var w = new AreaWorld(area, stage);
        // Whatever the previous area left shown is set again.
        w.Screens.LeftBtn!.SetActive(!left);
        w.Screens.RightBtn!.SetActive(!right);
        w.Screens.BottomBtn!.SetActive(!bottom);
        // Each button was set to the opposite of its expected state, so one that this call leaves
        // untouched fails the comparison, whether it should be shown or hidden.
        w.Root.OnShowScreen();
        Assert.Equal(new[] { left, right, bottom }, w.Buttons());
    }

    [Theory]
    [InlineData(typeof(A), 0, 0)]
    [InlineData(typeof(B), 1, 0)]
    [InlineData(typeof(C), 0, 0)]
    [InlineData(typeof(D), 3, 0)]
    [InlineData(typeof(E), 0, 1)]
    [InlineData(typeof(F), 1, 0)]
    [InlineData(typeof(G), 0, 3)]
    public void Each_next_button_leads_to_its_section_and_row(Type area, int section, int row)
    {
        // Stage 7 serves all rows because D still blocks its next button at stage 6.
        using var w = new AreaWorld(area, 7);
        Assert.Equal((section, row), (w.Root.NextSection(), w.Root.NextRow()));
        // No row leads to section 9, so the value found after the click must have been written by
        // it. Starting at 0 would prove nothing for the rows that expect 0.
        w.Screens.currentSection = 9;
        w.Click(w.Next);
        Assert.Equal(section, w.Screens.currentSection);
        Assert.Empty(w.Game.Shown);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_entrance_lets_nobody_out_before_stage_seven(int stage, bool moves)
    {
        using var w = new AreaWorld(typeof(D), stage);
        // Differs from the target 3, so a blocked click is seen by the section staying at 0.
        w.Screens.currentSection = 0;
        w.Click(w.Next);
        Assert.Equal(moves ? 3 : 0, w.Screens.currentSection);
        // A blocked click shows exactly one entry, and a click that moves shows none: at stage 6
        // the section stays 0 with the entry, at 7 it becomes 3 without.
        Assert.Equal(moves ? Array.Empty<string>() : new[] { "外出禁止共通" }, w.Game.Shown);
    }

    [Fact]
    public void The_living_room_hides_both_stove_pictures_when_it_starts()
    {
        using var w = new AreaWorld(typeof(B), 3);
        var living = (B)w.Root;
        // No frame is stepped here, so the area's start must already have run when the world is
        // built; the flag checked last confirms that it finished.
        Assert.False(living.Cold!.ActiveSelf);
        Assert.False(living.Hot!.ActiveSelf);
        Assert.True(living.isCompleteStart);
    }
}
