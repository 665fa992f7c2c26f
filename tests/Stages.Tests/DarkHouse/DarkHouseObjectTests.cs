/*
 * Presses the light switches and the toilet door through their buttons and checks overlays, driver
 * flags, dialogue blocks and opened windows. xUnit builds a new instance for each test, so each
 * one gets its own bench, dressed before any stage script is attached. An active overlay means the
 * area is dark: the switch's own atari turns the overlay on, and the overlay's atari turns it off
 * again. Tests that need a stage attach its script first and then build their switches.
 */
using Core.Objects.Stage;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Stages.Objects;
using Stages.Stages;
using Stages.Tests.Stages;

namespace Stages.Tests.DarkHouse;

/// <summary>The dark house's light switches, the toilet door and its six-dial lock, on the real game scene.</summary>
public sealed class DarkHouseObjectTests : IDisposable
{
    private readonly StageBench b = new();

    public DarkHouseObjectTests() => DarkHouseBench.Dress(b);

    public void Dispose() => b.Dispose();

    /// <summary>
    /// Builds the switch in the order its script needs: the atari child exists before the script is
    /// added, and the overlay is assigned before the first step runs.
    /// </summary>
    private T Switch<T>(char area) where T : LightSwitch, new()
    {
        var obj = b.AddToArea(area, char.ToLowerInvariant(area) + "_swich", shown: true);
        new SceneObject("atari", obj);
        var s = b.AddScripted<T>(obj);
        s.Swich_on = DarkHouseBench.Overlay(b, area);
        b.W.T.Step(1);
        return s;
    }

    /// <summary>
    /// A missing child or Button throws here, so a script that failed to make its tap area
    /// pressable fails the test.
    /// </summary>
    private static void Press(SceneObject? atari) => atari!.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void On_stage_six_a_switch_toggles_its_overlay_and_flag_and_the_spotlight_follows()
    {
        var script = b.Attach<Stage6>(6);
        var living = Switch<b_swich>('B');
        var bedroom = Switch<c_swich>('C');
        // Two taps wake the grandmother; while she sleeps the bedroom switch is refused.
        script.ObaTap();
        script.ObaTap();

        Press(bedroom.SceneObject.Find("atari"));
        Assert.True(bedroom.Swich_on!.ActiveSelf);
        Assert.True(b.Driver.is_cSwich);
        Assert.True(b.Driver.spotlight!.ActiveSelf);

        // The spotlight is on while the bedroom is dark and the living room is not: bedroom dark
        // gives on, both dark gives off, living room lit again gives on.
        Press(living.SceneObject.Find("atari"));
        Assert.True(b.Driver.is_bSwich);
        Assert.False(b.Driver.spotlight.ActiveSelf);

        Press(living.Swich_on!.Find("atari"));
        Assert.False(living.Swich_on.ActiveSelf);
        Assert.False(b.Driver.is_bSwich);
        Assert.True(b.Driver.spotlight.ActiveSelf);
        Assert.Contains("is_bSwich == False", b.W.Lines());
    }

    [Fact]
    public void The_bedroom_light_stays_off_while_the_grandmother_of_stage_six_sleeps()
    {
        var script = b.Attach<Stage6>(6);
        var bedroom = Switch<c_swich>('C');
        // Overlay and flag are set by hand so the room starts dark without a press.
        bedroom.Swich_on!.SetActive(true);
        b.Driver.is_cSwich = true;

        Press(bedroom.Swich_on.Find("atari"));
        Assert.Equal(Core.Story.Driver.Game.ObaSleepingKey, b.Block);
        Assert.True(bedroom.Swich_on.ActiveSelf);
        Assert.True(b.Driver.is_cSwich);

        script.ObaTap();
        script.ObaTap();
        Press(bedroom.Swich_on.Find("atari"));
        Assert.False(bedroom.Swich_on.ActiveSelf);
        Assert.False(b.Driver.is_cSwich);
    }

    [Fact]
    public void On_stage_fifteen_a_light_once_on_stays_on_and_the_bedroom_needs_nobody_awake()
    {
        b.Attach<Stage15>(15);
        var bedroom = Switch<c_swich>('C');
        Assert.False(bedroom.WakeObaCheck());
        bedroom.Swich_on!.SetActive(true);
        Press(bedroom.Swich_on.Find("atari"));
        Assert.False(bedroom.Swich_on.ActiveSelf);

        // The light is on now, so this press would darken the room; stage 15 answers with a block
        // and leaves the overlay off.
        Press(bedroom.SceneObject.Find("atari"));
        Assert.Equal(LightSwitch.KeepLightKey, b.Block);
        Assert.False(bedroom.Swich_on.ActiveSelf);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(15, false)]
    public void The_toilet_door_opens_up_to_stage_six_and_is_not_needed_after(int stage, bool opens)
    {
        new SceneObject("w_d_wc", b.W.Find("Windows/UpWindow/Hiddens/WinD")).SetActive(false);
        var door = b.AddToArea('D', "d_wc", shown: true);
        new SceneObject("atari", door);
        b.AddScripted<d_wc>(door);
        b.W.T.Step(1);
        // The number is set after the door's first step and with no stage script attached, so the
        // door has to read it at the press.
        StageManager.Instance.stageno = stage;
        b.Windows.setCurrentScreen("D");

        Press(door.Find("atari"));
        b.W.Wait(0.2f);
        Assert.Equal(opens, b.Windows.LIFO.Contains("w_d_wc"));
        if (!opens) Assert.Equal(d_wc.NotNeededKey, b.Block);
    }
}
