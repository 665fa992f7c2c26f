using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// The container of one scene. When the scene has loaded (after its creation hooks and the scene-loaded
/// event, before any start hook) it runs every <see cref="IInstaller"/> of the scene, then injects every
/// component of the scene, inactive ones included. A component added to the scene later is injected
/// as it is added, right after its creation hook. Persistent objects belong to no scene and are left alone.
/// </summary>
public sealed class SceneContext : Component
{
    private Runtime? runtime;

    public DiContainer Container { get; } = new();

    /// <summary>True once the installers ran and the scene was injected.</summary>
    public bool IsInstalled { get; private set; }

    /// <summary>The first scene context of the scene (inactive objects included), or null.</summary>
    public static SceneContext? Find(Scene scene)
    {
        foreach (var obj in scene.AllObjects())
            if (obj.IsAlive && obj.GetComponent<SceneContext>() is { } context) return context;
        return null;
    }

    protected internal override void OnCreate()
    {
        runtime = Runtime.Current;
        runtime.SceneInjection += OnSceneInjection;
        runtime.ComponentAdded += OnComponentAdded;
    }

    // A context added after its scene loaded misses the scene's injection moment; it catches up here.
    protected internal override void OnStart()
    {
        if (!IsInstalled) InstallAndInject();
    }

    protected internal override void OnDestroyed()
    {
        if (runtime == null) return;
        runtime.SceneInjection -= OnSceneInjection;
        runtime.ComponentAdded -= OnComponentAdded;
        runtime = null;
    }

    private void OnSceneInjection(Scene scene)
    {
        if (IsAlive && !IsInstalled && scene == SceneObject.Scene) InstallAndInject();
    }

    private void OnComponentAdded(Component component)
    {
        if (!IsAlive || !IsInstalled || component == this) return;
        if (component.SceneObject.Scene == SceneObject.Scene) Container.Inject(component);
    }

    private void InstallAndInject()
    {
        IsInstalled = true;
        var scene = SceneObject.Scene;
        if (Find(scene) != this)
        {
            Log.Error($"Scene '{scene.Name}' has more than one scene context; the one on '{SceneObject.Path}' does nothing.");
            return;
        }
        var components = scene.AllObjects().SelectMany(o => o.Components).Where(c => c.IsAlive).ToList();
        foreach (var installer in components.OfType<IInstaller>())
        {
            try { installer.InstallBindings(Container); }
            catch (Exception e) { Log.Error($"{installer.GetType().Name} failed to install its bindings: {e}"); }
        }
        foreach (var c in components) Container.Inject(c);
    }
}
