namespace Engine.Core;

/// <summary>Runs the hooks of a subtree added at run time, as adding its components one by one would.</summary>
internal static class InstanceHooks
{
    /// <summary>Creation and enable hooks now when active (in tree order), then the component-added event for each.</summary>
    public static void Run(SceneObject root)
    {
        Lifecycle.AwakenTree(root);
        foreach (var obj in root.SelfAndDescendants())
            foreach (var c in obj.Components.ToArray())
                if (c.IsAlive) Runtime.Current.NotifyComponentAdded(c);
    }
}
