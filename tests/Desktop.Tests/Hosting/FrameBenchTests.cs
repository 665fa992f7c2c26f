using Desktop.Hosting;
using Desktop.Placeholder;
using TestSupport;

namespace Desktop.Tests.Hosting;

public class FrameBenchTests
{
    [Fact]
    public void Measures_the_empty_scene_then_the_busy_one_after_a_warm_up_each()
    {
        using var t = new TestRuntime();
        BenchScenes.Register(t.Runtime);
        var bench = new FrameBench(t.Runtime, 40);
        Assert.Equal(BenchScenes.Empty, t.Runtime.Scenes.ActiveScene.Name);
        var done = false;
        var frames = 0;
        while (!done)
        {
            var busy = t.Runtime.Scenes.ActiveScene.Name == BenchScenes.Busy;
            done = bench.Record(TimeSpan.FromMilliseconds(busy ? 4 : 1));
            frames++;
        }
        Assert.Equal(2 * (30 + 40), frames);
        Assert.Equal(1, bench.EmptyMilliseconds, 6);
        Assert.Equal(4, bench.BusyMilliseconds, 6);
        Assert.Equal(4, bench.Ratio, 6);
        Assert.Equal(BenchScenes.Images, t.Runtime.Scenes.FindAll<Engine.UI.Image>().Count);
        Assert.Equal(BenchScenes.Labels, t.Runtime.Scenes.FindAll<Engine.UI.Label>().Count);
    }
}
