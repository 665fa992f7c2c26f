using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Messaging;

/// <summary>
/// Messages by name: every component of the object that has a method of that name with a matching
/// argument count receives it once, in component order. A receiver that throws is logged and the
/// others still run.
/// </summary>
public static class Messages
{
    /// <summary>Sends the message; returns how many components received it.</summary>
    public static int Send(SceneObject obj, string name, params object?[]? arguments) => Send(obj, name, requireReceiver: false, arguments);

    /// <summary>Sends the message; with <paramref name="requireReceiver"/>, no receiver at all is logged as an error.</summary>
    public static int Send(SceneObject obj, string name, bool requireReceiver, params object?[]? arguments)
    {
        arguments = MethodCalls.OrSingleNull(arguments);
        var received = 0;
        if (obj.IsAlive)
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (!c.IsAlive) continue;
                var m = MethodCalls.Find(c.GetType(), name, arguments.Length);
                if (m == null) continue;
                received++;
                try { MethodCalls.Call(c, m, arguments); }
                catch (Exception e) { Log.Error($"{c.GetType().Name}.{name} on '{obj.Path}' failed: {e}"); }
            }
        }
        if (received == 0 && requireReceiver)
            Log.Error($"Message '{name}' has no receiver on '{obj.Path}'.");
        return received;
    }
}
