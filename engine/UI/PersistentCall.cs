using Engine.Core;
using Engine.Diagnostics;
using Engine.Messaging;

namespace Engine.UI;

/// <summary>
/// A listener written in scene data: the object at <paramref name="ObjectPath"/> (from a scene root)
/// and the method to call by name on it. With <paramref name="ComponentType"/> only a component of that
/// short type name is asked; otherwise the first component with the method answers.
/// <paramref name="Argument"/> is passed when the method takes one.
/// </summary>
public sealed record PersistentCall(string ObjectPath, string Method, string? ComponentType = null, object? Argument = null)
{
    /// <summary>
    /// The object itself, when the scene names it by reference rather than by path: the call follows it
    /// wherever it is moved (a close-up window's parts go from their hidden place to the shown one).
    /// </summary>
    public SceneObject? Target { get; init; }

    /// <summary>Calls the method; a missing object or method is logged with the path and the name.</summary>
    public void Invoke()
    {
        var target = Target ?? Runtime.Current.Scenes.Find(ObjectPath);
        var where = Target?.Path ?? ObjectPath;
        if (target == null || !target.IsAlive)
        {
            Log.Error($"Scene listener '{where}.{Method}': no object at '{where}'.");
            return;
        }
        var args = Argument == null ? Array.Empty<object?>() : new[] { Argument };
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsAlive || (ComponentType != null && c.GetType().Name != ComponentType)) continue;
            var m = MethodCalls.Find(c.GetType(), Method, args.Length);
            if (m == null) continue;
            MethodCalls.Call(c, m, args);
            return;
        }
        Log.Error($"Scene listener '{where}.{Method}': no component{(ComponentType == null ? "" : $" {ComponentType}")} there has a method '{Method}' taking {args.Length} argument(s).");
    }
}
