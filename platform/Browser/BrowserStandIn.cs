using System.ComponentModel;
using System.Diagnostics;
using Engine.App;
using Engine.Diagnostics;
using Platform.Recording;

namespace Platform.Browser;

/// <summary>
/// The desktop's browser: records every link it is handed and, when <see cref="LaunchesBrowser"/> is set,
/// passes a web or mail address to the system's opener as one argument, without a shell. Anything that
/// is not an absolute http, https or mailto address is refused and never reaches a process. A link
/// that does not open (refused, no opener, the opener gives up) is told in one line through
/// <see cref="CouldNotOpen"/>, so the button the player pressed answers.
/// </summary>
public sealed class BrowserStandIn : IUrlOpener
{
    private static readonly string[] Schemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    /// <summary>Every link handed over ("open") or refused ("refused"), in order.</summary>
    public CallRecorder Recorder { get; } = new("browser.jsonl");

    public const string RefusedLine = "链接地址不正确，无法打开。";
    public const string NoBrowserLine = "没有找到可以打开链接的浏览器。";

    /// <summary>False (tests, headless runs): links are only recorded.</summary>
    public bool LaunchesBrowser { get; init; }

    /// <summary>Makes the command that opens an address; the system's opener unless a test names another.</summary>
    public Func<string, ProcessStartInfo> Launcher { get; init; } = LaunchCommand;

    /// <summary>
    /// Raised on the main thread with one line for the player when a link does not open: refused at
    /// once, or when the opener cannot start or ends with a failure (reported in a later frame).
    /// </summary>
    public event Action<string>? CouldNotOpen;

    public void Open(string url)
    {
        if (!IsOpenable(url, out var uri))
        {
            Log.Warning($"The browser refuses the link '{url}': only http, https and mailto addresses are opened.");
            Recorder.Record("refused", url);
            CouldNotOpen?.Invoke(RefusedLine);
            return;
        }
        Recorder.Record("open", uri.AbsoluteUri);
        if (!LaunchesBrowser) return;
        var address = uri.AbsoluteUri;
        var mainThread = Engine.Core.Runtime.Current.MainThread;
        try
        {
            var process = Process.Start(Launcher(address));
            if (process == null) return;
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                var code = process.ExitCode;
                process.Dispose();
                if (code == 0) return;
                Log.Warning($"The system's opener gave up on '{address}' (exit code {code}).");
                mainThread.Post(() => CouldNotOpen?.Invoke(NoBrowserLine));
            };
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The system's browser could not be started for '{address}': {e.Message}");
            CouldNotOpen?.Invoke(NoBrowserLine);
        }
    }

    /// <summary>Whether the address is absolute and of a kind the browser opens.</summary>
    public static bool IsOpenable(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (!Schemes.Contains(parsed.Scheme)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// The system opener with the address as its one argument; no shell reads the address, so no
    /// character of it can start anything else.
    /// </summary>
    public static ProcessStartInfo LaunchCommand(string url)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        info.ArgumentList.Add(url);
        return info;
    }
}
