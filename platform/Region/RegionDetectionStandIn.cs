using Engine.Native;

namespace Platform.Region;

/// <summary>
/// The desktop's region plug-in: answers the kit's region query with a configured country code
/// ("CN", "US", empty, ...). It answers only its own class, so a host can chain it with other stand-ins.
/// </summary>
public sealed class RegionDetectionStandIn(string countryCode = "CN") : INativeBridge
{
    public const string ClassName = "com.aak.regionplugin.AAKRegionDetection";
    public const string LocaleMethod = "AAKDeviceCurrentLocale";

    /// <summary>The code the plug-in reports; settable while running.</summary>
    public string CountryCode { get; set; } = countryCode;

    public bool HasClass(string className) => className == ClassName;

    public object? CallStatic(string className, string method, params object?[] arguments)
    {
        if (className != ClassName) throw new NativeUnavailableException(className, method);
        if (method != LocaleMethod) throw new MissingMethodException(className, method);
        // The phone's plug-in takes the player's activity as its one argument; the desktop has none and ignores it.
        return CountryCode;
    }
}
