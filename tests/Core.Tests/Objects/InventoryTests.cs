/*
 * Checks the inventory bar: the select, open and put-down cycle of an icon, what a silent pick-up
 * leaves out, the full bar, the reuse of a freed box and the second tutorial. Items are mostly
 * taken through ItemGet directly, and results are read from the box states, the focused icon, the
 * stored object states, the started sounds and the dialogues the fake game controller recorded.
 */
using Core.Tests.Objects.Fixture;
using Engine.Prefs;

namespace Core.Tests.Objects;

public class InventoryTests
{
    /// <summary>
    /// Takes the items silently, in the order given, so the first name lands in box 0, the second
    /// in box 1 and so on. The extra frame lets the pick-ups finish.
    /// </summary>
    private static GameFixture WithItems(params string[] names)
    {
        var f = new GameFixture();
        foreach (var n in names) f.Items.ItemGet(n, null, false);
        f.T.Step(1);
        return f;
    }

    [Fact]
    public void Three_taps_on_an_icon_select_open_and_put_down()
    {
        using var f = WithItems("item_key");
        var icon = f["icon_item_key"];
        var frame = f["box0"].GetComponent<Engine.UI.Image>()!;
        // A one-pixel sprite made here, so that the frame check compares against a real sprite
        // rather than null.
        f.Items.itemFocusOnSprite = new Engine.Drawing.Sprite("on", new Engine.Drawing.Picture("on", 1, 1, new byte[4]));

        f.Tap(icon);
        // The pair reads (selected, opened), so the taps go from (true, false) to (false, true)
        // and back to (false, false).
        Assert.Equal((true, false), f.Items.BoxState(0));
        Assert.Same(icon, f.Items.ItemFocusObj);
        Assert.Same(f.Items.itemFocusOnSprite, frame.Sprite);
        Assert.False(f["UpItem"].ActiveSelf);

        f.Tap(icon);
        Assert.Equal((false, true), f.Items.BoxState(0));
        Assert.Same(icon, f.Items.ItemFocusObj);
        Assert.True(f["UpItem"].ActiveSelf);
        Assert.Equal("item_key", f.ItemView.currentObjectName);

        // Opening raises the blocker, which has to go before the third tap can reach the icon.
        f.Settle();
        f.Tap(icon);
        Assert.Equal((false, false), f.Items.BoxState(0));
        Assert.Null(f.Items.ItemFocusObj);
        Assert.Null(frame.Sprite);
    }

    [Fact]
    public void Selecting_another_icon_clears_the_first()
    {
        using var f = WithItems("item_key", "item_match");
        f.Tap("icon_item_key");
        f.Tap("icon_item_match");
        Assert.Equal((false, false), f.Items.BoxState(0));
        Assert.Equal((true, false), f.Items.BoxState(1));
        Assert.Same(f["icon_item_match"], f.Items.ItemFocusObj);
    }

    [Fact]
    public void Taking_an_item_silently_places_it_without_dialogue_sound_focus_or_close_up()
    {
        using var f = WithItems("item_key");
        Assert.Equal("item_key", f.BoxContents()[0]);
        // Pick-up dialogues are recorded as "get_" plus the item name, so no entry with that
        // prefix means none was shown.
        Assert.DoesNotContain(f.Game.Shown, s => s.StartsWith("get_", StringComparison.Ordinal));
        Assert.DoesNotContain("decision28", f.PlayingEffects());
        Assert.Null(f.Items.ItemFocusObj);
        Assert.False(f["UpItem"].ActiveSelf);
        Assert.Equal("AVAILABLE", f.State("item_key"));
    }

    [Fact]
    public void A_used_item_stays_used_when_taken_again()
    {
        using var f = new GameFixture();
        // The state is written straight to the database, since the point is that a pick-up must
        // not turn USED back into AVAILABLE.
        f.Query.UpdObjectData("item_key", "USED");
        f.Items.ItemGet("item_key", null, false);
        Assert.Equal("USED", f.State("item_key"));
    }

    [Fact]
    public void A_full_bar_refuses_the_eleventh_item_and_changes_nothing()
    {
        // Ten stones fill all ten boxes.
        using var f = WithItems(Enumerable.Range(1, 10).Select(i => "item_stone" + i).ToArray());
        // Section 3, page 0 is area G, where the eleventh stone must be on screen to be tapped.
        f.Screens.SwitchScreen(3, 0);
        f.Settle();
        var stone = f["item_stone11"];

        f.Tap(stone);

        Assert.True(stone.IsAlive);
        // The icon is still parked, the state is still the empty one from the seed, and the stone
        // stays in the area, so the player could take it later.
        Assert.Same(f["Hiddenbox"], f["icon_item_stone11"].Parent);
        Assert.Equal("", f.State("item_stone11"));
        Assert.Null(f.Items.ItemFocusObj);
        Assert.DoesNotContain("get_item_stone11", f.Game.Shown);
        Assert.Contains(f.T.LogLines(), l => l.StartsWith("ItemController/ItemGet: （例外）", StringComparison.Ordinal));
    }

    [Fact]
    public void Using_an_item_up_frees_its_box_for_the_next_one()
    {
        using var f = WithItems("item_key", "item_match");
        f.Items.ItemUsed(f["icon_item_key"]);
        f.T.Step(1);
        Assert.False(f["icon_item_key"].IsAlive);
        Assert.Contains("decision28", f.PlayingEffects());
        // Box 1 still holds the match, so the new item shows that the first free box is filled,
        // not the one after the last.
        f.Items.ItemGet("item_yunomi", null, false);
        Assert.Equal("item_yunomi", f.BoxContents()[0]);
    }

    [Fact]
    public void The_second_tutorial_shows_once_when_one_teacup_item_is_taken_and_the_other_not()
    {
        using var f = new GameFixture();
        // The first tutorial is marked as seen both in the preferences and in the controller's
        // field, so only the second can appear.
        PlayerPrefs.SetInt("THUTORIAL_SYOKAI", 1);
        f.Items.isThutorial_syokai = 1;
        f.Items.ItemGet("item_yunomi", null, false);
        f.T.StepSeconds(0.3f);
        Assert.DoesNotContain("tutorial2", f.Game.Shown);   // the states are read before the pick-up is stored

        // By now item_yunomi is stored as taken and item_kyuusu1 is not, so this pick-up shows the
        // tutorial. The next one meets the same states and must not show it again.
        f.Items.ItemGet("item_key", null, false);
        f.T.StepSeconds(0.3f);
        f.Items.ItemGet("item_match", null, false);
        f.T.StepSeconds(0.3f);
        Assert.Equal(1, f.Game.Shown.Count(s => s == "tutorial2"));
        // The 9 is only the default for a missing key, so 1 proves that the value was stored.
        Assert.Equal(1, PlayerPrefs.GetInt("THUTORIAL_NIKAI", 9));
        Assert.DoesNotContain("tutorial1", f.Game.Shown);
    }
}
