/*
 * Runs the engine on the calling thread in a paced loop, with scripted taps and the start-up probe
 * placed around each frame as in the window. However the loop ends, the game is asked to quit if
 * it hasn't been, and the prefs are saved after that.
 */
using System.Diagnostics;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// The window's loop without a window: real time paced at 60 frames a second, the null renderer,
/// until the game quits, the frame count is reached or Ctrl+C asks to quit.
/// </summary>
public static class HeadlessHost
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static int Run(Runtime runtime, CommandLineOptions options, string firstScene)
    {
        var interrupted = 0;
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            // Cancelling the default keeps the process alive to quit and save. The handler runs on
            // another thread, so it only sets a flag that the loop reads.
            e.Cancel = true;
            Interlocked.Exchange(ref interrupted, 1);
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            runtime.Scenes.LoadSceneNow(firstScene);
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed;
            var frames = 0;
            var taps = new ScriptedTaps(options.Taps);
            var startup = options.BenchStartup ? new StartupProbe(runtime) : null;
            // Limits are tested before each frame, so a frame limit of 0 runs none.
            while (!runtime.App.QuitRequested && (options.Frames == null || frames < options.Frames)
                   && (options.Seconds == null || clock.Elapsed.TotalSeconds < options.Seconds))
            {
                if (Volatile.Read(ref interrupted) == 1)
                {
                    runtime.Lifecycle.Quit();
                    break;
                }
                var now = clock.Elapsed;
                taps.Deliver(runtime, now.TotalSeconds);
                startup?.BeforeFrame();
                runtime.Frame((float)(now - last).TotalSeconds);
                last = now;
                frames++;
                if (startup != null && startup.AfterPresent(Console.Out)) break;
                // Due times count from the start: frame 90 is due at 1.5 s. Sleep overshoot
                // therefore doesn't add up, and a late loop skips waiting until it catches up.
                var next = TimeSpan.FromSeconds(frames * FrameSeconds);
                var wait = next - clock.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            }
            if (!runtime.App.QuitRequested) runtime.Lifecycle.Quit();
            runtime.Prefs.Save();
            Engine.Diagnostics.Log.Info($"Headless run ended after {frames} frames.");
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
    }
}
