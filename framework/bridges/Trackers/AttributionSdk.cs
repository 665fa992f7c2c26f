using Engine.Diagnostics;
using Engine.Native;

namespace zindari;

/// <summary>
/// The install-attribution service's SDK, reached through the engine's native-call seam; an instance is
/// got for an API key and then connected and sent events. Without it calls are dropped with a warning.
/// </summary>
public static class AttributionSdk
{
    public const string SDK_CLASS = "com.zindari.sdk.attribution.InstallAttribution";

    /// <summary>The SDK instance for the key; null when the SDK is not available.</summary>
    public static object? GetInstance(string apiKey)
    {
        if (NativeCalls.Bridge == null || !NativeCalls.Bridge.HasClass(SDK_CLASS))
        {
            Log.Warning("The install-attribution SDK is not available; its calls are dropped.");
            return null;
        }
        return NativeCalls.Bridge.CallStatic(SDK_CLASS, "getInstance", apiKey);
    }

    public static void Connect(object? instance)
    {
        if (instance != null) NativeClasses.CallInstance(instance, "connect");
    }

    public static void SendEvent(object? instance, string eventName)
    {
        if (instance != null) NativeClasses.CallInstance(instance, "sendEvent", eventName);
    }
}
