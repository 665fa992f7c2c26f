using Engine.Diagnostics;

namespace Desktop.Hosting;

/// <summary>Writes the engine log to the terminal: info lines to stdout, warnings and errors to stderr.</summary>
internal static class ConsoleLog
{
    public static void Attach() => Log.AddSink(Write);

    private static void Write(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Info:
                Console.Out.WriteLine(entry.Message);
                break;
            case LogLevel.Warning:
                Console.Error.WriteLine("warning: " + entry.Message);
                break;
            default:
                Console.Error.WriteLine("error: " + entry.Message);
                break;
        }
    }
}
