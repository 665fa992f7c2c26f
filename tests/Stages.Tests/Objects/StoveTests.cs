/*
 * Follows the stove through its stage-three chain of opening the lid, taking the empty case,
 * returning the filled one and lighting it, and checks how it answers out of order or on other
 * stages. Each test gets a fresh world and stove from Stove and writes item records to start
 * partway along the chain. Click then drives the stove's areas, and results are read mostly from
 * the last block in Game.Shown, the records and which parts are active. The stove decides by the
 * item records and the focused icon, so a test must set both where a step uses an item.
 */
using Engine.Core;
using Engine.UI;
using Stages.Objects;

namespace Stages.Tests.Objects;

/// <summary>The stove's oil chain: lid, empty case out, filled case in, matches.</summary>
public sealed class StoveTests
{
    /// <summary>
    /// The first three are items and get icons; b_stove is the stove's own record, which reads
    /// "Torch" once it is lit.
    /// </summary>
    private static readonly string[] Records = { "item_oilcase", "item_oilcase_fill", "item_match", "b_stove" };

    /// <summary>
    /// The world is handed over undisposed, so each caller has to take it in a using declaration.
    /// </summary>
    private static (ObjectWorld w, b_stove stove) Stove(int stage)
    {
        b_stove stove = null!;
        var w = new ObjectWorld(stage, Records, (w, _) =>
        {
            var obj = w.Picture(w.Stage, "b_stove");
            stove = w.Add<b_stove>(obj);
            // Opened, Closed and TankOff are all created active, so any that a test first finds
            // hidden was hidden by the stove.
            stove.Opened = w.Picture(obj, "Opened");
            stove.Closed = w.Picture(obj, "Closed");
            stove.OpenAreaButton = w.ButtonPart(obj, "OpenArea").GetComponent<Button>();
            stove.CloseAreaButton = w.ButtonPart(obj, "CloseArea").GetComponent<Button>();
            stove.FuelAreaButton = w.ButtonPart(obj, "FuelArea").GetComponent<Button>();
            stove.FireAreaButton = w.ButtonPart(obj, "FireArea").GetComponent<Button>();
            stove.TankOff = w.Picture(obj, "TankOff");
            stove.Stove = obj.GetComponent<Image>();
            stove.StoveSprites = ObjectWorld.Pictures("stove", 2);
        });
        return (w, stove);
    }

    /// <summary>
    /// Invokes the event directly and then runs one step. This bypasses raycasting, so a click gets
    /// through even when the area's RaycastTarget is off, and that flag needs its own check.
    /// </summary>
    private static void Click(Button? button, ObjectWorld w)
    {
        button!.OnClick.Invoke();
        w.T.Step();
    }

    [Fact]
    public void On_stage_three_the_lid_opens_and_the_empty_case_comes_out_with_its_close_up()
    {
        var (w, stove) = Stove(3);
        using var _ = w;
        Assert.False(stove.TankOff!.ActiveSelf);
        Assert.True(stove.Closed!.ActiveSelf);
        Assert.False(stove.Opened!.ActiveSelf);
        Click(stove.OpenAreaButton, w);
        Assert.True(stove.Opened.ActiveSelf);
        Assert.False(stove.Closed.ActiveSelf);

        // Nothing was given beforehand: the icon, the AVAILABLE record and the close-up block all
        // come from this click.
        Click(stove.FuelAreaButton, w);
        Assert.NotNull(w.Icon("item_oilcase"));
        Assert.Equal("AVAILABLE", w.State("item_oilcase"));
        Assert.Contains("get_item_oilcase", w.Game.Shown);
        Assert.True(stove.TankOff.ActiveSelf);
        // With the case already taken, the same area answers with a line instead of handing out a
        // second one.
        Click(stove.FuelAreaButton, w);
        Assert.Equal("STAGE3_灯油ケース空", w.Game.Shown[^1]);

        Click(stove.CloseAreaButton, w);
        Assert.True(stove.Closed.ActiveSelf);
    }

    [Fact]
    public void The_filled_case_goes_back_in_the_lid_shuts_and_the_line_follows_whatever_the_time_scale()
    {
        var (w, stove) = Stove(3);
        using var _ = w;
        w.SetState("item_oilcase", "USED"); // made into the filled case by the recipe
        w.Give("item_oilcase_fill");
        Click(stove.OpenAreaButton, w);
        // The empty case was never taken out by a click in this test, so the tank is shown as
        // removed by hand. Without this the later check that TankOff is hidden could pass for
        // nothing.
        stove.TankOff!.SetActive(true);

        Click(stove.FuelAreaButton, w); // the filled case not chosen: nothing
        Assert.NotNull(w.Icon("item_oilcase_fill"));
        Assert.DoesNotContain(w.Game.Shown, k => k.StartsWith("STAGE3", StringComparison.Ordinal));

        w.Focus("item_oilcase_fill");
        // With game time stopped, the lid and the line can only go on if the stove's sequence runs
        // on unscaled time.
        w.T.Runtime.Clock.TimeScale = 0;
        Click(stove.FuelAreaButton, w);
        Assert.True(w.DenyScreen.ActiveSelf);
        Assert.Equal("USED", w.State("item_oilcase_fill"));
        Assert.Null(w.Icon("item_oilcase_fill"));
        Assert.False(stove.TankOff.ActiveSelf);
        // The open area stops taking taps as soon as the case goes in.
        Assert.False(stove.OpenAreaButton!.GetComponent<Image>()!.RaycastTarget);
        // Two points in the sequence are checked. By 0.55 seconds the lid is shut but input is
        // still blocked and the line unsaid; after another 0.5 the blocker is gone and the line
        // has been shown.
        w.T.StepSeconds(0.55f);
        Assert.False(stove.toggle);
        Assert.True(w.DenyScreen.ActiveSelf);
        Assert.DoesNotContain("STAGE3_灯油投入", w.Game.Shown);
        w.T.StepSeconds(0.5f);
        Assert.False(w.DenyScreen.ActiveSelf);
        Assert.Equal("STAGE3_灯油投入", w.Game.Shown[^1]);
    }

    [Fact]
    public void The_matches_light_the_stove_once_the_filled_case_is_in()
    {
        var (w, stove) = Stove(3);
        using var _ = w;
        // Marking both cases USED stands for a filled stove, which spares the clicks. The lid is
        // never opened here, so lighting does not depend on it.
        w.SetState("item_oilcase", "USED");
        w.SetState("item_oilcase_fill", "USED");
        w.Give("item_match");
        Click(stove.FireAreaButton, w); // nothing chosen: the default answer
        Assert.Equal("STAGE3_ストーブ消灯", w.Game.Shown[^1]);
        w.Focus("item_match");
        Click(stove.FireAreaButton, w);
        Assert.Equal("STAGE3_ストーブつく", w.Game.Shown[^1]);
        // Lighting changes three things together: the stove's record, the match's record and icon,
        // and the sprite, which moves to index 1.
        Assert.Equal("Torch", w.State("b_stove"));
        Assert.Equal("USED", w.State("item_match"));
        Assert.Null(w.Icon("item_match"));
        Assert.Equal("stove1", stove.Stove!.Sprite!.Name);
        Click(stove.FireAreaButton, w); // all three used: the stove is on
        Assert.Equal("STAGE3_ストーブ点灯", w.Game.Shown[^1]);
    }

    /// <summary>
    /// The columns are the empty case's state, the filled case's state and the expected block. A
    /// filled case still in hand gives 灯油ケースなし for both empty-case states tried. With no filled
    /// case, an empty state gives 灯油ケース空, AVAILABLE or USED gives 灯油ケースなし, and NOT_OPEN falls
    /// through to the default 消灯 line.
    /// </summary>
    [Theory]
    [InlineData("", "AVAILABLE", "STAGE3_灯油ケースなし")]
    [InlineData("USED", "AVAILABLE", "STAGE3_灯油ケースなし")]
    [InlineData("", "", "STAGE3_灯油ケース空")]
    [InlineData("AVAILABLE", "", "STAGE3_灯油ケースなし")]
    [InlineData("USED", "", "STAGE3_灯油ケースなし")]
    [InlineData("NOT_OPEN", "", "STAGE3_ストーブ消灯")]
    public void Matches_before_the_filled_case_is_in_say_what_is_missing(string oilcase, string filled, string block)
    {
        var (w, stove) = Stove(3);
        using var _ = w;
        w.Give("item_match");
        w.Focus("item_match");
        w.SetState("item_oilcase", oilcase);
        w.SetState("item_oilcase_fill", filled);
        Click(stove.FireAreaButton, w);
        Assert.Equal(block, w.Game.Shown[^1]);
        // A refused attempt must cost nothing: the stove stays unlit and the match stays in the
        // bar.
        Assert.NotEqual("Torch", w.State("b_stove"));
        Assert.NotNull(w.Icon("item_match"));
    }

    /// <summary>
    /// Both stages refuse to open the lid but for different reasons: stage 2 has its own refusal,
    /// while stage 5 treats the stove as already lit.
    /// </summary>
    [Theory]
    [InlineData(2, "STAGE2_ストーブ燃料開閉禁止1")]
    [InlineData(5, "STAGE3_ストーブ点灯")]
    public void Outside_stage_three_the_lid_stays_shut(int stage, string block)
    {
        var (w, stove) = Stove(stage);
        using var _ = w;
        Click(stove.OpenAreaButton, w);
        Assert.False(stove.toggle);
        Assert.True(stove.Closed!.ActiveSelf);
        Assert.Equal(block, w.Game.Shown[^1]);
        // The stage 2 row ends here, as only the later stage has a lit stove to ask about.
        if (stage < 4) return;
        // Cleared so that the whole list can be compared, which proves the fire area shows one
        // line and no more.
        w.Game.Shown.Clear();
        Click(stove.FireAreaButton, w);
        Assert.Equal(new[] { "STAGE3_ストーブ点灯" }, w.Game.Shown);
    }

    [Fact]
    public void The_picture_follows_the_record()
    {
        var (w, stove) = Stove(4);
        using var _ = w;
        // The state is passed in as the argument and the test writes no record, unlike the storage
        // window, where the argument is ignored. "Torch" selects sprite 1 and an empty state
        // sprite 0, both within the call.
        stove.InitTask("Torch");
        Assert.Equal("stove1", stove.Stove!.Sprite!.Name);
        stove.InitTask("");
        Assert.Equal("stove0", stove.Stove.Sprite!.Name);
    }
}
