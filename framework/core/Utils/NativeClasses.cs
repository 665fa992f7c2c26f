using Engine.Core;
using Engine.Messaging;
using Engine.Native;

namespace zindari;

/// <summary>
/// The framework's road to the phone's native classes. In the engine's editor no native class is
/// reachable, as on a real editor, whatever bridge is installed; on the simulated phone the calls go
/// through the engine's native-call seam.
/// </summary>
public static class NativeClasses
{
    /// <summary>The engine's phone player class, whose "currentActivity" is the running activity.</summary>
    public const string VantorPlayerClass = "com.vantor.player.VantorPlayer";

    /// <summary>True when the game runs in the engine's editor.</summary>
    public static bool IsEditor => Runtime.Current.App.IsEditor;

    /// <summary>True when the game runs as (a simulated) Android phone.</summary>
    public static bool IsAndroid => !IsEditor;

    /// <summary>Calls a static method of a native class; fails with <see cref="NativeUnavailableException"/> in the editor.</summary>
    public static object? CallStatic(string className, string method, params object?[] arguments)
    {
        if (IsEditor) throw new NativeUnavailableException(className, method);
        return NativeCalls.CallStatic(className, method, arguments);
    }

    /// <summary>Checks that the class answers here and returns its name as the handle.</summary>
    public static string GetClass(string className)
    {
        if (IsEditor || NativeCalls.Bridge == null || !NativeCalls.Bridge.HasClass(className))
            throw new NativeUnavailableException(className, "<class>");
        return className;
    }

    /// <summary>The running activity, read anew on every call.</summary>
    public static object? CurrentActivity() => CallStatic(VantorPlayerClass, "currentActivity");

    /// <summary>Calls an instance method of a native object by name, as the phone's interop does.</summary>
    public static object? CallInstance(object target, string method, params object?[] arguments)
    {
        var m = MethodCalls.Find(target.GetType(), method, arguments.Length)
            ?? throw new MissingMethodException(target.GetType().Name, method);
        return MethodCalls.Call(target, m, arguments);
    }
}
