using System.Diagnostics;
using System.Globalization;
using Desktop.Hosting;

namespace Bench;

/// <summary>
/// The program as a player starts it: published (compiled ahead of time), launched as a process of
/// its own with a window, timed from the process's start to the first title frame on screen, and its
/// resident memory read at that frame. A first launch on a fresh data folder (the save seeded, the
/// art drawn and cached) is reported apart from the median of later launches on the same folder.
/// </summary>
/// <remarks>
/// Without a display the window runs under Xvfb (`xvfb-run`), when it is installed. The program
/// measures itself from its own process start, so starting the X server is not counted.
/// </remarks>
internal sealed class LaunchBench(int launches = 5) : IBench
{
    public string Name => "launch to the first title frame and resident memory there, the published program";

    public double LaunchMilliseconds { get; private set; } = double.NaN;

    public double ResidentMegabytes { get; private set; } = double.NaN;

    public void Run(TextWriter output)
    {
        var program = Publish(output);
        if (program == null) return;
        var window = WindowCommand(program);
        var data = BenchGame.FreshDataDirectory();
        try
        {
            var first = Launch(window, data);
            var later = new List<(double Ms, double Mb)>();
            for (var i = 0; i < launches; i++) later.Add(Launch(window, data));
            var headless = Launch(new[] { program, "--headless" }, data);
            var ms = later.Select(l => l.Ms).Order().ElementAt(later.Count / 2);
            var mb = later.Select(l => l.Mb).Order().ElementAt(later.Count / 2);
            LaunchMilliseconds = ms;
            ResidentMegabytes = mb;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window, median of {launches} later launches: first title frame {ms:0} ms after launch, resident memory {mb:0} MB"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  first launch on a fresh data folder (save seeded, art drawn and cached): {first.Ms:0} ms, {first.Mb:0} MB"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  headless later launch: {headless.Ms:0} ms, {headless.Mb:0} MB"));
        }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"  not measured: {e.Message}");
        }
        finally
        {
            BenchGame.DeleteDataDirectory(data);
        }
    }

    /// <summary>Publishes the desktop program beside the bench, where it still finds the repository's content.</summary>
    private static string? Publish(TextWriter output)
    {
        var project = Path.Combine(RepositoryRoot(), "desktop", "Desktop.csproj");
        var folder = Path.Combine(AppContext.BaseDirectory, "published-game");
        var (code, text) = Run("dotnet", new[] { "publish", project, "-c", "Release", "-o", folder, "--nologo", "-v", "quiet" }, TimeSpan.FromMinutes(5));
        var program = Path.Combine(folder, OperatingSystem.IsWindows() ? "CountryHouse.exe" : "CountryHouse");
        if (code == 0 && File.Exists(program)) return program;
        output.WriteLine($"  not measured: publishing the program failed ({code}):\n{text}");
        return null;
    }

    private static string[] WindowCommand(string program)
    {
        if (OperatingSystem.IsWindows() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new[] { program };
        return new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", program };
    }

    private static (double Ms, double Mb) Launch(string[] command, string data)
    {
        var (code, text) = Run(command[0], command.Skip(1).Concat(new[] { "--data-dir", data, "--bench-startup" }), TimeSpan.FromMinutes(2));
        foreach (var line in text.Split('\n'))
            if (StartupProbe.TryRead(line.Trim(), out var ms, out var mb)) return (ms, mb);
        throw new InvalidOperationException($"'{string.Join(' ', command)}' ended ({code}) without reaching the title:\n{text}");
    }

    private static (int Code, string Output) Run(string file, IEnumerable<string> args, TimeSpan limit)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{file}' could not be started.");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"'{file}' did not end within {limit.TotalSeconds:0} s.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "CountryHouse.sln"))) return d.FullName;
        throw new InvalidOperationException("The bench runs from inside the repository (no CountryHouse.sln above it).");
    }
}
