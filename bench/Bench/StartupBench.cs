using System.Diagnostics;
using System.Globalization;
using Core.Data;
using Engine.App;
using Engine.Core;
using Engine.Native;
using Engine.Prefs;
using Platform.Native;
using Platform.Region;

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
    private const float FrameSeconds = 1f / 60f;
    private const int FrameLimit = 6000;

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
        var data = Path.Combine(Path.GetTempPath(), "country-house-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var first = Start(data);
            // Without the seeding committed the second start would seed again and not be the later start it stands for.
            if (PlayerPrefs.GetString(BootController.CreateTableKey, "NO") != "YES")
                throw new InvalidOperationException("The first start reached the title without seeding the save.");
            var second = Start(data);
            return (first, second);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>One start as the desktop makes it, ended as the process end would (the database closes).</summary>
    private static Sample Start(string dataDirectory)
    {
        var started = Stopwatch.GetTimestamp();
        var paths = new DataPaths(dataDirectory, DataPaths.FindContentDirectory()).EnsureCreated();
        var runtime = new Runtime(new RuntimeOptions { Paths = paths, Renderer = new CollectingRenderer(), WallClock = TimeProvider.System }).MakeCurrent();
        try
        {
            InstallStandIns(runtime);
            // A content folder without a title scene yet still gets a title to arrive at.
            if (!runtime.Scenes.Exists(BootController.TitleScene))
                runtime.Scenes.Register(BootController.TitleScene, b => b.CreateRoot("Title"));
            runtime.Scenes.LoadSceneNow("Boot");
            var frames = 0;
            var titleLoaded = false;
            while (true)
            {
                runtime.Frame(FrameSeconds);
                frames++;
                // A load happens at the end of the frame that asked for it, so the frame after the one
                // that ends with the title active is the title's first.
                if (titleLoaded) break;
                titleLoaded = runtime.Scenes.ActiveScene.Name == BootController.TitleScene;
                if (frames >= FrameLimit) throw new InvalidOperationException($"The boot did not reach '{BootController.TitleScene}' within {FrameLimit} frames.");
            }
            return new Sample(Stopwatch.GetElapsedTime(started).TotalMilliseconds, frames);
        }
        finally
        {
            runtime.Prefs.Save();
            SaveDatabase.CloseAll();
        }
    }

    /// <summary>The program's own stand-ins: the platform is the phone and native calls reach the desktop's answers.</summary>
    private static void InstallStandIns(Runtime runtime)
    {
        runtime.App.Platform = AppPlatform.Phone;
        NativeCalls.Bridge = new NativeBridgeChain(new DesktopStandIns().Bridge, new RegionDetectionStandIn());
    }

    private static Sample Median(List<Sample> samples) => samples.OrderBy(s => s.Milliseconds).ElementAt(samples.Count / 2);

    private readonly record struct Sample(double Milliseconds, int Frames);
}
