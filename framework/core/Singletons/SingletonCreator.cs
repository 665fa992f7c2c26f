using System.Reflection;
using Engine.Core;

namespace zindari;

/// <summary>The factory behind both singleton bases.</summary>
public static class SingletonCreator
{
    /// <summary>Makes a plain singleton through its non-public parameterless constructor and initialises it.</summary>
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        var ctor = typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic)
            .FirstOrDefault(c => c.GetParameters().Length == 0)
            ?? throw new InvalidOperationException("Non-public ctor() not found! in " + typeof(T).FullName);
        var instance = (T)ctor.Invoke(null);
        instance.OnSingletonInit();
        return instance;
    }

    /// <summary>
    /// Returns an active component of type T from the loaded scenes unchanged, or makes a persistent
    /// "[Singleton]" object with a new one and initialises it.
    /// </summary>
    public static T CreateSingletonMono<T>() where T : Component, ISingleton, new()
    {
        var found = Runtime.Current.Scenes.FindAll<T>().FirstOrDefault(c => c.IsActiveAndEnabled);
        if (found != null) return found;
        var obj = new SceneObject("[Singleton]" + typeof(T).Name);
        obj.MarkPersistent();
        var created = obj.AddComponent<T>();
        created.OnSingletonInit();
        return created;
    }
}
