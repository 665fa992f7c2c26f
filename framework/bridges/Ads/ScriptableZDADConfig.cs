using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// The ad configuration asset "ZDAdConfigData": which plug-in serves each ad kind, and the ad id table
/// read from the resource "AndroidConfig/ZDADLocalData".
/// </summary>
public sealed class ScriptableZDADConfig
{
    public const string AssetName = "ZDAdConfigData";
    public const string LocalDataAsset = "AndroidConfig/ZDADLocalData";

    public const string BANNER = ".banner";
    public const string APPID = ".appid";
    public const string APPKEY = ".appkey";
    public const string INST = ".inst";
    public const string VIDEO = ".video";
    public const string VERSION = ".version";
    public const string CHANNEL = ".channel";

    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public E_AndroidAdPlatform AndroidBannerPlatform = E_AndroidAdPlatform.ZDADSDK;
    public E_IOSAdPlatform IOSBannerPlatform = E_IOSAdPlatform.ZDADSDK;
    public E_AndroidAdPlatform AndroidInstPlatform = E_AndroidAdPlatform.ZDADSDK;
    public E_IOSAdPlatform IOSInstPlatform = E_IOSAdPlatform.ZDADSDK;
    public E_AndroidAdPlatform AndroidVideoPlatform = E_AndroidAdPlatform.ZDADSDK;
    public E_IOSAdPlatform IOSVideoAdPlatform = E_IOSAdPlatform.ZDADSDK;
    public Dictionary<string, string> AdConfigureIDs = new();

    /// <summary>
    /// The asset from the resources, or null when there is none or it cannot be read; then
    /// <paramref name="problem"/> says why a broken one was passed over (null when it is simply missing).
    /// </summary>
    public static ScriptableZDADConfig? Load(out string? problem)
    {
        problem = null;
        var text = Runtime.Current.Resources.LoadResourceText(AssetName);
        if (text == null) return null;
        try
        {
            var config = JsonSerializer.Deserialize<ScriptableZDADConfig>(text.Trim('\uFEFF'), Reading);
            if (config != null) return config;
            problem = "the asset is empty";
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
        }
        problem = $"The ad configuration asset \"{AssetName}\" cannot be read, the ad stub stands in: {problem}";
        return null;
    }

    /// <summary>Indexes the package, then fills the id table from the local data asset, if there is one.</summary>
    public void LoadConfigureJson()
    {
        StreamingAssetStream.Initialize();
        var text = Runtime.Current.Resources.LoadResourceText(LocalDataAsset);
        if (text == null) return;
        try
        {
            var ids = FrameworkUtils.JsonDeserialize<Dictionary<string, string>>(text);
            if (ids == null) return;
            foreach (var (key, value) in ids) AdConfigureIDs[key] = value;
        }
        catch (Exception e)
        {
            Log.Error($"The ad id table '{LocalDataAsset}' could not be read, no ids were taken from it: {e.Message}");
        }
    }

    /// <summary>The value of the first key in table order that equals the key ignoring case; null when none does.</summary>
    public string? GetAdConfigureID(string key)
    {
        foreach (var (k, v) in AdConfigureIDs)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return v;
        return null;
    }
}
