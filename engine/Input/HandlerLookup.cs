using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>Finds the nearest object up the tree that handles an event, and delivers it to every handler there.</summary>
internal static class HandlerLookup
{
    // The handlers of one delivery, reused; a delivery made from inside a handler takes its own list.
    [ThreadStatic] private static List<object>? spare;

    internal static SceneObject? Nearest<T>(SceneObject? from, PointerEventKind kind) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            if (o.IsAlive && HasHandler<T>(o, kind)) return o;
        return null;
    }

    /// <summary>Calls every handler on the target, each with <paramref name="state"/>; a failing handler is logged and the next still runs.</summary>
    internal static void Execute<T, TState>(SceneObject? target, PointerEventKind kind, TState state, Action<T, TState> call) where T : class
    {
        if (target == null || !target.ActiveInHierarchy) return;
        // The handlers are taken before any runs, so a handler that adds or removes components does
        // not change who gets this event.
        var handlers = spare ?? new List<object>();
        spare = null;
        try
        {
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
                if (IsHandler<T>(components[i], kind)) handlers.Add(components[i]);
            for (var i = 0; i < handlers.Count; i++)
            {
                var handler = (T)handlers[i];
                try { call(handler, state); }
                catch (Exception e) { Log.Error($"{handler.GetType().Name} on '{target.Path}' failed handling {kind}: {e}"); }
            }
        }
        finally
        {
            handlers.Clear();
            spare = handlers;
        }
    }

    private static bool HasHandler<T>(SceneObject obj, PointerEventKind kind) where T : class
    {
        if (!obj.ActiveInHierarchy) return false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (IsHandler<T>(components[i], kind)) return true;
        return false;
    }

    private static bool IsHandler<T>(Component c, PointerEventKind kind) where T : class =>
        c.IsAlive && c.Enabled && c is T && (c is not ISelectiveHandler selective || selective.Handles(kind));
}
