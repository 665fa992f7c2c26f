using System.Globalization;
using Desktop.Placeholder;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// Times frames of an empty scene, then of the busy bench scene, and reports both means and their
/// ratio. The first frames of each scene are a warm-up and not counted.
/// </summary>
public sealed class FrameBench
{
    private readonly Runtime runtime;
    private readonly int frames;
    private readonly int warmup;
    private readonly List<double>[] samples = { new(), new() };
    private int phase;
    private int seen;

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
        if (phase > 1) return true;
        if (seen++ >= warmup) samples[phase].Add(frameTime.TotalMilliseconds);
        if (samples[phase].Count < frames) return false;
        phase++;
        seen = 0;
        if (phase == 1) runtime.Scenes.LoadSceneNow(BenchScenes.Busy);
        return phase > 1;
    }

    public double EmptyMilliseconds => Mean(samples[0]);
    public double BusyMilliseconds => Mean(samples[1]);
    public double Ratio => EmptyMilliseconds > 0 ? BusyMilliseconds / EmptyMilliseconds : double.NaN;

    public string Report(string mode) => string.Create(CultureInfo.InvariantCulture,
        $"{mode} frame time over {frames} frames: empty {EmptyMilliseconds:0.000} ms, busy ({BenchScenes.Images} images, {BenchScenes.Labels} labels) {BusyMilliseconds:0.000} ms, ratio {Ratio:0.00}");

    private static double Mean(List<double> values) => values.Count == 0 ? 0 : values.Average();
}
