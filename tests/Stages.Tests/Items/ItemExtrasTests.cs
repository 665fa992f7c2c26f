/*
 * Exercises item close-up scripts one at a time on top of the real game scene. A test records the
 * states its script depends on, attaches the script to a fresh object under the fixture, then
 * clicks it, steps frames or calls its redraw. Results are read from sprite names, from which
 * objects are active and from the dialogue blocks collected by the spy controller. Attach steps a
 * frame itself, so whatever a script needs at its start goes in before that, through Record or
 * setUp.
 */
using Engine.UI;
using Stages.Items;

namespace Stages.Tests.Items;

/// <summary>What single items do beyond being held: lids, locks, the insect cage, the envelope's remark.</summary>
public sealed class ItemExtrasTests : IDisposable
{
    private readonly ItemWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_piggy_bank_turns_over_loses_its_lid_for_good_and_turns_back()
    {
        // The pictures and both huta parts go in through setUp, which Attach runs before its first
        // frame, so they exist when the script starts.
        var bank = w.Attach<item_piggybank>("item_piggybank", setUp: b =>
        {
            b.Sprites = ItemWorld.Pictures("front", "back", "opened");
            w.Part("huta", b.SceneObject);
            w.Part("huta2", b.SceneObject);
        });
        // Steps a frame first so that a click has taken effect, then joins the sprite name with
        // the parts that are shown: picture "back" with huta active and huta2 inactive reads
        // "back+huta".
        string Seen() { w.W.T.Step(1); return bank.GetComponent<Image>()!.Sprite!.Name + (w.W.Shown("Fixture/item_piggybank/huta") ? "+huta" : "") + (w.W.Shown("Fixture/item_piggybank/huta2") ? "+huta2" : ""); }

        Assert.Equal("front", Seen());
        w.Click(bank.SceneObject);
        Assert.Equal("back+huta", Seen());
        w.Click(w.W.Find("Fixture/item_piggybank/huta"));
        Assert.Equal("opened+huta2", Seen());
        w.Click(bank.SceneObject);
        Assert.Equal("front", Seen());
        w.Click(bank.SceneObject);
        Assert.Equal("opened+huta2", Seen());
        // The list compared next covers the whole test, so it also proves that the earlier clicks
        // on the bank and on huta said nothing.
        w.Click(w.W.Find("Fixture/item_piggybank/huta2"));
        Assert.Equal(new[] { "STAGE7_貯金箱" }, w.Game.Blocks);
    }

    [Theory]
    [InlineData("OPEN", true)]
    [InlineData("", false)]
    [InlineData("NOT_OPEN", false)]
    public void The_pencil_case_follows_its_lock_every_frame(string lockState, bool open)
    {
        // "NOT_OPEN" contains "OPEN" but must leave the case closed, so the state has to be
        // compared as a whole.
        w.Record("b_pencase_inputbox", lockState);
        var (opened, closed, crayon) = (w.Part("open"), w.Part("closed"), w.Part("crayon"));
        w.Attach<item_pencase>("item_pencase", setUp: p => (p.OpenCase, p.CloseCase, p.ItemCrayon) = (opened, closed, crayon));
        w.W.T.Step(1);
        Assert.Equal((open, !open, open), (opened.ActiveSelf, closed.ActiveSelf, crayon.ActiveSelf));
    }

    [Theory]
    [InlineData("OPEN", "open", false)]
    [InlineData("", "locked", true)]
    public void The_treasure_box_shows_its_lock_or_its_inside(string lockState, string picture, bool locked)
    {
        w.Record("f_treasurebox_inputbox", lockState);
        var (atari, atari2) = (w.Part("atari"), w.Part("atari2"));
        var box = w.Attach<item_treasurebox>("item_treasurebox", setUp: b =>
        {
            b.Sprites = ItemWorld.Pictures("locked", "open");
            (b.Atari, b.Atari2) = (atari, atari2);
        });
        // This is the same redraw that the treasure box's lock window asks for when it opens.
        box.InitSprite();
        Assert.Equal(picture, box.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal((locked, !locked), (atari.ActiveSelf, atari2.ActiveSelf));
        if (!locked)
        {
            w.Click(atari2);
            Assert.Equal(new[] { "STAGE7_宝箱" }, w.Game.Blocks);
        }
    }

    [Fact]
    public void The_cage_shows_exactly_the_caught_insects_and_skips_a_missing_one()
    {
        // Clears the insects the cage itself lists, so a caught one in the seeded save cannot
        // disturb the result.
        foreach (var insect in new item_mushikago().MushiStates) w.Record(insect, "");
        // semi1 is caught but gets no child object below, which makes it the missing one that
        // UpdateMushi has to pass over.
        w.Records(("kuwagata1", "GET"), ("semi1", "GET"));
        var cage = w.Attach<item_mushikago>("item_mushikago");
        var beetle = w.Part("kuwagata1", cage.SceneObject);
        var hopper = w.Part("batta1", cage.SceneObject);
        cage.UpdateMushi();
        Assert.True(beetle.ActiveSelf);
        Assert.False(hopper.ActiveSelf);
    }

    [Fact]
    public void The_envelope_remarks_on_a_tap()
    {
        var envelope = w.Attach<item_futo>("item_futo");
        w.Click(envelope.SceneObject);
        Assert.Equal(new[] { "STAGE5_封筒確認" }, w.Game.Blocks);
    }

    [Fact]
    public void The_tank_s_dark_pass_runs_its_two_legs_in_order_and_hides_the_fade()
    {
        var overlay = w.Part("fade");
        var fade = overlay.AddComponent<Core.App.Fades.myFade>();
        var pump = w.Part("pump");
        var tank = w.Attach<item_oiltank>("item_oiltank", setUp: t => (t.MyFade, t.Pump) = (fade, pump));
        // Hidden again after Attach's frame, so the check right after the call proves that Fade
        // switches the overlay on at once.
        overlay.SetActive(false);
        var legs = new List<string>();
        tank.Fade(() => legs.Add("dark"), () => legs.Add("clear"));
        Assert.True(overlay.ActiveSelf);
        w.W.T.Step(60);

        Assert.Equal(new[] { "dark", "clear" }, legs);
        Assert.False(overlay.ActiveSelf);
        Assert.True(fade.ismyFadeEnd);
        Assert.False(pump.ActiveSelf);
    }
}
