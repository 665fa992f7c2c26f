/*
 * Loads four app scenes from their scene files through AppWorld and fails on a logged error or a
 * picture warning.
 */
using Engine.Diagnostics;

namespace Core.Tests.App;

public sealed class AppSceneFilesTests
{
    [Theory]
    [InlineData("TitleScene")]
    [InlineData("StageSelectScene")]
    [InlineData("OpeningScene")]
    [InlineData("EndingScene")]
    public void The_scene_loads_with_every_picture_and_without_errors(string scene)
    {
        using var w = new AppWorld(1);
        w.Load(scene);
        w.T.Step(10);
        Assert.Equal(scene, w.Active);
        // Leaving off the first letter matches both "Picture" and "picture" under the ordinal
        // comparison.
        var problems = Log.Captured.Where(e => e.Level == LogLevel.Error || (e.Level == LogLevel.Warning && e.Message.Contains("icture", StringComparison.Ordinal))).Select(e => e.Message);
        Assert.Empty(problems);
    }
}
