/*
 * Covers using a held item on a target, with the fixture's Door as a target that lists each
 * callback it receives in Reactions. A test puts items in the boxes, selects one by tapping its
 * icon, then taps b_door or calls a check directly. The order of Reactions shows which branch ran,
 * and the icon's survival shows whether the item was consumed.
 */
using Core.Tests.Objects.Fixture;

namespace Core.Tests.Objects;

public class UseItemTests
{
    /// <summary>
    /// Items fill the boxes in the order given. The frame lets the door finish its start-up
    /// reactions before they are cleared, so a test sees only what it caused itself. The caller
    /// owns the fixture and must dispose it.
    /// </summary>
    private static GameFixture AtTheDoor(params string[] items)
    {
        var f = new GameFixture();
        foreach (var n in items) f.Items.ItemGet(n, null, false);
        f.Screens.MoveRow(1);
        f.T.Step(1);
        f.Door.Reactions.Clear();
        return f;
    }

    [Fact]
    public void The_wanted_item_is_used_up_and_the_target_reacts()
    {
        using var f = AtTheDoor("item_key", "item_match");
        f.Tap("icon_item_key");
        f.Tap("b_door");
        // PreSelect comes first and names the item, then Select, and Skip closes the sequence. The
        // icon is gone afterwards and its box reads as empty.
        Assert.Equal(new[] { "PreSelect:item_key", "Select", "Skip" }, f.Door.Reactions);
        Assert.False(f["icon_item_key"].IsAlive);
        Assert.Equal("", f.BoxContents()[0]);
        Assert.Contains("decision28", f.PlayingEffects());
        Assert.Equal("OPEN", f.State("b_door"));
    }

    [Fact]
    public void Another_item_only_says_so_and_nothing_is_consumed()
    {
        using var f = AtTheDoor("item_key", "item_match");
        f.Tap("icon_item_match");
        f.Tap("b_door");
        Assert.Equal(new[] { "NotSelect" }, f.Door.Reactions);
        Assert.True(f["icon_item_match"].IsAlive);
        Assert.Equal("", f.State("b_door"));
    }

    [Fact]
    public void No_item_in_hand_is_an_exception_to_the_target()
    {
        using var f = AtTheDoor("item_key");
        // The key is in a box but its icon was not tapped, so nothing is selected. That is
        // reported as "Exception", apart from the "NotSelect" given for a wrong item.
        f.Tap("b_door");
        Assert.Equal(new[] { "Exception" }, f.Door.Reactions);
    }

    [Fact]
    public void Skip_set_in_the_scene_goes_straight_to_skip()
    {
        using var f = AtTheDoor("item_key");
        // Bypasses the item comparison: even with the right key selected there is no Select, and
        // the key is kept.
        f.Door.isSkip = true;
        f.Tap("icon_item_key");
        f.Tap("b_door");
        Assert.Equal(new[] { "Skip" }, f.Door.Reactions);
        Assert.True(f["icon_item_key"].IsAlive);
    }

    [Fact]
    public void The_check_without_consumption_leaves_the_icon()
    {
        using var f = AtTheDoor("item_key");
        f.Tap("icon_item_key");
        f.Door.Check2();
        Assert.Equal(new[] { "Select", "Skip" }, f.Door.Reactions);
        Assert.True(f["icon_item_key"].IsAlive);
    }

    [Theory]
    [InlineData("item_match", false, new[] { "PreSelect:item_match", "Select", "Skip" })]
    [InlineData("item_match", true, new[] { "PreSelect:item_match", "Select", "Skip" })]
    [InlineData("item_key", false, new[] { "NotSelect" })]
    public void The_list_check_consumes_any_wanted_item_whatever_the_last_gate_says(string selected, bool refuse, string[] expected)
    {
        using var f = AtTheDoor("item_key", "item_match");
        f.Door.Wanted = new List<string> { "item_cup", "item_match" };
        f.Door.RefuseExec = refuse;
        f.Tap("icon_" + selected);
        f.Door.Checks();
        Assert.Equal(expected, f.Door.Reactions);
        // A single expected reaction means "NotSelect", where the icon must survive; three mean
        // the item matched and was consumed. RefuseExec makes no difference to this check, unlike
        // the single-item one.
        Assert.Equal(expected.Length == 1, f["icon_" + selected].IsAlive);
    }

    [Fact]
    public void The_single_item_check_stops_quietly_when_its_last_gate_says_no()
    {
        using var f = AtTheDoor("item_key");
        f.Door.RefuseExec = true;
        f.Tap("icon_item_key");
        f.Tap("b_door");
        // The refusal comes before PreSelect, so the door hears nothing at all, even though the
        // right item was selected.
        Assert.Empty(f.Door.Reactions);
        Assert.True(f["icon_item_key"].IsAlive);
    }

    [Fact]
    public void Init_collects_at_once_but_reacts_only_once_the_stack_and_the_bar_are_ready()
    {
        using var f = AtTheDoor();
        // Holds the item bar back as not ready. Init still collects its dependencies at once, but
        // InitTask waits through the three frames and then runs exactly once after the flag is
        // set.
        f.Items.isCompleteInit = false;
        f.Door.Init("OPEN");
        Assert.Equal(new[] { "Dependencies" }, f.Door.Reactions);
        f.T.Step(3);
        Assert.DoesNotContain("InitTask:OPEN", f.Door.Reactions);
        f.Items.isCompleteInit = true;
        f.T.Step(3);
        Assert.Equal(1, f.Door.Reactions.Count(r => r == "InitTask:OPEN"));
        Assert.Contains(f["b_door"], f.Door.Delobjctes);
    }
}
