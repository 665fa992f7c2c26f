using System.Diagnostics;
using Desktop.Hosting;
using Desktop.Placeholder;
using TestSupport;

namespace Bench;

/// <summary>
/// Headless frame time of a busy screen (300 of the engine's images, 50 of its labels) against an
/// empty frame, the draw list built as the window builds it. The windowed variant, with the GPU, is
/// `CountryHouse --bench-frames N`.
/// </summary>
internal sealed class FrameTimeBench(int frames = 600) : IBench
{
    public string Name => "frame time, busy screen against empty frame";

    public void Run(TextWriter output)
    {
        using var t = new TestRuntime();
        var renderer = new CollectingRenderer();
        t.Runtime.Renderer = renderer;
        BenchScenes.Register(t.Runtime);
        var bench = new FrameBench(t.Runtime, frames);
        var done = false;
        while (!done)
        {
            var started = Stopwatch.GetTimestamp();
            t.Runtime.Frame(1f / 60f);
            done = bench.Record(Stopwatch.GetElapsedTime(started));
        }
        output.WriteLine(bench.Report("headless"));
        output.WriteLine($"  draw commands in the busy frame: {renderer.LastCommandCount}");
        // The busy scene is still loaded: what a frame of it leaves for the collector, a steadier sign
        // of per-frame waste than the timing on a shared machine.
        const int sampled = 100;
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Runtime.Step(sampled);
        output.WriteLine($"  allocated per busy frame: {(GC.GetAllocatedBytesForCurrentThread() - before) / sampled} bytes");
    }
}
