using Engine.Native;

namespace Addiction.Core;

/// <summary>The device's region code, from the region plug-in.</summary>
public static class RegionDection
{
    public const string PluginClass = "com.aak.regionplugin.AAKRegionDetection";
    public const string LocaleMethod = "AAKDeviceCurrentLocale";

    /// <summary>The two-letter region code, empty when the plug-in has none; a failing call propagates.</summary>
    public static string GetCurrentLocale() =>
        // The plug-in takes the player's activity; the desktop has none to hand over.
        NativeCalls.CallStatic(PluginClass, LocaleMethod, new object?[] { null }) as string ?? "";
}
