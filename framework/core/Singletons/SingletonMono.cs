using Engine.Core;

namespace zindari;

/// <summary>
/// Base of the framework's single components. <see cref="Instance"/> returns the one found in the
/// loaded scenes as it is, or makes a persistent "[Singleton]Name" object carrying a new one and
/// initialises only that one. Main thread only; there is no lock.
/// </summary>
public abstract class SingletonMono<T> : Component, ISingleton where T : SingletonMono<T>, new()
{
    protected static T? mInstance;

    /// <summary>The component; made when there is none, or when the last one was destroyed.</summary>
    public static T Instance
    {
        get
        {
            if (mInstance == null || !IsLiveHere(mInstance))
                mInstance = SingletonCreator.CreateSingletonMono<T>();
            return mInstance;
        }
    }

    public virtual void OnSingletonInit() { }

    /// <summary>Runs when the engine destroys the component; clears the instance.</summary>
    protected override void OnDestroyed() => mInstance = null;

    // A component left over from an engine that is no longer running counts as destroyed as well.
    private static bool IsLiveHere(T instance)
    {
        if (!instance.IsAlive || !instance.SceneObject.IsAlive) return false;
        var scenes = Runtime.Current.Scenes;
        var scene = instance.SceneObject.Scene;
        return scene == scenes.ActiveScene || scene == scenes.PersistentScene;
    }
}
