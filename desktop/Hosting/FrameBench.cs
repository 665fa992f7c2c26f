using System.Globalization;
using Desktop.Placeholder;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// Times frames of an empty scene, then of the real "Game" scene, and reports both means against the
/// 60 Hz budget. The game scene is reached as a start reaches it: the boot seeds a fresh save and
/// moves on to the title (those frames are not timed), then the game scene loads with the chapter
/// title on screen. The first frames of each measured scene are a warm-up and not counted.
/// </summary>
public sealed class FrameBench
{
    public const string GameScene = "Game";
    public const string TitleScene = "TitleScene";
    public const double BudgetMilliseconds = 1000.0 / 60.0;
    private const int BootFrameLimit = 6000;

    private readonly Runtime runtime;
    private readonly int frames;
    private readonly int warmup;
    private readonly List<double>[] samples = { new(), new() };
    private Phase phase = Phase.Empty;
    private int seen;

    private enum Phase { Empty, Booting, Game, Done }

    public FrameBench(Runtime runtime, int frames)
    {
        this.runtime = runtime;
        this.frames = frames;
        warmup = Math.Min(30, frames);
        runtime.Scenes.LoadSceneNow(BenchScenes.Empty);
    }

    /// <summary>Records one frame's time; true once both scenes are measured.</summary>
    public bool Record(TimeSpan frameTime)
    {
        switch (phase)
        {
            case Phase.Empty:
                if (Sample(0, frameTime))
                {
                    phase = Phase.Booting;
                    seen = 0;
                    runtime.Scenes.LoadSceneNow("Boot");
                }
                return false;
            case Phase.Booting:
                if (runtime.Scenes.ActiveScene.Name == TitleScene)
                {
                    phase = Phase.Game;
                    seen = 0;
                    runtime.Scenes.LoadSceneNow(GameScene);
                }
                else if (++seen > BootFrameLimit) throw new InvalidOperationException($"The boot did not reach '{TitleScene}' within {BootFrameLimit} frames.");
                return false;
            case Phase.Game:
                if (Sample(1, frameTime)) phase = Phase.Done;
                return phase == Phase.Done;
            default:
                return true;
        }
    }

    private bool Sample(int scene, TimeSpan frameTime)
    {
        if (seen++ >= warmup) samples[scene].Add(frameTime.TotalMilliseconds);
        return samples[scene].Count >= frames;
    }

    public double EmptyMilliseconds => Mean(samples[0]);
    public double GameMilliseconds => Mean(samples[1]);
    public double Ratio => EmptyMilliseconds > 0 ? GameMilliseconds / EmptyMilliseconds : double.NaN;

    public string Report(string mode) => string.Create(CultureInfo.InvariantCulture,
        $"{mode} frame time over {frames} frames: empty {EmptyMilliseconds:0.000} ms, game scene {GameMilliseconds:0.000} ms ({GameMilliseconds / BudgetMilliseconds:0.00} of the {BudgetMilliseconds:0.0} ms budget, {Ratio:0.0} times the empty frame)");

    private static double Mean(List<double> values) => values.Count == 0 ? 0 : values.Average();
}
