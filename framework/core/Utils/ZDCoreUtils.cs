using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// The framework's bridge to the native utility plug-in: device and application data, text files of
/// the package assets, alerts, the share dialog, commands to the native side and quitting. Calls that
/// return a value fall back to their default on any failure; commands, sharing, quitting, the
/// package-presence check and the byte reads let the failure reach the caller.
/// </summary>
public static partial class ZDCoreUtils
{
    public const string JAVA_CLASS = "com.tesvir.zdjniutils.zdcoreutils.ZDCoreUtils";
    public const string JNIAPKHELPER_PACKAGE_NAME = "com.tesvir.zdjniutils.zdcoreutils.apk";
    public const string JNIAPKHELPER_CLASS_NAME = "ZDApkUtils";
    public const string JNIAPKHELPER_METHOD_getDataFromAssets = "getDataFromAssets";
    public const string JNIAPKHELPER_METHOD_getDataFromAPK = "getDataFromAPK";

    private const string Unknown = "unknown";
    private static string ApkHelperClass => JNIAPKHELPER_PACKAGE_NAME + "." + JNIAPKHELPER_CLASS_NAME;

    public static string getUtilClass() => NativeClasses.GetClass(JAVA_CLASS);
    public static string getAPKHelperClass() => NativeClasses.GetClass(ApkHelperClass);
    public static string getVantorClass() => NativeClasses.GetClass(NativeClasses.VantorPlayerClass);
    public static object? getVantorActivity() => NativeClasses.CurrentActivity();

    /// <summary>Sends a command code and text to the native side.</summary>
    public static void BroadcastCommand(int code, string command) => CallUtil("broadcastCommand", getVantorActivity(), code, command);

    /// <summary>Opens the share dialog; an empty title shares "desc url", else "【title】\ndesc url".</summary>
    public static void SocialShare(string? title, string desc, string url, string imagePath)
    {
        var text = string.IsNullOrEmpty(title)
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", desc, url)
            : string.Format(CultureInfo.InvariantCulture, "【{0}】\n{1} {2}", title, desc, url);
        CallUtil("openShareDialog", getVantorActivity(), text, imagePath);
    }

    public static string ReadTextFileFromAssets(string fileName) =>
        Quietly(() => CallUtil("readTextFileFromAssets", getVantorActivity(), fileName) as string ?? "", "");

    public static string EncodeBase64(string value) => Quietly(() => CallUtil("encodeBase64", value) as string ?? "", "");

    public static string DecodeBase64(string value) => Quietly(() => CallUtil("decodeBase64", value) as string ?? "", "");

    public static string GetDeviceCRC() => Quietly(() => CallUtil("getDeviceCRC", getVantorActivity()) as string ?? Unknown, Unknown);

    public static string GetAppName() => Quietly(() => CallUtil("getAppName", getVantorActivity()) as string ?? Unknown, Unknown);

    public static string GetAppVersion() => Quietly(() => CallUtil("getAppVersion", getVantorActivity()) as string ?? Unknown, Unknown);

    public static bool IsDebugVersion() => Quietly(() => CallUtil("isDebugVersion", getVantorActivity()) is true, false);

    /// <summary>Shows an alert; in the editor it only logs. A failure is swallowed.</summary>
    public static void ShowAlertDialog(string title, string desc)
    {
        if (NativeClasses.IsEditor)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[{0}]{1}", title, desc));
            return;
        }
        Quietly(() => CallUtil("showAlertDialog", getVantorActivity(), title, desc), null);
    }

    public static void ExecApplicationQuit() => CallUtil("execApplicationQuit");

    public static bool IsAppOnDevice(string packageName) => CallUtil("isAppOnDevice", getVantorActivity(), packageName) is true;

    /// <summary>Asks the running activity to join the publisher's chat group; false on any failure.</summary>
    public static bool JoinQQGroup() => Quietly(() =>
    {
        NativeClasses.GetClass(NativeClasses.VantorPlayerClass);
        var activity = NativeClasses.CurrentActivity();
        return activity != null && NativeClasses.CallInstance(activity, "joinQQGroup") is true;
    }, false);

    public static byte[] GetDataFromAssets(string fileName) =>
        (byte[])NativeClasses.CallStatic(ApkHelperClass, JNIAPKHELPER_METHOD_getDataFromAssets, getVantorActivity(), fileName)!;

    public static byte[] GetDataFromAPK(string fileName) =>
        (byte[])NativeClasses.CallStatic(ApkHelperClass, JNIAPKHELPER_METHOD_getDataFromAPK, getVantorActivity(), fileName)!;

    /// <summary>Reads "GameConf.json" anew; never fails: any problem gives every flag its default.</summary>
    public static GameConf GetGameConf()
    {
        var text = ReadTextFileFromAssets("GameConf.json");
        var conf = new GameConf();
        try
        {
            return FrameworkUtils.JsonDeserialize<GameConf>(text) ?? conf;
        }
        catch (Exception e)
        {
            Log.Warning("GameConf.json could not be read, the defaults stand: " + e.Message);
            return conf;
        }
    }

    public static void UnlockAchievement(string achievementId)
    {
        Log.Info("UnlockAchievement: " + achievementId);
        BroadcastCommand(1003, achievementId);
    }

    public static void ShowAchievement() => BroadcastCommand(1004, "");

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5Hash(string msg)
    {
        var sb = new StringBuilder();
        foreach (var b in MD5.HashData(Encoding.UTF8.GetBytes(msg))) sb.Append(b.ToString("x2", CultureInfo.InvariantCulture));
        return sb.ToString().PadLeft(32, '0');
    }

    /// <summary>True when the device's system language is Simplified Chinese.</summary>
    public static bool isChineseUser()
    {
        var name = Runtime.Current.App.SystemLanguage;
        return name.StartsWith("zh-Hans", StringComparison.OrdinalIgnoreCase)
            || name is "zh-CN" or "zh-SG" or "zh-MY" or "zh_CN";
    }

    private static object? CallUtil(string method, params object?[] arguments) => NativeClasses.CallStatic(JAVA_CLASS, method, arguments);

    private static T Quietly<T>(Func<T> call, T fallback)
    {
        try { return call(); }
        catch (Exception) { return fallback; }
    }

    private static void Quietly(Func<object?> call, object? _)
    {
        try { call(); }
        catch (Exception) { }
    }
}
