using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Core.App;
using Desktop.Placeholder;
using Engine.Prefs;

namespace Bench;

/// <summary>
/// The real "Game" scene, reached as a returning player reaches it: boot, title, the start button,
/// the chapter title and the opening dialogue tapped through, then the room left idle. Measures the
/// idle frame's time (engine frame and draw list, headless) against the 60 Hz budget, the bytes an
/// idle frame and a tap on the room allocate, and the bytes of a tap on the busy bench scene.
/// </summary>
internal sealed class GameSceneBench(int frames = 600) : IBench
{
    private const double BudgetMilliseconds = 1000.0 / 60.0;

    // A tap in the room where no object lies: the room's scroll view takes it, the game does nothing.
    private static readonly Vector2 RoomSpot = new(540, 700);

    public string Name => "the game scene: idle frame time, bytes per idle frame and per tap";

    public long IdleFrameBytes { get; private set; } = -1;

    public long GameTapBytes { get; private set; } = -1;

    public long BusyTapBytes { get; private set; } = -1;

    public void Run(TextWriter output)
    {
        var data = BenchGame.FreshDataDirectory();
        try
        {
            using var game = new BenchGame(data);
            ReachTheRoom(game);
            var runtime = game.Runtime;
            runtime.Step(120);

            var times = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                var started = Stopwatch.GetTimestamp();
                runtime.Frame(BenchGame.FrameSeconds);
                times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            Array.Sort(times);
            var mean = times.Average();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"idle game frame, headless over {frames} frames: mean {mean:0.000} ms, 95th percentile {times[frames * 95 / 100]:0.000} ms, {mean / BudgetMilliseconds:0.000} of the {BudgetMilliseconds:0.0} ms budget, {game.Renderer.LastCommandCount} draw commands"));

            IdleFrameBytes = IdleBytes(game);
            output.WriteLine($"bytes allocated per idle game frame: {IdleFrameBytes}");
            var hit = runtime.Input.Raycast(RoomSpot)?.Path ?? "nothing";
            GameTapBytes = TapBytes(game, RoomSpot);
            output.WriteLine($"bytes allocated per tap on the game scene: {GameTapBytes} (a tap at {RoomSpot.X:0},{RoomSpot.Y:0} on '{hit}')");

            runtime.Scenes.LoadSceneNow(BenchScenes.Busy);
            runtime.Step(30);
            var busyAt = new Vector2(60, 60);
            BusyTapBytes = TapBytes(game, busyAt);
            output.WriteLine($"bytes allocated per tap on the busy bench scene: {BusyTapBytes} (on '{runtime.Input.Raycast(busyAt)?.Path ?? "nothing"}')");
        }
        finally
        {
            BenchGame.DeleteDataDirectory(data);
        }
    }

    /// <summary>The room after the chapter title and the opening dialogue, with nothing left to happen.</summary>
    private static void ReachTheRoom(BenchGame game)
    {
        var runtime = game.Runtime;
        BenchScenes.Register(runtime);
        game.BootToTitle();
        // A returning player: the opening was watched on an earlier start, so the start button leads to the room.
        PlayerPrefs.SetString(Title.OpeningFlagKey, "YES");
        game.Wait(1f);
        game.Tap("UI/StartBtn");
        game.WaitForScene("Game");
        game.Wait(2f);
        game.Tap("ChapterWindow/Tap_area");
        game.Wait(2f);
        for (var i = 0; i < 40 && game.Shown("UI/SerifArea"); i++)
        {
            game.Wait(1.5f);
            CloseTutorial(game);
            if (game.Shown("UI/SerifArea")) game.Tap("UI/SerifArea/Tap_area");
            game.Wait(0.3f);
        }
        CloseTutorial(game);
        game.Wait(2f);
        if (game.Shown("UI/SerifArea")) throw new InvalidOperationException("The opening dialogue did not end.");
    }

    private static void CloseTutorial(BenchGame game)
    {
        var ui = game.Runtime.Scenes.Find("UI");
        if (ui == null) return;
        foreach (var panel in ui.Children)
            if (panel.IsAlive && panel.ActiveInHierarchy && panel.Name.StartsWith("Tutorial", StringComparison.Ordinal) && panel.Find("closebtn") is { } close)
            {
                game.Runtime.Input.TapObject(close);
                game.Runtime.Step(2);
                return;
            }
    }

    private static long IdleBytes(BenchGame game)
    {
        const int sampled = 300;
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runtime.Step(sampled);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / sampled;
    }

    /// <summary>A press and release at the point, delivered in one frame, less what an idle frame allocates.</summary>
    private static long TapBytes(BenchGame game, Vector2 point)
    {
        const int taps = 20;
        var runtime = game.Runtime;
        // One tap first, so that what the first tap sets up once is not counted as every tap's cost.
        runtime.Input.Tap(point);
        runtime.Step(30);
        long total = 0;
        for (var i = 0; i < taps; i++)
        {
            var idle = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(BenchGame.FrameSeconds);
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Input.Tap(point);
            runtime.Frame(BenchGame.FrameSeconds);
            total += GC.GetAllocatedBytesForCurrentThread() - before - (before - idle);
            // Let whatever the tap began settle before the next one.
            runtime.Step(30);
        }
        return total / taps;
    }
}
