/*
 * Checks what item scripts do when Init hands them their stored state at the start of a stage. A
 * test writes the records, parks the icon that may move into the bar and sets up the script, then
 * calls ItemWorld.Init, which passes the state on and steps three frames for delayed work.
 * Afterwards it looks at the bar, at the scene's copies and at the stored states. Records and
 * parked icons must be in place before Init.
 */
using Core.Objects.Scripts;
using Engine.Core;
using Stages.Items;
using static Core.Objects.Scripts.item_common;

namespace Stages.Tests.Items;

/// <summary>What the item scripts put back when a stage starts again after earlier stages.</summary>
public sealed class ItemRestoreTests : IDisposable
{
    private readonly ItemWorld w = new();

    public void Dispose() => w.Dispose();

    public static TheoryData<string, string, bool, bool> Restores => new()
    {
        // script, its state, icon expected in the bar, scene copy expected gone
        { nameof(item_ami), "", false, false },
        { nameof(item_ami), "AVAILABLE", true, true },
        { nameof(item_ami), "USED", false, true },
        { nameof(item_glass), "AVAILABLE", true, true },
        { nameof(item_key), "AVAILABLE", true, false },
        { nameof(item_key), "USED", false, false },
        { nameof(item_memo1), "AVAILABLE", false, true },
        { nameof(item_memo2), "USED", false, true },
        { nameof(item_hasami), "AVAILABLE", true, true },
        { nameof(item_crayon), "AVAILABLE", false, false },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void A_stage_start_puts_held_icons_back_and_clears_the_copies(string script, string stat, bool icon, bool copyGone)
    {
        // Fetched before Init, because afterwards a removed copy could no longer be found by name;
        // the kept reference still answers IsAlive.
        var copy = Copy(script);
        w.Record(script, stat);
        w.Parked(script);
        // The one string serves as class name, record name, icon name and copy name, so renaming a
        // script class breaks its rows here.
        var type = typeof(item_ami).Assembly.GetType("Stages.Items." + script)!;
        // Unlike ItemWorld.Attach, this carrier gets neither image nor button, and no frame runs
        // between adding the script and calling Init.
        var carrier = new SceneObject("carrier", w.Fixture);
        var component = carrier.AddComponent(type);
        carrier.AddComponent<Engine.Injection.AutoInjecter>();
        w.Init(s => type.GetMethod("Init")!.Invoke(component, new object?[] { s }), stat);

        // For item_ami, "AVAILABLE" gives an icon and no copy, "USED" gives neither, and an empty
        // state leaves the copy and no icon.
        Assert.Equal(icon, w.Icon(script) != null);
        Assert.Equal(copyGone, !copy.IsAlive);
        Assert.Equal(stat, w.Stat(script));
    }

    // Where each script looks for its copy (the scene's own, where the shipped scene has one); the key and
    // the crayon have none, so the copy is only a bystander.
    private SceneObject Copy(string script)
    {
        var parent = script switch
        {
            nameof(item_ami) => w.AreaScreen(WinType.D),
            nameof(item_glass) => w.Window(WinType.B, "w_b_storage"),
            nameof(item_memo1) or nameof(item_hasami) => w.AreaScreen(WinType.B),
            nameof(item_memo2) => w.AreaScreen(WinType.E),
            _ => w.AreaScreen(WinType.C),
        };
        // Dead children are skipped, so a copy the stage has already removed is replaced by a new
        // one rather than handed back.
        return parent.Children.FirstOrDefault(c => c.IsAlive && c.Name == script) ?? new SceneObject(script, parent);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("AVAILABLE", false)]
    [InlineData("USED", false)]
    public void A_used_teapot_brings_back_the_tea_only_while_the_tea_was_never_taken(string tea, bool taken)
    {
        // The game scene sets the teapot on the living room's low table; a scene without one gets a copy.
        var screen = w.AreaScreen(WinType.B);
        var copy = screen.Children.FirstOrDefault(c => c.IsAlive && c.Name == nameof(item_kyuusu1))
                   ?? new SceneObject(nameof(item_kyuusu1), screen);
        // Both records matter: the pot's own state removes it, while the tea's state decides
        // whether the tea comes back.
        w.Records(("item_kyuusu1", "USED"), ("item_kyuusu2", tea));
        w.Parked("item_kyuusu2");
        var pot = w.Attach<item_kyuusu1>("item_kyuusu1_view");
        w.Init(pot.Init, "USED");

        // Copy and carrier go in all three rows; the icon alone depends on the tea's record.
        Assert.False(copy.IsAlive);
        Assert.False(pot.IsAlive);
        Assert.Equal(taken, w.Icon("item_kyuusu2") != null);
        // The pick-up line is looked up in the real game's dialogue controller, since the item bar
        // does not speak through the spy.
        if (taken) Assert.Equal("get_item_kyuusu2", w.RealGame.serifController!.CurrentKey);
    }

    [Fact]
    public void A_used_teacup_takes_the_kitchen_cup_with_it()
    {
        var kitchenCup = w.InScreen(WinType.A, "yunomi_obj");
        // With the tea already used as well, the cup must go without putting item_kyuusu2 back
        // into the bar.
        w.Records(("item_yunomi", "USED"), ("item_kyuusu2", "USED"));
        var cup = w.Attach<item_yunomi>("item_yunomi_view");
        w.Init(cup.Init, "USED");

        Assert.False(kitchenCup.IsAlive);
        Assert.Null(w.Icon("item_kyuusu2"));
    }

    [Theory]
    [InlineData("", "AVAILABLE")]
    [InlineData("AVAILABLE", "AVAILABLE")]
    [InlineData("USED", "USED")]
    public void A_used_oil_case_brings_back_the_filled_case_until_it_is_used(string fill, string fillAfter)
    {
        // An empty fill state has to become AVAILABLE, an AVAILABLE one keeps its state but
        // regains its icon, and a USED one brings nothing back.
        w.Records(("item_oilcase", "USED"), ("item_oilcase_fill", fill));
        w.Parked("item_oilcase_fill");
        var oilcase = w.Attach<item_oilcase>("item_oilcase");
        w.Init(oilcase.Init, "USED");

        Assert.False(oilcase.IsAlive);
        Assert.Equal(fill != "USED", w.Icon("item_oilcase_fill") != null);
        Assert.Equal(fillAfter, w.Stat("item_oilcase_fill"));
    }

    [Theory]
    [InlineData("", "", "closed")]
    [InlineData("", "USED", "opened")]
    [InlineData("AVAILABLE", "AVAILABLE", "closed")]
    [InlineData("AVAILABLE", "USED", "opened")]
    public void The_cardboard_shows_opened_exactly_when_the_cutter_is_used(string stat, string cutter, string picture)
    {
        w.Records(("item_cardboard", stat), ("item_cutter", cutter));
        var box = w.Attach<item_cardboard>("item_cardboard_view");
        // Set after Attach's frame but before Init, which is the call that chooses between the two
        // pictures.
        box.Sprites = ItemWorld.Pictures("closed", "opened");
        // Held from before Init, because an AVAILABLE box loses its carrier and the picture must
        // still be readable afterwards.
        var image = box.GetComponent<Engine.UI.Image>()!;
        w.Init(box.Init, stat);
        // A held box's carrier goes, as the common rule has it; the picture rule still runs on it first.
        Assert.Equal(stat != "AVAILABLE", box.IsAlive);
        Assert.Equal(picture, image.Sprite?.Name);
    }
}
