namespace Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine log. Game code reports failures here rather than throwing; tests read the
/// captured lines through <see cref="Captured"/>. Sinks may be added by the host (console, file).
/// </summary>
public static class Log
{
    private static readonly List<LogEntry> captured = new();
    private static readonly List<Action<LogEntry>> sinks = new();
    private static readonly object gate = new();

    /// <summary>When false, info lines are dropped (warnings and errors always pass).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Lines kept in memory since the last <see cref="ClearCaptured"/>, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Captured
    {
        get { lock (gate) return captured.ToArray(); }
    }

    /// <summary>Upper bound of lines kept in memory, so a long session does not grow without end.</summary>
    public static int CaptureLimit { get; set; } = 20000;

    /// <summary>Adds a receiver of every line from now on (console, file); it is called on the writing thread.</summary>
    public static void AddSink(Action<LogEntry> sink) { lock (gate) sinks.Add(sink); }
    /// <summary>Stops sending lines to a receiver added before.</summary>
    public static void RemoveSink(Action<LogEntry> sink) { lock (gate) sinks.Remove(sink); }
    /// <summary>Forgets the lines kept in memory; a new test starts here.</summary>
    public static void ClearCaptured() { lock (gate) captured.Clear(); }

    /// <summary>A line for developers; dropped while <see cref="Enabled"/> is false.</summary>
    public static void Info(string message) { if (Enabled) Write(LogLevel.Info, message); }
    /// <summary>Something odd the game recovered from.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    /// <summary>Something failed; the game goes on without it.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);
    /// <summary>An error line with the exception and its stack.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>True when a captured line contains <paramref name="fragment"/>.</summary>
    public static bool Contains(string fragment) => Captured.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        Action<LogEntry>[] targets;
        lock (gate)
        {
            if (captured.Count >= CaptureLimit) captured.RemoveRange(0, captured.Count / 2);
            captured.Add(entry);
            targets = sinks.ToArray();
        }
        foreach (var sink in targets) sink(entry);
    }
}
