using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Start-up to the first title frame, headless: from making the runtime, through the "Boot" scene from
/// the content folder, to the first frame drawn after "TitleScene" has loaded. A first start on a fresh
/// data folder (tables created and seeded from the sheets) against a second start on the same folder
/// (straight to the title), each the median of several rounds.
/// </summary>
/// <remarks>
/// One round runs first and is reported apart, as a fresh process would see it; the medians leave
/// out compiling the code paths, so what stays in the first start is the work of the data. The boot's
/// wait for the bundle is in game time, so at a fixed frame step it costs frames, not sleeping.
/// </remarks>
internal sealed class StartupBench(int rounds = 7) : IBench
{
    public string Name => "start-up to the first title frame, first start against second start";

    public void Run(TextWriter output)
    {
        var (cold, _) = Round();
        var first = new List<Sample>();
        var second = new List<Sample>();
        for (var i = 0; i < rounds; i++)
        {
            var (a, b) = Round();
            first.Add(a);
            second.Add(b);
        }
        var f = Median(first);
        var s = Median(second);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless start-up over {rounds} rounds (median): first start {f.Milliseconds:0.00} ms ({f.Frames} frames), second start {s.Milliseconds:0.00} ms ({s.Frames} frames), ratio {f.Milliseconds / s.Milliseconds:0.00}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the very first start of this process (code compiled and types looked up on the way): {cold.Milliseconds:0.00} ms"));
    }

    private static (Sample First, Sample Second) Round()
    {
        var data = BenchGame.FreshDataDirectory();
        try
        {
            var first = Start(data);
            // Without the seeding committed the second start would seed again and not be the later start it stands for.
            if (!first.Seeded) throw new InvalidOperationException("The first start reached the title without seeding the save.");
            var second = Start(data);
            return (first, second);
        }
        finally
        {
            BenchGame.DeleteDataDirectory(data);
        }
    }

    /// <summary>One start as the desktop makes it, ended as the process end would (the database closes).</summary>
    private static Sample Start(string dataDirectory)
    {
        var started = Stopwatch.GetTimestamp();
        using var game = new BenchGame(dataDirectory);
        var frames = game.BootToTitle();
        return new Sample(Stopwatch.GetElapsedTime(started).TotalMilliseconds, frames, BenchGame.Seeded());
    }

    private static Sample Median(List<Sample> samples) => samples.OrderBy(s => s.Milliseconds).ElementAt(samples.Count / 2);

    private readonly record struct Sample(double Milliseconds, int Frames, bool Seeded);
}
