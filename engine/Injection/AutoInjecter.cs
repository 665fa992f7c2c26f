using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Injection;

/// <summary>
/// Injects the components of its own scene object from the scene's container when it is created; added
/// by code next to components that need their injected members filled at once (the stage script).
/// </summary>
public sealed class AutoInjecter : Component
{
    protected internal override void OnCreate()
    {
        var context = SceneContext.Find(SceneObject.Scene);
        if (context == null)
        {
            Log.Warning($"AutoInjecter on '{SceneObject.Path}': scene '{SceneObject.Scene.Name}' has no scene context; nothing injected.");
            return;
        }
        // Before the scene's own injection the context will reach these components anyway.
        if (!context.IsInstalled) return;
        foreach (var c in SceneObject.Components.ToArray())
            if (c.IsAlive && c != this) context.Container.Inject(c);
    }
}
