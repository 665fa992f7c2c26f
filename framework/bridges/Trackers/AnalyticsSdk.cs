using Engine.Diagnostics;
using Engine.Native;

namespace zindari;

/// <summary>
/// The analytics service's SDK, reached through the engine's native-call seam. Without it (no bridge,
/// or a bridge that lacks the class) calls are dropped with a warning; its own failures reach the caller.
/// </summary>
public static class AnalyticsSdk
{
    public const string SDK_CLASS = "com.zindari.sdk.analytics.EventTracker";

    public const string ProfileTypeAnonymous = "ANONYMOUS";

    public static void Start(string? appId, string? channelId, string custom) => Call("start", appId, channelId, custom);

    /// <summary>An anonymous user profile named with the user id.</summary>
    public static object? CreateProfile(string name, string type) => Call("createProfile", name, type);

    public static void Register(string userId, object? profile, string invitationCode) => Call("register", userId, profile, invitationCode);

    public static void OnEvent(string eventName, IReadOnlyDictionary<string, object> parameters) => Call("onEvent", eventName, parameters);

    private static object? Call(string method, params object?[] arguments)
    {
        if (NativeCalls.Bridge == null || !NativeCalls.Bridge.HasClass(SDK_CLASS))
        {
            Log.Warning($"The analytics SDK is not available; '{method}' is dropped.");
            return null;
        }
        return NativeCalls.Bridge.CallStatic(SDK_CLASS, method, arguments);
    }
}
