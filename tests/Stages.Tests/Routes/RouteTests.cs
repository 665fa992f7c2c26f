using Core.App;
using Core.Objects.Stage;
using Stages.Tests.Flow;

namespace Stages.Tests.Routes;

/// <summary>
/// The ways a player reaches the next stage, from the first scene on: every scene is the game's own file
/// and every step is a tap on what is drawn.
/// </summary>
public sealed class RouteTests
{
    [Fact]
    public void A_new_player_goes_from_the_boot_through_title_and_opening_to_stage_one_and_next_into_stage_two()
    {
        using var w = GameWorld.NewPlayer();

        Assert.Equal("1", w.ChapterNumber());
        w.OpenStage();
        Stage1WalkthroughTests.PlayToClear(w);
        w.PressNext();

        AssertStageStarted(w, 2);
    }

    [Fact]
    public void A_player_with_stage_one_behind_picks_stage_two_on_the_stage_select_and_next_goes_into_stage_three()
    {
        using var w = new GameWorld(seeded: false);
        w.Boot();
        w.Query.SetStageClearFlg(1);

        w.Tap("UI/StartBtn");
        w.WaitFor("StageSelectScene");
        w.Runtime.Input.TapObject(Node(w, 2).RowBtn!.SceneObject);
        w.WaitFor("Game");
        w.Wait(1f);

        Assert.Equal("2", w.ChapterNumber());
        w.OpenStage();
        Stage2WalkthroughTests.PlayToClear(w);
        w.PressNext();

        AssertStageStarted(w, 3);
    }

    // The next stage is the one that loaded: its number everywhere, its chapter card, and a clean start
    // up to the first line of its own opening dialogue.
    private static void AssertStageStarted(GameWorld w, int stage)
    {
        var number = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(stage, StageManager.Instance.stageno);
        Assert.Contains("init_stagequery === " + number, w.Lines());
        Assert.Equal(number, w.ChapterNumber());
        Assert.NotEmpty(w.OpenStage());
        Assert.Contains("ChapterStartSTAGE" + number, w.Lines());
        Assert.Empty(w.Errors());
    }

    private static GridRow Node(GameWorld w, int stage) =>
        w.Runtime.Scenes.FindAll<GridRow>().Single(r => r.StageIndex == stage - 1);
}
