using System.Diagnostics;
using Desktop.Hosting;

namespace Bench;

/// <summary>
/// Headless frame time of the real game scene against an empty frame and the 60 Hz budget, the draw
/// list built as the window builds it; the boot's frames in between are not timed. The windowed
/// variant, with the GPU, is `CountryHouse --bench-frames N`.
/// </summary>
internal sealed class FrameTimeBench(int frames = 600) : IBench
{
    public string Name => "frame time, the game scene against an empty frame and the budget";

    public void Run(TextWriter output)
    {
        var data = BenchGame.FreshDataDirectory();
        try
        {
            using var game = new BenchGame(data);
            Desktop.Placeholder.BenchScenes.Register(game.Runtime);
            var bench = new FrameBench(game.Runtime, frames);
            var done = false;
            while (!done)
            {
                var started = Stopwatch.GetTimestamp();
                game.Runtime.Frame(BenchGame.FrameSeconds);
                done = bench.Record(Stopwatch.GetElapsedTime(started));
            }
            output.WriteLine(bench.Report("headless"));
            output.WriteLine($"  draw commands in the game frame: {game.Renderer.LastCommandCount}");
        }
        finally
        {
            BenchGame.DeleteDataDirectory(data);
        }
    }
}
