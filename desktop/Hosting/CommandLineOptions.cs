using Engine.Drawing;

namespace Desktop.Hosting;

/// <summary>What the player or the CI asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    /// <summary>The saves and preferences folder; null for the user's default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; init; }

    /// <summary>After the last frame, save the design screen here.</summary>
    public string? Screenshot { get; init; }

    public CaptureFormat ScreenshotFormat { get; init; } = CaptureFormat.Png;

    /// <summary>No window: the same loop with the null renderer.</summary>
    public bool Headless { get; init; }

    /// <summary>The scene to start in instead of the usual first scene (for development).</summary>
    public string? Scene { get; init; }

    /// <summary>Run this many seconds of real time, then exit (instead of a frame count).</summary>
    public float? Seconds { get; init; }

    /// <summary>Taps on named scene objects at given times, as a player would make them.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = Array.Empty<ScriptedTap>();

    /// <summary>Measure frame times in the window: this many frames empty, then as many busy.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>Report the time from launch to the first title frame on screen and the resident memory then, and exit.</summary>
    public bool BenchStartup { get; init; }
}
