using Engine.Core;

namespace Core.App;

/// <summary>
/// Base of the game's single components: one live instance per class, reached from anywhere through
/// <see cref="Instance"/>. Found in the loaded scenes, or created on a persistent object "__" + type name.
/// </summary>
/// <remarks>
/// The stored reference is kept for the life of the engine runtime that made it (a process, or one test's
/// runtime); it is not cleared when the component dies. A component found in a scene is not made
/// persistent here: the subclasses do that themselves, usually through <see cref="KeepSingle"/>.
/// </remarks>
public abstract class Singleton<T> : Component where T : Component
{
    private static T? _instance;
    private static Runtime? owner;

    /// <summary>The one instance of <typeparamref name="T"/>, found or created on first use.</summary>
    public static T Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (_instance != null && owner == runtime) return _instance;
            var found = runtime.Scenes.FindFirst<T>();
            if (found != null)
            {
                Store(found, runtime);
                return found;
            }
            var obj = new SceneObject("__" + typeof(T).Name);
            // Adding runs the creation hook at once; a hook that asks for Instance finds this component
            // through the scene search above and stores it before we get here.
            var created = (T)obj.AddComponent(typeof(T));
            Store(created, runtime);
            obj.MarkPersistent();
            return created;
        }
    }

    /// <summary>Whether an instance is stored for the running engine.</summary>
    public static bool HasInstance => _instance != null && owner == Runtime.Current;

    private static void Store(T component, Runtime runtime)
    {
        _instance = component;
        owner = runtime;
    }

    /// <summary>
    /// The creation guard the subclasses share: a component that is not the instance destroys its own
    /// scene object (so a copy brought in by a later scene load disappears) and answers false.
    /// </summary>
    protected bool KeepSingle()
    {
        if (ReferenceEquals(Instance, this)) return true;
        SceneObject.Destroy();
        return false;
    }
}
