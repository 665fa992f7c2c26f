namespace Engine.App;

/// <summary>Facts about the running application that game code may ask for.</summary>
public sealed class AppInfo
{
    internal AppInfo(DataPaths paths) => Paths = paths;

    public DataPaths Paths { get; }

    public AppPlatform Platform { get; set; } = AppPlatform.Editor;

    public bool IsEditor => Platform == AppPlatform.Editor;

    /// <summary>The system language as a culture name, such as "zh-CN" or "ja-JP".</summary>
    public string SystemLanguage { get; set; } = System.Globalization.CultureInfo.CurrentUICulture.Name;

    public string Version { get; set; } = "1.0.0";

    public string Identifier { get; set; } = "com.countryhouse.escape";

    /// <summary>Whether the internet is reachable; a setting on the desktop.</summary>
    public bool InternetReachable { get; set; } = true;

    /// <summary>Whether this is a debug build; the boot turns the log on only then.</summary>
    public bool IsDebugBuild { get; set; }
#if DEBUG
        = true;
#endif

    /// <summary>What opens links; none in tests unless a test connects one.</summary>
    public IUrlOpener? UrlOpener { get; set; }

    /// <summary>Opens a link through <see cref="UrlOpener"/>; without one the link is only logged.</summary>
    public void OpenURL(string url)
    {
        if (UrlOpener == null)
        {
            Diagnostics.Log.Warning($"No browser is connected; the link '{url}' is not opened.");
            return;
        }
        UrlOpener.Open(url);
    }

    /// <summary>Set once quitting was asked for; the host closes the window when it sees it.</summary>
    public bool QuitRequested { get; internal set; }
}
