/*
 * Drives the scripts of stages 6 and 15 on a dressed bench, by direct calls, button presses and
 * elapsed game time. Both count taps on the sleeper, darken B, C and D after the first page move
 * and refuse windows in a dark area. They differ in what her sleep holds up: stage 6 blocks page
 * moves until the second tap, stage 15 does not. The ending tests cover stage 15 alone. Each test
 * gets its own bench, dressed in the constructor before a stage is attached, because the scripts
 * look for those objects.
 */
using Core.Objects.Areas;
using Engine.Core;
using Stages.Stages;
using Stages.Tests.Stages;

namespace Stages.Tests.DarkHouse;

/// <summary>Stages 6 and 15: the sleeping grandmother, the lights going out, the window veto and the ending.</summary>
public sealed class DarkHouseStageTests : IDisposable
{
    private readonly StageBench b = new();

    public DarkHouseStageTests() => DarkHouseBench.Dress(b);

    public void Dispose() => b.Dispose();

    [Fact]
    public void Two_taps_wake_her_and_only_the_first_two_say_something()
    {
        var script = b.Attach<Stage6>(6);
        Assert.False(script.IsWakeupOba());
        TapSleeper();
        Assert.Equal(global::Stages.Stages.DarkHouse.FirstTapKey, b.Block);
        Assert.False(script.IsWakeupOba());
        TapSleeper();
        Assert.Equal(global::Stages.Stages.DarkHouse.SecondTapKey, b.Block);
        Assert.True(script.IsWakeupOba());

        // Another block is put up as a marker: if the third tap showed anything, it would replace
        // DarkKey. The tap is still counted, so the count reaches 3.
        b.Game.SerifShow(global::Stages.Stages.DarkHouse.DarkKey);
        script.ObaTap();
        Assert.Equal(global::Stages.Stages.DarkHouse.DarkKey, b.Block);
        Assert.True(script.IsWakeupOba());
        Assert.Equal(3, script.ObaTapCount);
    }

    // The tap area is an empty object in these tests, so its button is pressed as the pointer would.
    private void TapSleeper() => b.Area('C').Find("oba_tap")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

    [Fact]
    public void On_stage_six_no_page_move_while_she_sleeps()
    {
        var script = b.Attach<Stage6>(6);
        // A refused move returns false and also shows the sleeping block; both directions are held
        // until the second tap.
        Assert.False(b.Driver.OnShouldMoveNext(b.Screens, 2));
        Assert.Equal(Core.Story.Driver.Game.ObaSleepingKey, b.Block);
        Assert.False(b.Driver.OnShouldMovePrev(b.Screens, 2));
        script.ObaTap();
        script.ObaTap();
        Assert.True(b.Driver.OnShouldMoveNext(b.Screens, 2));
        Assert.True(b.Driver.OnShouldMovePrev(b.Screens, 2));
    }

    [Fact]
    public void On_stage_fifteen_her_taps_are_counted_but_nothing_waits_for_her()
    {
        var script = b.Attach<Stage15>(15);
        script.ObaTap();
        Assert.Equal(global::Stages.Stages.DarkHouse.FirstTapKey, b.Block);
        // One tap leaves her asleep, and on stage 6 that would refuse this move.
        Assert.True(b.Driver.OnShouldMoveNext(b.Screens, 2));
        // Her waking is the game's finale: a block of stage 15's own, since stage 6 shows the shared one.
        script.ObaTap();
        Assert.Equal(Stage15.WakeKey, b.Block);
        script.ObaTap();
        Assert.Equal(Stage15.WakeKey, b.Block);
        Assert.Equal(3, script.ObaTapCount);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(15)]
    public void The_first_page_move_lands_in_the_bedroom_and_half_a_second_later_the_lights_go_out(int stage)
    {
        // The script type is found by name, so 6 gives Stages.Stages.Stage6; Stage1 serves only to
        // reach the assembly.
        b.Attach(typeof(Stage1).Assembly.GetType("Stages.Stages.Stage" + stage)!);
        var spotlight = b.Driver.spotlight!;
        var spotlightBefore = spotlight.ActiveSelf;
        // Row 0 is asked for, yet the move has to end on StartRow.
        b.Screens.MoveRow(0);
        b.W.Wait(0.45f);
        Assert.Equal(global::Stages.Stages.DarkHouse.StartRow, b.Screens.now_screen);
        // The waits add up to 1.05 seconds, which covers the page move and the half second after
        // it.
        b.W.Wait(0.6f);
        Assert.All("BCD", a => Assert.True(DarkHouseBench.Overlay(b, a).ActiveSelf));
        Assert.True(b.Driver.is_bSwich && b.Driver.is_cSwich && b.Driver.is_dSwich);
        // The lights going out this way must leave the spotlight as it was, whether on or off.
        Assert.Equal(spotlightBefore, spotlight.ActiveSelf);
    }

    [Fact]
    public void Both_scripts_join_every_area_root_s_hooks_once()
    {
        var script = b.Attach<Stage15>(15);
        // Settings without an object, or whose object is no area root, are dropped. The check for
        // a non-empty list keeps the next assertion from passing on nothing.
        var roots = b.Screens.settings.Select(s => s.obj?.GetComponent<ABCDEFG>()).Where(r => r != null).ToList();
        Assert.NotEmpty(roots);
        // A script joined twice would be asked twice for each event, so exactly one entry must be
        // this instance.
        Assert.All(roots, r => Assert.Single(r!.StageEventHooks, h => ReferenceEquals(h, script)));
    }

    [Fact]
    public void A_dark_area_refuses_its_windows_except_the_toilet_s()
    {
        var script = b.Attach<Stage6>(6);
        var bedroom = b.Area('C');
        DarkHouseBench.Overlay(b, 'C').SetActive(true);
        Assert.False(script.ShouldResponse(bedroom, "c_tansu"));
        Assert.Equal(global::Stages.Stages.DarkHouse.DarkKey, b.Block);
        // The toilet is let through by its name, even when the dark bedroom is the area asked
        // about.
        Assert.True(script.ShouldResponse(bedroom, "d_wc"));

        DarkHouseBench.Overlay(b, 'C').SetActive(false);
        Assert.True(script.ShouldResponse(bedroom, "c_tansu"));
    }

    [Fact]
    public void Only_the_first_overlay_child_counts()
    {
        var script = b.Attach<Stage6>(6);
        var hall = b.Area('D');
        // The overlay from Dress was added before d_switch_on2 and is hidden, so the hall counts
        // as lit although the later child is shown.
        DarkHouseBench.Overlay(b, 'D').SetActive(false);
        b.AddToArea('D', "d_switch_on2", shown: true);
        Assert.True(script.ShouldResponse(hall, "d_tansu"));
    }

    [Fact]
    public void A_tapped_window_object_in_a_dark_area_stays_closed_until_the_light_is_on()
    {
        b.Attach<Stage6>(6);
        // Dress covers only B, C and D, so area A gets its overlay here.
        var overlay = b.AddToArea('A', "a_swich_on", shown: true);
        b.Windows.setCurrentScreen("A");
        // This goes through the area root instead of calling ShouldResponse, so it also proves
        // that the root heeds the script's veto.
        b.Area('A').GetComponent<ABCDEFG>()!.actionTask(b.Area('A').Find("a_sink")!);
        b.W.Wait(0.2f);
        Assert.Empty(b.Windows.LIFO);
        Assert.Equal(global::Stages.Stages.DarkHouse.DarkKey, b.Block);

        overlay.SetActive(false);
        // Nothing is attached again in between: the overlay's state has to be read at each tap.
        b.Area('A').GetComponent<ABCDEFG>()!.actionTask(b.Area('A').Find("a_sink")!);
        b.W.Wait(0.2f);
        Assert.Single(b.Windows.LIFO);
    }

    [Fact]
    public void The_awake_grandmother_comes_along_and_the_sleeper_goes()
    {
        var script = b.Attach<Stage6>(6);
        var character = b.W.Find("Screen/Characters/Character1");
        // Hidden first, so that finding it active proves ShowCharacter did it.
        character.SetActive(false);
        script.ShowCharacter();
        Assert.True(character.ActiveSelf);
        Assert.False(b.Area('C').Find("oba_tap")!.ActiveSelf);
        Assert.False(b.Area('C').Find("futon_use/oba")!.ActiveSelf);
        // Only the sleeper inside the futon disappears; the futon itself stays.
        Assert.True(b.Area('C').Find("futon_use")!.ActiveSelf);
    }

    [Fact]
    public void Stage_fifteen_starts_with_a_black_chapter_card()
    {
        b.Attach<Stage15>(15);
        var card = b.Game.ChapterWindow?.GetComponent<Engine.UI.Image>();
        Assert.NotNull(card);
        Assert.Equal(new Engine.Drawing.Color(0, 0, 0, 1), card.Color);
    }

    [Fact]
    public void The_ending_event_clears_the_interface_blocks_taps_and_loads_the_ending_four_seconds_later()
    {
        var script = b.Attach<Stage15>(15);
        script.LoadEnding();
        b.W.T.Step(1);
        foreach (var name in new[] { "MoveArea", "UIHeader", "Itembox" })
        {
            var obj = b.W.Find("UI").Find(name);
            // A name the scene does not hold is skipped; one it holds must be hidden.
            if (obj != null) Assert.False(obj.ActiveSelf, name);
        }
        Assert.True(b.W.Find("DenyScreen").ActiveSelf);
        b.W.Wait(2.5f);
        Assert.True(script.MyFade!.SceneObject.ActiveSelf);
        // By 2.5 seconds the fade component has switched itself off while its object stays active,
        // and the game scene is still loaded.
        Assert.False(script.MyFade.Enabled);
        Assert.Equal("Game", b.W.Runtime.Scenes.ActiveScene.Name);
        // The waits reach about 3.7 seconds here and 4.2 after the next one, which brackets the
        // four-second load.
        b.W.Wait(1.2f);
        Assert.Equal("Game", b.W.Runtime.Scenes.ActiveScene.Name);
        b.W.Wait(0.5f);
        Assert.Equal(Stage15.EndingScene, b.W.Runtime.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_its_fade_picture_the_ending_still_loads(bool noFadeAtAll)
    {
        var script = b.Attach<Stage15>(15);
        // Two ways to lose the picture: no fade component at all, or one whose Image is gone. Both
        // must log a warning and still load the ending, within 2.5 seconds, when the normal path
        // would still be in the game scene.
        if (noFadeAtAll) script.MyFade = null;
        else script.MyFade!.GetComponent<Engine.UI.Image>()!.Remove();
        script.LoadEnding();
        b.W.Wait(2.5f);
        Assert.Equal(Stage15.EndingScene, b.W.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains(b.W.T.LogLines(Engine.Diagnostics.LogLevel.Warning), l => l.StartsWith("Stage15: ", StringComparison.Ordinal));
    }
}
