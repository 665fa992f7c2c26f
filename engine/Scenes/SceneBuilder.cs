using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Creates objects and components of a scene being loaded without running their hooks, so that every
/// object of the scene exists with its fields set before the first creation hook.
/// </summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public SceneObject CreateRoot(string name, bool active = true)
    {
        var obj = new SceneObject(name, Scene);
        if (!active) obj.SetActiveSilently(false);
        return obj;
    }

    public SceneObject CreateChild(SceneObject parent, string name, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        if (!active) obj.SetActiveSilently(false);
        return obj;
    }

    public Component AddComponent(SceneObject obj, Type type)
    {
        var component = ComponentFactory.Create(type);
        obj.Attach(component);
        return component;
    }

    public T AddComponent<T>(SceneObject obj) where T : Component, new() => (T)AddComponent(obj, typeof(T));
}
