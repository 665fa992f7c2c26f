using Engine.Core;
using Engine.Diagnostics;
using Engine.Messaging;
using Engine.Native;

namespace Platform.Native;

/// <summary>
/// The desktop's answer to the native-call seam: stand-in objects registered under the class names the
/// game calls, each answering a static call by a method of the same name and argument count.
/// </summary>
public sealed class DesktopNativeBridge : INativeBridge
{
    private readonly Dictionary<string, object> classes = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the stand-in that answers for the class.</summary>
    public DesktopNativeBridge Register(string className, object standIn)
    {
        classes[className] = standIn;
        return this;
    }

    public bool HasClass(string className) => classes.ContainsKey(className);

    /// <summary>The stand-in registered for the class, if any.</summary>
    public T? Get<T>(string className) where T : class => classes.TryGetValue(className, out var s) ? s as T : null;

    public object? CallStatic(string className, string method, params object?[] arguments)
    {
        if (!classes.TryGetValue(className, out var standIn)) throw new NativeUnavailableException(className, method);
        var m = MethodCalls.Find(standIn.GetType(), method, arguments.Length)
            ?? throw new MissingMethodException($"The desktop stand-in of '{className}' has no method '{method}' taking {arguments.Length} argument(s).");
        return MethodCalls.Call(standIn, m, arguments);
    }

    /// <summary>
    /// Delivers a message from the native side to the scene object of that name in a later frame on the
    /// main thread, as the phone does; a missing object is logged when the message arrives.
    /// </summary>
    public static void PostMessage(string objectName, string method, params object?[] arguments)
    {
        var runtime = Runtime.Current;
        runtime.MainThread.Post(() =>
        {
            var target = runtime.Scenes.Find(objectName)
                ?? runtime.AllObjects().FirstOrDefault(o => o.IsAlive && o.Name == objectName);
            if (target == null)
            {
                Log.Warning($"Native message '{method}' found no scene object named '{objectName}'.");
                return;
            }
            Messages.Send(target, method, arguments);
        });
    }
}
