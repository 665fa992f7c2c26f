using Core.App;
using Core.Objects.Stage;
using Stages.Tests.Content;

namespace Stages.Tests.Flow;

/// <summary>
/// The whole game as a new player plays it, headless, on a fresh data folder: the boot scene, the title,
/// the opening, every stage in turn by its walkthrough's moves on the real scenes (each stage started by
/// "下一关" from the one before, so what it finds is what the earlier stages left), the ending, and the
/// title again.
/// </summary>
public sealed class WholeGameTests
{
    private const int Stages = 15;

    [Fact]
    public void A_new_player_plays_from_the_boot_through_every_stage_and_the_ending_back_to_the_title()
    {
        var playable = ContentCheckTests.Playable;
        Assert.True(playable.Select(s => s.Number).SequenceEqual(Enumerable.Range(1, Stages)),
            "Every stage is played in order, but the content check's list holds " + string.Join(", ", playable.Select(s => s.Number)));

        using var w = GameWorld.NewPlayer();

        foreach (var stage in playable)
        {
            Assert.Equal(stage.Number, StageManager.Instance.stageno);
            Assert.NotEmpty(w.OpenStage());
            stage.PlayToClear(w);
            Assert.True(w.Errors().Count == 0, $"Stage {stage.Number}:\n{string.Join("\n", w.Errors())}");
            if (stage.Number == Stages) break;
            Assert.Equal(1, w.Query.GetStageClearFlg(stage.Number));
            w.PressNext();
        }

        Stage15WalkthroughTests.PlayEnding(w);
        Assert.True(w.Runtime.Scenes.FindFirst<Title>()!.isClear);
        w.Tap("UI/StartBtn");
        w.WaitFor("StageSelectScene");
        var nodes = w.Runtime.Scenes.FindAll<GridRow>().Where(r => r.StageIndex is >= 0 and < Stages).ToList();
        Assert.Equal(Stages, nodes.Count);
        Assert.All(nodes, n => Assert.False(n.IsLocked, $"stage {n.StageIndex + 1} is locked"));
        Assert.All(nodes, n => Assert.True(n.IsClear, $"stage {n.StageIndex + 1} is not marked cleared"));
        Assert.Empty(w.Errors());
    }
}
