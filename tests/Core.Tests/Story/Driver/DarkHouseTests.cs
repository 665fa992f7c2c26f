/*
 * Checks the part of the driver that reacts to the house itself: characters, the spotlight, the
 * stage 6 block on page moves, and what happens when a page is reached. Some tests call the Game
 * component directly, others go through the screen controller and watch what reaches the driver.
 * The stage script probe supplies the answer for stage 6 and records page reports.
 */
using Core.Objects.Screens;

namespace Core.Tests.Story.Driver;

public sealed class DarkHouseTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void CharacterShow_shows_characters_zero_and_one_and_refuses_other_numbers(int i, bool valid)
    {
        using var w = new StageWorld(1);
        w.Game.CharacterShow(i);
        Assert.Equal(valid, w.Game.GetCharacterState(i));
        Assert.Equal(valid ? 0 : 1, w.Lines().Count(l => l == "キャラクター番号が不正"));
        // Looks at the other character: for 0 that is 1 - 0 = 1, for 1 it is 0. For a refused
        // number it looks at character 0, which must not appear by mistake.
        Assert.False(w.Game.GetCharacterState(valid ? 1 - i : 0));
        w.Game.CharacterHidden(i);
        Assert.False(w.Game.GetCharacterState(i));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void The_spotlight_shows_when_the_bedroom_is_dark_and_the_living_room_is_lit(bool b, bool c, bool shown)
    {
        using var w = new StageWorld(1);
        w.Game.is_bSwich = b;
        w.Game.is_cSwich = c;
        // The lamp flags are plain fields here, so the spotlight follows them only once this check
        // runs. Of the four combinations only b off with c on lights it.
        w.Game.SwichCheck();
        Assert.Equal(shown, w.Spotlight.ActiveSelf);
        Assert.Contains("is_cSwich == " + (c ? "True" : "False"), w.Lines());
    }

    [Fact]
    public void In_stage_six_the_move_buttons_wait_for_the_grandmother()
    {
        using var w = new StageWorld(6);
        w.PlayToOpening();
        var page = w.Screens.now_screen;
        var script = w.Script<Stage6>()!;

        // While the probe's Awake is false the page must stay put and the sleeping line must
        // appear instead. Both directions are tried, and setting Awake alone is enough to free
        // them.
        w.Screens.Next();
        Assert.Equal(page, w.Screens.now_screen);
        w.StepSeconds(0.3f);
        Assert.Contains("寝ている", w.SerifText.Text);
        w.Screens.Previous();
        Assert.Equal(page, w.Screens.now_screen);

        script.Awake = true;
        w.Screens.Next();
        Assert.Equal(page + 1, w.Screens.now_screen);
    }

    [Fact]
    public void A_page_reached_names_its_area_on_the_map_and_tells_the_area_and_the_stage_script()
    {
        using var w = new StageWorld(1);
        // Gives the driver time to attach the stage script, which comes a little under a second
        // after the start. Without it there would be no journal to read.
        w.StepSeconds(1f);
        var script = w.Script<Stage1>()!;
        var shown = w.Areas["C"].ShownCount;

        w.Screens.MoveRow(2);
        Assert.Equal("卧室", w.MapText.GetComponent<Engine.UI.Label>()!.Text);
        Assert.Equal("C", w.Windows.currentScreen);
        Assert.Equal(shown + 1, w.Areas["C"].ShownCount);
        Assert.Equal("page:2", script.Journal.Last());

        // The veranda is section 1's only page; a page index past the settings is ignored.
        w.Screens.SwitchScreen(1, 0);
        Assert.Equal("檐廊", w.MapText.GetComponent<Engine.UI.Label>()!.Text);
        Assert.Equal("E", w.Windows.currentScreen);
        // Index 9 lies past the page settings. Both callbacks must leave the map text alone and
        // send nothing to the script, so its last entry remains page:0.
        w.Game.OnEndTransMove(w.Screens, 9);
        w.Game.OnCompleteMove(w.Screens, 9);
        Assert.Equal("檐廊", w.MapText.GetComponent<Engine.UI.Label>()!.Text);
        Assert.Equal("page:0", script.Journal.Last());
    }
}
