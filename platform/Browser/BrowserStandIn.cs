using System.ComponentModel;
using System.Diagnostics;
using Engine.App;
using Engine.Diagnostics;
using Platform.Recording;

namespace Platform.Browser;

/// <summary>
/// The desktop's browser: records every link it is handed and, when <see cref="LaunchesBrowser"/> is set,
/// passes a web or mail address to the system's opener as one argument, without a shell. Anything that
/// is not an absolute http, https or mailto address is refused and never reaches a process.
/// </summary>
public sealed class BrowserStandIn : IUrlOpener
{
    private static readonly string[] Schemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    /// <summary>Every link handed over ("open") or refused ("refused"), in order.</summary>
    public CallRecorder Recorder { get; } = new("browser.jsonl");

    /// <summary>False (tests, headless runs): links are only recorded.</summary>
    public bool LaunchesBrowser { get; init; }

    public void Open(string url)
    {
        if (!IsOpenable(url, out var uri))
        {
            Log.Warning($"The browser refuses the link '{url}': only http, https and mailto addresses are opened.");
            Recorder.Record("refused", url);
            return;
        }
        Recorder.Record("open", uri.AbsoluteUri);
        if (!LaunchesBrowser) return;
        try
        {
            using var process = Process.Start(LaunchCommand(uri.AbsoluteUri));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The system's browser could not be started for '{uri.AbsoluteUri}': {e.Message}");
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
