using Core.App;
using Engine.Core;
using Engine.Diagnostics;

namespace Core.Data;

/// <summary>
/// The persistent settings object: the game's class-wide settings and the resource bundle
/// "myresources" that holds every sheet, loaded once for the life of the process.
/// </summary>
public sealed class MainController : Singleton<MainController>
{
    public static SetupLoadType isSetupLoadType = SetupLoadType.Local;
    public static SerifLoadType isSerifLoadType = SerifLoadType.Local;
    public static HintLoadType isHintLoadType = HintLoadType.Local;

    private static ResourceBundle? bundle;
    // The bundle belongs to one engine runtime (a process, or one test's runtime).
    private static Runtime? loadedFor;

    /// <summary>The loaded bundle with every sheet; null until loaded.</summary>
    public static ResourceBundle? myresources => ReferenceEquals(loadedFor, Runtime.Current) ? bundle : null;

    /// <summary>Set once <see cref="myresources"/> is loaded; the boot waits for it.</summary>
    public static bool assetBundleComplete => myresources != null;

    public static bool DEBUGMODE = false;
    public static string VERSION = "1.0.0";
    public static string DBVERSION = "1.0.0";
    public static string APPNAME = "";
    public static string APPNAMEEN = "";
    public static string BUNDLE = "";
    public static string DOMAIN = "";
    public static string PRIVASY_URL = "";
    public static string MAIL_ADDRESS = "";
    public static string ANDROID_STORE_URL = "";
    public static string iOS_STORE_URL = "";
    public static string MAX_IOS_REWARD = "";
    public static string MAX_ANDROID_REWARD = "";
    public static string MAX_IOS_INTERSTITIAL = "";
    public static string MAX_ANDROID_INTERSTITIAL = "";
    public static string MAX_IOS_BANNER = "";
    public static string MAX_ANDROID_BANNER = "";
    public static string MAX_IOS_MREC = "";
    public static string MAX_ANDROID_MREC = "";
    public static string DEVELOPPER_iOS_URL = "https://countryhouse.example/apps/ios";
    public static string DEVELOPPER_ANDROID_URL = "https://countryhouse.example/apps/android";
    public static string TWITTER_URL = "https://social.countryhouse.example/escape";
    public static string LINE_URL = "https://chat.countryhouse.example/escape";
    public static string SNSMESSAGE = " ";
    public static float PAUSELIMITSECOUND = 10.0f;
    public static float MENULIMITSECOUND = 10.0f;
    public static int MENULIMITCOUNT = 3;
    public static bool APPLY_CHECK = false;

    /// <summary>The bundle's name among the game's content.</summary>
    public const string BundleName = "myresources";

    protected override void OnCreate()
    {
        if (!KeepSingle()) return;
        SceneObject.MarkPersistent();
    }

    protected override void OnStart() => loadResource();

    /// <summary>Loads the bundle unless it is loaded; the sheet readers call this before they read.</summary>
    public static void loadResource()
    {
        if (myresources != null) return;
        var loaded = ResourceBundle.Load(BundleName);
        if (loaded == null)
        {
            Log.Error($"The resource bundle '{BundleName}' is missing from the game's content.");
            return;
        }
        bundle = loaded;
        loadedFor = Runtime.Current;
        Log.Info("アセットバンドル読み込んだ");
    }
}
