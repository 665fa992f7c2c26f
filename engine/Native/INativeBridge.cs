namespace Engine.Native;

/// <summary>
/// The seam to the phone's native plug-ins: a static call on a class by its name and a method name,
/// as the framework writes them. On the desktop the platform stand-ins answer.
/// </summary>
public interface INativeBridge
{
    /// <summary>True when a class of that name answers here.</summary>
    bool HasClass(string className);

    /// <summary>Calls the method; the stand-in's own failure propagates to the caller.</summary>
    object? CallStatic(string className, string method, params object?[] arguments);
}

/// <summary>The current native bridge; none in the engine's editor mode and in plain tests.</summary>
public static class NativeCalls
{
    public static INativeBridge? Bridge { get; set; }

    /// <summary>Calls through the bridge, or fails with <see cref="NativeUnavailableException"/> when there is none.</summary>
    public static object? CallStatic(string className, string method, params object?[] arguments)
    {
        var bridge = Bridge ?? throw new NativeUnavailableException(className, method);
        if (!bridge.HasClass(className)) throw new NativeUnavailableException(className, method);
        return bridge.CallStatic(className, method, arguments);
    }

    public static T CallStatic<T>(string className, string method, params object?[] arguments) =>
        (T)CallStatic(className, method, arguments)!;
}

/// <summary>No native class of that name is reachable.</summary>
public sealed class NativeUnavailableException(string className, string method)
    : Exception($"Native class '{className}' (method '{method}') is not available here.");
