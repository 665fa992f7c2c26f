/*
 * Calls the scripted objects of the real game scene directly and checks their rules. The
 * constructor loads the scene, lets it run for 1.5 seconds and keeps its GameController; tests
 * then find objects by path. Where a rule depends on the stage or on a saved record, the test sets
 * game.StageNo or the record first and asks the object afterwards, without loading another stage.
 */
using Core.Story.Controller;
using Engine.UI;
using Stages.Items;
using Stages.Objects;
using Stages.Stages;
using Stages.Tests.Flow;

namespace Stages.Tests.Scripts;

/// <summary>Stage 1's script and the grandmother and teacup rules of other stages, on the real scene.</summary>
public sealed class StageScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a changed stage number, record or window does
    /// not reach the next one.
    /// </summary>
    private readonly GameWorld w = new();
    private readonly GameController game;

    public StageScriptTests()
    {
        w.LoadGame();
        w.Wait(1.5f);
        game = w.Find("Controller/GameController").GetComponent<GameController>()!;
    }

    public void Dispose() => w.Dispose();

    private b_oba Oba => w.Find("Screen/Content/B/b_oba").GetComponent<b_oba>()!;

    [Fact]
    public void Only_the_first_completed_page_move_jumps_to_the_living_room()
    {
        var script = w.Find("GAME").GetComponent<Stage1>()!;
        // The flag is already down once the scene has loaded, so the one jump is spent; the page
        // move reported below must leave the player on screen 0.
        Assert.False(script.IsStageKaishi);
        var screens = w.Find("Controller/ScreenController").GetComponent<Core.Objects.Screens.ScreenController>()!;
        screens.MoveRow(0);
        Assert.Equal(0, screens.now_screen);
        script.OnPageScrollComplete(3);
        Assert.Equal(0, screens.now_screen);
    }

    [Fact]
    public void A_window_is_found_among_its_area_s_closed_windows_and_then_among_the_open_ones()
    {
        var upWindow = w.Find("Windows/UpWindow");
        // While closed, the window lies under WinA, so asking for it in area A finds it and asking
        // in area B gives null.
        Assert.Equal("Windows/UpWindow/Hiddens/WinA/w_a_sink", StageScripts.ReferenceWindow(upWindow, Core.Objects.Scripts.item_common.WinType.A, "w_a_sink")?.Path);
        Assert.Null(StageScripts.ReferenceWindow(upWindow, Core.Objects.Scripts.item_common.WinType.B, "w_a_sink"));

        var windows = w.Find("Controller/UpwinController").GetComponent<Core.Objects.Windows.UpwinController>()!;
        windows.setCurrentScreen("A");
        // The prefix and the name together make w_a_sink, the window looked up above.
        windows.push("a_sink", "w_");
        w.Wait(0.2f);
        // Once open, the window has moved to Show, where it is found even when area B is asked
        // for.
        Assert.Equal("Windows/UpWindow/Show/w_a_sink", StageScripts.ReferenceWindow(upWindow, Core.Objects.Scripts.item_common.WinType.B, "w_a_sink")?.Path);
    }

    [Fact]
    public void A_set_up_list_stops_at_a_name_its_area_lacks_and_says_so()
    {
        var screens = w.Find("Controller/ScreenController").GetComponent<Core.Objects.Screens.ScreenController>()!;
        // The names are worked through in order: b_oba is hidden, b_nothing is missing and ends
        // the run, so humanB is not reached and stays shown.
        StageScripts.SetScreenObjects(screens, false, (Core.Objects.Scripts.item_common.WinType.B, "b_oba"),
            (Core.Objects.Scripts.item_common.WinType.B, "b_nothing"), (Core.Objects.Scripts.item_common.WinType.B, "humanB"));
        Assert.False(w.Find("Screen/Content/B/b_oba").ActiveSelf);
        Assert.True(w.Find("Screen/Content/B/humanB").ActiveSelf);
        Assert.Contains(w.Errors(), e => e.Contains("'b_nothing'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_event_brings_the_visitor_from_the_shrine()
    {
        w.Find("GAME").GetComponent<Stage1>()!.End();
        Assert.Equal("STAGE1_入口_神社の人", game.serifController!.CurrentKey);
        Assert.Contains(w.Lines(), l => l.StartsWith("gameController = ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only stage 4 is tried with different book records: while the record is empty or AVAILABLE
    /// she wants the book, and once it is USED she wants the glass. On stage 6 she wants nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "", "item_chanchanko")]
    [InlineData(4, "", "item_book")]
    [InlineData(4, "AVAILABLE", "item_book")]
    [InlineData(4, "USED", "item_glass")]
    [InlineData(6, "", b_oba.Nothing)]
    [InlineData(14, "", "item_postcard2")]
    public void The_grandmother_wants_one_thing_per_stage(int stage, string book, string wanted)
    {
        game.StageNo = stage;
        // The picture book belongs to stage 4's content; the record is all the grandmother reads of it.
        Core.Data.SaveDatabase.Current.Execute("INSERT INTO ObjectDataSource (name, stat, section_data, action_data) VALUES (?, ?, ?, ?)", "item_book", book, "B", "Get");
        Assert.Equal(wanted, Oba.TargetItemName());
    }

    [Fact]
    public void Without_a_wish_the_grandmother_says_nothing()
    {
        game.StageNo = 10;
        Oba.Exception();
        Assert.False(w.Shown("UI/SerifArea"));
    }

    /// <summary>
    /// The same "wear" record gives three pictures: the dressed one on stage 3, the plain one on
    /// stage 7 and the bad one on stage 12. On stage 12 an empty record gives the bad one as well.
    /// </summary>
    [Theory]
    [InlineData(3, "wear", "b_oba_wear")]
    [InlineData(7, "wear", "b_oba")]
    [InlineData(5, "none", "b_oba")]
    [InlineData(12, "wear", "b_oba_bad")]
    [InlineData(12, "", "b_oba_bad")]
    public void Her_picture_follows_her_record_and_the_stage(int stage, string stat, string picture)
    {
        game.StageNo = stage;
        Oba.InitTask(stat);
        Assert.Equal(picture, Oba.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void On_stage_one_the_teacup_is_only_looked_at_and_from_stage_two_it_goes_with_the_kitchen_cup()
    {
        var guard = w.Find("Windows/UpWindow/Hiddens/WinA/w_a_sink/item_yunomi").GetComponent<get_item_yunomi>()!;
        // On stage 1 the guard answers false and asks for the cup's dialogue instead; the same
        // call on stage 2 answers true.
        Assert.False(guard.ShouldTask());
        Assert.Equal("get_item_yunomi", game.serifController!.CurrentKey);
        guard.Dependencies(); // its window has not been shown, so the guard has not started yet
        Assert.Equal(new[] { "yunomi_obj", "item_yunomi" }, guard.DeleteObjects.Select(o => o.Name));

        game.StageNo = 2;
        Assert.True(guard.ShouldTask());
    }
}
