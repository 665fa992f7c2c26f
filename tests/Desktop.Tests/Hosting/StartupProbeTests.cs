/*
 * Runs the game frame by frame from its first scene until StartupProbe reports, then checks that
 * the report came on a title frame, is not repeated and can be parsed back. Each frame keeps the
 * order BeforeFrame, Step, AfterPresent.
 */
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public sealed class StartupProbeTests : GameScenesTest
{
    [Fact]
    public void The_report_comes_once_after_the_first_frame_that_draws_the_title_and_reads_back()
    {
        var probe = new StartupProbe(t.Runtime);
        var output = new StringWriter();
        t.Runtime.Scenes.LoadSceneNow(EngineConnections.FirstScene);
        var reportedAt = new List<(int Frame, bool TitleDrawn)>();
        // The limit of 600 frames makes a probe that stays silent fail at Assert.Single below
        // instead of looping forever.
        for (var frame = 0; frame < 600 && reportedAt.Count == 0; frame++)
        {
            probe.BeforeFrame();
            // Read before the step, so a scene change during the step does not count for this
            // frame.
            var drawsTitle = t.Runtime.Scenes.ActiveScene.Name == StartupProbe.TitleScene;
            t.Step();
            if (probe.AfterPresent(output)) reportedAt.Add((frame, drawsTitle));
        }
        Assert.True(Assert.Single(reportedAt).TitleDrawn);
        probe.BeforeFrame();
        t.Step();
        Assert.False(probe.AfterPresent(output));

        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(StartupProbe.TryRead(line.Trim(), out var ms, out var mb));
        Assert.InRange(ms, 1, 600_000);
        Assert.InRange(mb, 1, 100_000);
        Assert.False(StartupProbe.TryRead("Scene 'TitleScene' loaded.", out _, out _));
    }
}
