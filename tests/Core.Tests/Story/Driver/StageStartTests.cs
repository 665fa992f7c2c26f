/*
 * Follows a stage from scene load to its opening line: reset or replay of the saved state,
 * attaching of the stage script, readiness, chapter title, first dialogue block. StageWorld's
 * constructor has already run the start and one frame, so the checks made straight after it see
 * the result of the replay. The later checks advance time in small steps around each delay. The
 * last two tests take one piece away and expect a logged error, not a start.
 */
using Engine.Diagnostics;

namespace Core.Tests.Story.Driver;

public sealed class StageStartTests
{
    [Fact]
    public void Stage_one_resets_without_replay_and_attaches_its_script_after_the_report_delay()
    {
        using var w = new StageWorld(1);
        // The reset ran inside the start: a state left from an earlier play is gone, and nothing was replayed.
        Assert.Contains("init_stagequery === 1", w.Lines());
        Assert.Equal("", w.Query.GetObjectData("item_oilcase"));

        // The script must still be absent at about 0.7 s and present at about 0.95 s, which holds
        // the attach delay between those two points.
        w.StepSeconds(0.7f);
        Assert.Null(w.Script<Stage1>());
        Assert.False(w.Controller.isSerifComplete);

        w.StepSeconds(0.25f);
        var script = w.Script<Stage1>();
        Assert.NotNull(script);
        // The probe's controller field is filled by injection, so this shows that a script
        // attached at run time gets its dependencies too.
        Assert.Same(w.Controller, script!.gameController);
        Assert.Equal(1, w.Controller.StageNo);
        Assert.Equal("STAGE1", w.Controller.StageName);
        Assert.Contains("loadSerif === 1", w.Lines());
        Assert.Single(w.Lines(), l => l == "ヒント読み込み開始");
        Assert.True(w.Controller.isSerifComplete && w.Controller.isHintComplete && w.Controller.isGameComplete);
        Assert.Contains("ScreenOffset", script.Journal);
        Assert.Equal(new[] { "b_stove", "item_oilcase", "b_kakejiku" }, w.Areas["B"].sourceStore.Select(r => r.name));
        Assert.Equal("1", w.ChapterText.Text);
    }

    [Fact]
    public void Earlier_stages_are_replayed_before_stage_three()
    {
        using var w = new StageWorld(3);
        // Stage 1 leaves the oil can taken and the stove lit; stage 2 opens the toilet and uses the match.
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_oilcase"));
        Assert.Equal("Torch", w.Query.GetObjectData("b_stove"));
        Assert.Equal("USED", w.Query.GetObjectData("item_match"));
        Assert.Equal("", w.Query.GetObjectData("dog"));
    }

    [Fact]
    public void The_chapter_title_waits_for_a_tap_then_fades_and_the_opening_block_follows()
    {
        using var w = new StageWorld(3);
        w.StepSeconds(1.2f);
        Assert.Contains("CompleteSuccess", w.Lines());
        Assert.True(w.TapArea.ActiveSelf);
        // Three idle seconds prove that the title stays until it is tapped, however long the stage
        // has been ready.
        w.StepSeconds(3f);
        Assert.True(w.ChapterWindow.IsAlive);
        Assert.DoesNotContain(w.Lines(), l => l.StartsWith("ChapterStart", StringComparison.Ordinal));

        w.Tap(w.TapArea);
        // After the tap the window lives through 0.9 s and is gone by 1.1 s, which fits a fade of
        // 1 s. The start line is missing at 1.3 s and there by 1.75 s, which fits a further 0.5 s
        // pause.
        w.StepSeconds(0.9f);
        Assert.True(w.ChapterWindow.IsAlive);
        w.StepSeconds(0.2f);
        Assert.False(w.ChapterWindow.IsAlive);
        w.StepSeconds(0.2f);
        Assert.DoesNotContain("ChapterStartSTAGE3", w.Lines());
        w.StepSeconds(0.45f);
        Assert.Contains("ChapterStartSTAGE3", w.Lines());
        Assert.True(w.SerifArea.ActiveSelf);
        Assert.Contains("三の始まり", w.SerifText.Text);
        // Row 3 is where the STAGE3_ノベル block begins in the world's sheet.
        Assert.Contains("now:3", w.Script<Stage3>()!.Journal);
    }

    [Fact]
    public void Stage_fifteen_needs_no_tap_and_shows_no_number()
    {
        using var w = new StageWorld(15);
        Assert.Equal("", w.ChapterText.Text);
        // The world builds this label with the text STAGE, so an empty text means the start
        // cleared it.
        Assert.Equal("", w.StageLabel.Text);
        w.StepSeconds(1.0f);
        Assert.Contains("CompleteSuccess", w.Lines());
        Assert.False(w.TapArea.ActiveSelf);
        // 0.8 s after readiness the fade starts by itself, 1 s of fade, 0.5 s, then the opening line.
        w.StepSeconds(2.6f);
        Assert.False(w.ChapterWindow.IsAlive);
        Assert.Contains("ChapterStartSTAGE15", w.Lines());
        Assert.Contains("最後", w.SerifText.Text);
    }

    [Fact]
    public void A_stage_without_a_script_says_what_is_missing_once_and_keeps_waiting()
    {
        // The probes include no Stage7 class, so the driver finds nothing to attach and readiness
        // is never reached.
        using var w = new StageWorld(7);
        w.StepSeconds(1f);
        Assert.Contains(w.Lines(), l => l.Contains("there is no stage script \"Stage7\""));
        // About 10.5 s have passed by now, enough for the single error that names the missing
        // pieces. Ten more seconds must not repeat it, although the waiting goes on and keeps
        // writing its NotComplete line.
        w.StepSeconds(9.5f);
        var errors = Log.Captured.Where(e => e.Level == LogLevel.Error && e.Message.Contains("still not ready")).ToList();
        Assert.Single(errors);
        Assert.Contains("the dialogue sheet", errors[0].Message);
        Assert.Contains("the stage script", errors[0].Message);
        w.StepSeconds(10f);
        Assert.Single(Log.Captured, e => e.Message.Contains("still not ready"));
        Assert.Contains("isGameComplete == NotComplete", w.Lines().TakeLast(5));
        Assert.True(w.ChapterWindow.IsAlive);
    }

    [Fact]
    public void A_replay_that_never_reports_is_named_after_a_while()
    {
        // The hook runs after the installer's fields are filled and before they are bound, so the
        // null is what the driver gets. With no replay to report back, the start stops before the
        // script is attached.
        using var w = new StageWorld(1, world => world.Installer.StageQuery = null);
        Assert.Contains(w.Lines(), l => l.Contains("no stage replay"));
        w.StepSeconds(9.8f);
        Assert.DoesNotContain(w.Lines(), l => l.Contains("has not reported"));
        // Goes from about 9.8 s to 14.8 s, so the error has to fall in between, and only once.
        w.StepSeconds(5f);
        Assert.Single(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains("has not reported"));
        Assert.Null(w.Script<Stage1>());
    }
}
