using System.Reflection;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Platform.Package;

namespace Platform.Utility;

/// <summary>
/// The desktop's native utility plug-in: the application's name and version from the build, a stable
/// local device id, package asset texts from the application package (or a folder a test names),
/// alerts and the share sheet handed to the in-game overlay, commands logged, and quitting through the
/// engine's quit hooks.
/// </summary>
public sealed class UtilityStandIn
{
    /// <summary>The command that opens the age-rating notice.</summary>
    public const int AgeRatingCommand = 1001;

    /// <summary>The age-rating notice the phone's plug-in shows.</summary>
    public const string AgeRatingText =
        "本游戏适合8周岁以上的玩家。\n" +
        "游戏是在老房子里找东西、解谜题，\n没有暴力和恐怖的内容。\n" +
        "未成年人请在家长陪伴下游戏，\n合理安排时间。";

    private readonly string? assetsDirectory;
    private readonly List<(int Code, string Command)> commands = new();

    /// <param name="assetsDirectory">A folder to read package assets from instead of the application package.</param>
    /// <param name="appName">The application's name; by default the product name of the program.</param>
    public UtilityStandIn(string? assetsDirectory = null, string? appName = null)
    {
        this.assetsDirectory = assetsDirectory;
        AppName = appName ?? ProgramName();
    }

    public string AppName { get; }

    /// <summary>When set, every call fails as a broken plug-in would; for tests.</summary>
    public bool Failing { get; set; }

    /// <summary>Raised for every alert and share sheet; the overlay draws them.</summary>
    public event Action<OverlayRequest>? OverlayRequested;

    public IReadOnlyList<(int Code, string Command)> Commands => commands;

    /// <summary>The folder package assets are read from; null when they come from the application package.</summary>
    public string? AssetsDirectory => assetsDirectory;

    public void broadcastCommand(object? activity, int code, string command)
    {
        Check();
        commands.Add((code, command));
        Log.Info($"[desktop] Native command {code} \"{command}\".");
        if (code == AgeRatingCommand) Request(new OverlayRequest(OverlayKind.Alert, "适龄提示", AgeRatingText, null));
    }

    /// <summary>Shows a dialog through the overlay, as the native side would.</summary>
    internal void Request(OverlayRequest request) => OverlayRequested?.Invoke(request);

    public void openShareDialog(object? activity, string text, string imagePath)
    {
        Check();
        Log.Info($"[desktop] Share sheet: \"{text}\" with image {imagePath}.");
        Request(new OverlayRequest(OverlayKind.Share, "", text, imagePath));
    }

    public void showAlertDialog(object? activity, string title, string desc)
    {
        Check();
        Log.Info($"[desktop] Alert: [{title}] {desc}");
        Request(new OverlayRequest(OverlayKind.Alert, title, desc, null));
    }

    /// <summary>The text of a package asset; a name that leaves the assets folder is refused.</summary>
    public string readTextFileFromAssets(object? activity, string fileName)
    {
        Check();
        if (assetsDirectory == null) return PackageAssets.ReadText(Runtime.Current.App.Paths.PackageFile, fileName);
        var root = Path.GetFullPath(assetsDirectory);
        var file = Path.GetFullPath(Path.Combine(root, fileName));
        if (Path.IsPathRooted(fileName) || !file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Asset name '{fileName}' leaves the assets folder.", nameof(fileName));
        return File.ReadAllText(file, Encoding.UTF8);
    }

    public string encodeBase64(string value)
    {
        Check();
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(value));
    }

    public string decodeBase64(string value)
    {
        Check();
        return Encoding.UTF8.GetString(Convert.FromBase64String(value));
    }

    public string getDeviceCRC(object? activity)
    {
        Check();
        return DeviceId.Get();
    }

    public string getAppName(object? activity)
    {
        Check();
        return AppName;
    }

    public string getAppVersion(object? activity)
    {
        Check();
        return Runtime.Current.App.Version;
    }

    public bool isDebugVersion(object? activity)
    {
        Check();
        return Runtime.Current.App.IsDebugBuild;
    }

    /// <summary>Only the game itself is installed on the desktop.</summary>
    public bool isAppOnDevice(object? activity, string packageName)
    {
        Check();
        return packageName == Runtime.Current.App.Identifier;
    }

    /// <summary>Quits through the engine: the quit hooks run, then the window closes.</summary>
    public void execApplicationQuit()
    {
        Check();
        Log.Info("[desktop] Quitting the application.");
        Runtime.Current.Lifecycle.Quit();
    }

    private void Check()
    {
        if (Failing) throw new InvalidOperationException("The utility plug-in failed (its failure switch is on).");
    }

    private static string ProgramName()
    {
        var entry = Assembly.GetEntryAssembly();
        return entry?.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? entry?.GetName().Name ?? "unknown";
    }
}
