using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>Finds the nearest object up the tree that handles an event, and delivers it to every handler there.</summary>
internal static class HandlerLookup
{
    internal static SceneObject? Nearest<T>(SceneObject? from, PointerEventKind kind) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            if (o.IsAlive && Handlers<T>(o, kind).Count > 0) return o;
        return null;
    }

    internal static void Execute<T>(SceneObject? target, PointerEventKind kind, Action<T> call) where T : class
    {
        if (target == null || !target.ActiveInHierarchy) return;
        foreach (var handler in Handlers<T>(target, kind))
        {
            try { call(handler); }
            catch (Exception e) { Log.Error($"{handler.GetType().Name} on '{target.Path}' failed handling {kind}: {e}"); }
        }
    }

    private static List<T> Handlers<T>(SceneObject obj, PointerEventKind kind) where T : class
    {
        var list = new List<T>();
        if (!obj.ActiveInHierarchy) return list;
        foreach (var c in obj.Components)
        {
            if (!c.IsAlive || !c.Enabled || c is not T handler) continue;
            if (c is ISelectiveHandler selective && !selective.Handles(kind)) continue;
            list.Add(handler);
        }
        return list;
    }
}
