/*
 * Feeds FrameBench invented frame times, so its averages can be checked exactly without a clock.
 */
using Desktop.Hosting;
using Desktop.Placeholder;

namespace Desktop.Tests.Hosting;

public sealed class FrameBenchTests : GameScenesTest
{
    [Fact]
    public void Measures_the_empty_scene_then_boots_untimed_and_measures_the_game_scene_after_a_warm_up_each()
    {
        var bench = new FrameBench(t.Runtime, 40);
        Assert.Equal(BenchScenes.Empty, t.Runtime.Scenes.ActiveScene.Name);
        var scenes = new List<string>();
        var done = false;
        for (var i = 0; i < 3000 && !done; i++)
        {
            // Read before the step, because a step can change the scene and the time belongs to
            // the scene the frame began in.
            var scene = t.Runtime.Scenes.ActiveScene.Name;
            t.Step();
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            // Boot frames get 1000 ms: a single one counted would push the averages far from 1 and
            // 8.
            done = bench.Record(TimeSpan.FromMilliseconds(scene switch { BenchScenes.Empty => 1, FrameBench.GameScene => 8, _ => 1000 }));
        }
        Assert.True(done);
        // The game scene loads as soon as the boot has reached the title.
        Assert.Equal(new[] { BenchScenes.Empty, "Boot", FrameBench.GameScene }, scenes);
        Assert.Equal(1, bench.EmptyMilliseconds, 6);
        Assert.Equal(8, bench.GameMilliseconds, 6);
        Assert.Equal(8, bench.Ratio, 6);
        // 8 / 16.7 is 0.479, shown as 0.48.
        Assert.Contains("game scene 8.000 ms (0.48 of the 16.7 ms budget", bench.Report("windowed"));
        Assert.True(bench.Record(TimeSpan.FromMilliseconds(1)));
    }
}
