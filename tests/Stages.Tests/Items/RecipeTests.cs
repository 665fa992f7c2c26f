/*
 * Checks what happens when an item's close-up is tapped while another item is selected in the bar.
 * Carrier attaches the script of the tapped item, Focus selects the other one, and Check runs the
 * recipe. A right pair marks its ingredients USED, takes their icons away and brings the product
 * from the hidden box into the bar; a wrong pair leaves states and icons alone. The product's
 * record and parked icon must exist before Check.
 */
using Core.Objects.Scripts;
using Stages.Items;

namespace Stages.Tests.Items;

/// <summary>Pairs of items that turn into a new one, and what a wrong pair or no item says.</summary>
public sealed class RecipeTests : IDisposable
{
    private readonly ItemWorld w = new();

    public void Dispose() => w.Dispose();

    private w_item_use_common Carrier(string script)
    {
        // The script is found by its class name, and its object gets the suffix "_view", which
        // keeps it apart from the icon that bears the plain item name.
        var type = typeof(item_cardboard).Assembly.GetType("Stages.Items." + script)!;
        var method = typeof(ItemWorld).GetMethod(nameof(ItemWorld.Attach))!.MakeGenericMethod(type);
        return (w_item_use_common)method.Invoke(w, new object?[] { script + "_view", null, true, null })!;
    }

    /// <summary>
    /// Recipes are listed both ways round, so tapping either item with the other selected must give
    /// the same product. The last two rows differ: they fill the oil case from item_pump_fill and
    /// from item_pump_fill_old.
    /// </summary>
    public static TheoryData<string, string, string[], string> Pairs => new()
    {
        // the close-up tapped, the item selected, the items used up, the item made
        { "item_crayon", "item_postcard", new[] { "item_crayon", "item_postcard" }, "item_postcard2" },
        { "item_postcard", "item_crayon", new[] { "item_crayon", "item_postcard" }, "item_postcard2" },
        { "item_dogfood", "item_pet_sara", new[] { "item_dogfood", "item_pet_sara" }, "item_dogfood_sara" },
        { "item_pet_sara", "item_dogfood", new[] { "item_dogfood", "item_pet_sara" }, "item_dogfood_sara" },
        { "item_hasami", "item_kaya", new[] { "item_hasami", "item_kaya" }, "item_kaya2" },
        { "item_kaya", "item_hasami", new[] { "item_hasami", "item_kaya" }, "item_kaya2" },
        { "item_memo1", "item_memo2", new[] { "item_memo1", "item_memo2" }, "item_memo3" },
        { "item_memo2", "item_memo1", new[] { "item_memo1", "item_memo2" }, "item_memo3" },
        { "item_pump", "item_oiltank", new[] { "item_pump", "item_oiltank" }, "item_pump_fill" },
        { "item_oiltank", "item_pump", new[] { "item_pump", "item_oiltank" }, "item_pump_fill" },
        { "item_kyuusu1", "item_yunomi", new[] { "item_kyuusu1", "item_yunomi" }, "item_kyuusu2" },
        { "item_yunomi", "item_kyuusu1", new[] { "item_kyuusu1", "item_yunomi" }, "item_kyuusu2" },
        { "item_oilcase", "item_pump_fill", new[] { "item_oilcase", "item_pump_fill" }, "item_oilcase_fill" },
        { "item_pump_fill_old", "item_oilcase", new[] { "item_oilcase", "item_pump_fill_old" }, "item_oilcase_fill" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_items_make_a_new_one_and_neither_is_left_in_the_bar(string script, string focused, string[] used, string made)
    {
        // The tapped item is given as well as the selected one, so that the loss of both icons can
        // be checked.
        foreach (var item in used) w.Give(item);
        // Reset to the empty state, so AVAILABLE at the end can come from nothing but the recipe.
        w.Record(made, "");
        w.Parked(made);
        w.Focus(focused);
        Carrier(script).Check();

        foreach (var item in used)
        {
            Assert.Equal("USED", w.Stat(item));
            Assert.Null(w.Icon(item));
        }
        Assert.NotNull(w.Icon(made));
        Assert.Equal("AVAILABLE", w.Stat(made));
        // The product is announced through the real dialogue controller under its own name, for
        // example "get_item_kaya2".
        Assert.Equal("get_" + made, w.RealGame.serifController!.CurrentKey);
    }

    [Theory]
    [InlineData("item_kaya", null, "STAGE12_蚊帳紐あり")]
    [InlineData("item_kaya", "item_ami", "STAGE12_蚊帳紐あり")]
    [InlineData("item_hasami", null, null)]
    [InlineData("item_cardboard", "item_ami", "STAGE5_ダンボール_開かない")]
    [InlineData("item_cardboard", null, "STAGE5_ダンボール_開かない")]
    [InlineData("item_cutter", null, "STAGE5_カッター危険")]
    [InlineData("item_dogfood", "item_ami", null)]
    public void A_wrong_item_or_none_changes_nothing_and_says_at_most_one_line(string script, string? focused, string? block)
    {
        // Just the record is written, no icon is given: Check is called on the close-up, so the
        // tapped item need not be in the bar.
        w.Record(script, "AVAILABLE");
        if (focused != null) w.Focus(focused);
        Carrier(script).Check();

        // Some scripts answer with a line and others stay silent; a null block in a row demands
        // silence.
        Assert.Equal(block == null ? Array.Empty<string>() : new[] { block }, w.Game.Blocks);
        Assert.Equal("AVAILABLE", w.Stat(script));
        if (focused != null) Assert.NotNull(w.Icon(focused));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_way_round_the_cutter_opens_the_box_and_the_box_stays(bool cutterSelected)
    {
        w.CloseUp("item_cardboard");
        w.Give("item_cutter");
        w.Give("item_cardboard");
        var box = w.Attach<item_cardboard>("item_cardboard_view");
        box.Sprites = ItemWorld.Pictures("closed", "opened");
        var cutter = w.Attach<item_cutter>("item_cutter_view");
        // The cutter acts on the cardboard through this reference, which has to be set before its
        // Check can open the box.
        cutter.ItemCardboard = box;

        // Check belongs to the tapped close-up and the focus to the other item, so the two
        // branches are the two directions of the same act.
        if (cutterSelected) { w.Focus("item_cutter"); box.Check(); }
        else { w.Focus("item_cardboard"); cutter.Check(); }

        Assert.Equal("USED", w.Stat("item_cutter"));
        Assert.Null(w.Icon("item_cutter"));
        // Unlike the recipes above, the box is kept: its state and icon stay, and its picture
        // alone changes.
        Assert.NotNull(w.Icon("item_cardboard"));
        Assert.Equal("AVAILABLE", w.Stat("item_cardboard"));
        Assert.Equal("opened", box.GetComponent<Engine.UI.Image>()!.Sprite!.Name);
        Assert.Equal(new[] { "STAGE5_ダンボール_開いた" }, w.Game.Blocks);
    }

    [Fact]
    public void Without_its_cardboard_the_cutter_refuses_silently()
    {
        w.Give("item_cutter");
        // Focus also gives the cardboard, so both icons are in the bar before the tap;
        // ItemCardboard is left unset on the cutter.
        w.Focus("item_cardboard");
        w.Attach<item_cutter>("item_cutter_view").Check();

        Assert.NotNull(w.Icon("item_cutter"));
        Assert.NotNull(w.Icon("item_cardboard"));
        Assert.Empty(w.Game.Blocks);
    }

    [Fact]
    public void The_full_pump_on_the_tank_area_fills_the_oil_case_through_its_close_up()
    {
        w.Give("item_pump_fill");
        w.Focus("item_oilcase");
        w.Parked("item_oilcase_fill");
        w.Record("item_oilcase_fill", "");
        var oilcase = w.Attach<item_oilcase>("item_oilcase_view");
        var tank = w.Part("tank_area");
        // The tank area goes in before Attach's first frame, so the script has it when it starts
        // and can answer the click below.
        w.Attach<item_pump_fill>("item_pump_fill_view", setUp: p => (p.TankAreaButton, p.OilCase) = (tank, oilcase));
        w.Click(tank);

        Assert.Equal(new[] { "USED", "USED" }, new[] { w.Stat("item_pump_fill"), w.Stat("item_oilcase") });
        Assert.Null(w.Icon("item_pump_fill"));
        Assert.NotNull(w.Icon("item_oilcase_fill"));
    }

    [Fact]
    public void Once_the_pump_is_filled_the_tank_says_the_kerosene_is_gone()
    {
        // This record is what counts, not an icon: the tank is tapped with an unrelated item
        // selected.
        w.Record("item_pump_fill", "AVAILABLE");
        // Without the spy the script keeps its injected controller, and its line is then looked
        // for in the scene's log.
        var tank = w.Attach<item_oiltank>("item_oiltank_view", spy: false);
        w.Focus("item_ami");
        tank.Check();
        Assert.Contains(w.W.Lines(), l => l.Contains(item_oiltank.AlreadyPumped, StringComparison.Ordinal));
    }
}
