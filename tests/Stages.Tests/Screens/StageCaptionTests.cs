/*
 * Loads the game once for each of stages 1 to 3, collects the chapter card's subtitle and picture
 * and the result line, and checks that no two stages share one.
 */
using Core.Objects.Stage;
using Engine.Core;
using Engine.UI;
using Stages.Tests.Flow;

namespace Stages.Tests.Screens;

/// <summary>Each stage's chapter card and result speak of that stage, not of stage 1.</summary>
public sealed class StageCaptionTests
{
    private static (string Subtitle, string Result, string? Picture) Captions(int stage)
    {
        using var w = new GameWorld();
        // The stage number is set before LoadGame, so that the scene comes up for this stage and
        // not for stage 1.
        new SceneObject("StageManager").AddComponent<StageManager>().stageno = stage;
        w.T.Step(1);
        w.LoadGame();
        w.Wait(2f);
        var subtitle = w.Find("ChapterWindow/Title").GetComponent<Label>()!.Text;
        var picture = w.Find("ChapterWindow/Stagenum").GetComponent<Image>()!.Sprite?.Name;
        // The result as the clear shows it.
        w.Runtime.Scenes.FindFirst<Core.Story.Controller.GameController>()!.OnStageClearEvent();
        w.Wait(3f);
        Assert.True(w.Shown("ResultWindow/UI_ResultBase/Message"));
        return (subtitle, w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Label>()!.Text, picture);
    }

    [Fact]
    public void Stages_one_to_three_each_show_their_own_subtitle_result_line_and_stage_picture()
    {
        // Range(1, 3) gives stages 1, 2 and 3, so captions[0] below is stage 1.
        var captions = Enumerable.Range(1, 3).Select(Captions).ToList();
        Assert.Equal(3, captions.Select(c => c.Subtitle).Distinct().Count());
        Assert.Equal(3, captions.Select(c => c.Result).Distinct().Count());
        Assert.Equal(3, captions.Select(c => c.Picture).Distinct().Count());
        Assert.All(captions, c => Assert.False(string.IsNullOrWhiteSpace(c.Subtitle)));
        Assert.Equal("奶奶的棉背心", captions[0].Subtitle);
    }
}
