using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// Watches for the first frame of the title on screen and then reports how long it took from the
/// launch of the process and how much memory the process holds, for the start-up benchmark.
/// </summary>
/// <remarks>
/// A scene loads at the end of the frame that asked for it, so the frame that draws the title is the
/// first one that begins with the title active; it is on screen once that frame has been presented.
/// </remarks>
public sealed class StartupProbe(Runtime runtime)
{
    public const string TitleScene = "TitleScene";
    public const string ReportPrefix = "startup:";

    private bool drawing;

    /// <summary>Whether the report has been written.</summary>
    public bool Done { get; private set; }

    /// <summary>Call before the engine's frame: notes whether this frame draws the title.</summary>
    public void BeforeFrame() => drawing = !Done && runtime.Scenes.ActiveScene.Name == TitleScene;

    /// <summary>Call once the frame is on screen; true when it was the title's first and the report was written.</summary>
    public bool AfterPresent(TextWriter output)
    {
        if (!drawing || Done) return false;
        Done = true;
        using var self = Process.GetCurrentProcess();
        var launched = self.StartTime;
        var milliseconds = (DateTime.Now - launched).TotalMilliseconds;
        output.WriteLine(Line(milliseconds, ResidentMegabytes()));
        output.Flush();
        return true;
    }

    public static string Line(double milliseconds, double megabytes) => string.Create(CultureInfo.InvariantCulture,
        $"{ReportPrefix} first title frame {milliseconds:0} ms after launch, resident memory {megabytes:0} MB");

    /// <summary>Reads the two figures back from a report line; false for any other line.</summary>
    public static bool TryRead(string line, out double milliseconds, out double megabytes)
    {
        milliseconds = megabytes = 0;
        if (!line.StartsWith(ReportPrefix, StringComparison.Ordinal)) return false;
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var ms = Array.IndexOf(words, "ms");
        var mb = Array.IndexOf(words, "MB");
        return ms > 0 && mb > 0
            && double.TryParse(words[ms - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out milliseconds)
            && double.TryParse(words[mb - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out megabytes);
    }

    private static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
