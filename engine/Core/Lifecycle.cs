using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Runs the life-cycle hooks in the engine's order; every hook is guarded so one failure stays local.</summary>
internal static class Lifecycle
{
    /// <summary>A component was added at run time.</summary>
    internal static void Added(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy) Awaken(component);
        Runtime.Current.NotifyComponentAdded(component);
    }

    /// <summary>Runs the creation and enable hooks of an object and its active descendants, in tree order.</summary>
    internal static void AwakenTree(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        foreach (var c in root.Components.ToArray()) if (c.IsAlive) Awaken(c);
        foreach (var child in root.Children.ToArray())
            if (child.ActiveSelf) AwakenTree(child);
    }

    private static void Awaken(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, "creation", c.OnCreate);
        }
        if (c.IsAlive && c.Enabled && !c.EnabledDelivered && c.SceneObject.ActiveInHierarchy)
        {
            c.EnabledDelivered = true;
            Guard(c, "enable", c.OnEnabled);
        }
    }

    internal static void ActivityChanged(SceneObject root, bool nowActive)
    {
        if (nowActive)
        {
            AwakenTree(root);
            return;
        }
        foreach (var o in ActiveSubtree(root))
        {
            Runtime.Current.Routines.StopAllOn(o);
            foreach (var c in o.Components.ToArray()) Disable(c);
        }
    }

    /// <summary>Objects under root whose own switches are on, i.e. the ones whose effective activity follows root.</summary>
    private static IEnumerable<SceneObject> ActiveSubtree(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Children.ToArray())
            if (child.ActiveSelf)
                foreach (var d in ActiveSubtree(child)) yield return d;
    }

    internal static void EnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || !c.IsAlive) return;
        if (c.Enabled) Awaken(c);
        else Disable(c);
    }

    internal static void Disable(Component c)
    {
        if (!c.EnabledDelivered) return;
        c.EnabledDelivered = false;
        Guard(c, "disable", c.OnDisabled);
    }

    internal static void Destroyed(Component c)
    {
        Disable(c);
        if (c.Created) Guard(c, "destroy", c.OnDestroyed);
    }

    internal static void Guard(Component c, string hook, Action action)
    {
        var outer = HookScope.Enter(c);
        try { action(); }
        catch (Exception e) { Failed(c, hook, e); }
        finally { HookScope.Exit(outer); }
    }

    /// <summary>The per-frame form: the hook takes the component, so no closure is made per call.</summary>
    internal static void Guard(Component c, string hook, Action<Component> action)
    {
        var outer = HookScope.Enter(c);
        try { action(c); }
        catch (Exception e) { Failed(c, hook, e); }
        finally { HookScope.Exit(outer); }
    }

    private static void Failed(Component c, string hook, Exception e) =>
        Log.Error($"{c.GetType().Name} on '{SafePath(c)}' failed in its {hook} hook: {e}");

    private static string SafePath(Component c)
    {
        try { return c.SceneObject.Path; } catch (InvalidOperationException) { return "?"; }
    }
}
