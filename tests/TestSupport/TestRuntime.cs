using Engine.App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;

namespace TestSupport;

/// <summary>
/// A fresh headless engine for one test: null renderer, silent audio, a temporary data folder, a
/// settable wall clock and a fixed 60 Hz frame step. Dispose removes the data folder.
/// </summary>
public sealed class TestRuntime : IDisposable
{
    public TestRuntime(DateTimeOffset? wallClockStart = null, TimeZoneInfo? zone = null)
    {
        Wall = new ManualTimeProvider(wallClockStart ?? new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero), zone ?? TimeZoneInfo.Utc);
        Paths = DataPaths.ForTests();
        Runtime = new Runtime(new RuntimeOptions { Renderer = new NullRenderer(), Paths = Paths, WallClock = Wall }).MakeCurrent();
        // The boot switches the log on only in a debug build; tests read log lines in either build.
        Runtime.App.IsDebugBuild = true;
        Log.Enabled = true;
        Log.ClearCaptured();
    }

    public Runtime Runtime { get; }
    public DataPaths Paths { get; }
    public ManualTimeProvider Wall { get; }

    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs frames; the wall clock moves along with real time.</summary>
    public void Step(int frames = 1, float secondsPerFrame = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Wall.Advance(TimeSpan.FromSeconds(secondsPerFrame));
            Runtime.Frame(secondsPerFrame);
        }
    }

    /// <summary>Runs frames until the given real seconds have passed.</summary>
    public void StepSeconds(float seconds, float secondsPerFrame = FrameSeconds) =>
        Step(Math.Max(1, (int)MathF.Ceiling(seconds / secondsPerFrame - 1e-4f)), secondsPerFrame);

    public IEnumerable<string> LogLines(LogLevel? level = null) =>
        Log.Captured.Where(e => level == null || e.Level == level).Select(e => e.Message);

    public void Dispose()
    {
        try { Directory.Delete(Paths.DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
