/*
 * Builds the font selection by running fc-list as a child process and handing its output to
 * FontCatalog. Discover parses one unfiltered listing, then gives Select a callback that runs
 * fc-list again for a language, and a file-existence check. A failed run comes back as null and is
 * parsed as empty text, so selection still goes ahead.
 */
using System.Diagnostics;
using Engine.Diagnostics;

namespace Desktop.Text;

/// <summary>Finds the installed fonts through fontconfig (fc-list), falling back to the usual Debian paths.</summary>
public static class FontDiscovery
{
    public const string NoCjkWarning =
        "No font with Japanese and Chinese characters was found; those texts will be missing. Install fonts-droid-fallback or fonts-noto-cjk.";

    /// <summary>Looks the fonts up; never throws. Warns on the log (which the host echoes to stderr) when no CJK font exists.</summary>
    public static FontSelection Discover()
    {
        var all = FontCatalog.Parse(RunFcList(null) ?? "");
        var selection = FontCatalog.Select(all, lang => FontCatalog.Parse(RunFcList(":lang=" + lang) ?? ""), File.Exists);
        if (!selection.HasLatin)
            Log.Warning("No Latin font (DejaVu Sans) was found; install fonts-dejavu-core.");
        if (!selection.HasCjk) Log.Warning(NoCjkWarning);
        if (!selection.IsEmpty) Log.Info("Fonts: " + string.Join(", ", selection.Files));
        return selection;
    }

    /// <summary>
    /// A null pattern lists without a filter; a null result means that fc-list did not start or
    /// timed out.
    /// </summary>
    private static string? RunFcList(string? pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("--format");
            info.ArgumentList.Add(FontCatalog.ListFormat);
            if (pattern != null) info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            // Both pipes are drained before the wait, because a child blocks once an unread pipe
            // fills up and would then run into the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                Log.Warning("fc-list did not answer within 10 s; looking for fonts in the usual folders.");
                return null;
            }
            return output.Result;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when the program is not installed, so that case
            // ends here.
            Log.Warning($"fc-list could not be run ({e.Message}); looking for fonts in the usual folders.");
            return null;
        }
    }
}
