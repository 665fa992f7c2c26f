using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its ordered root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>True for the scene that holds the objects kept across loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject obj)
    {
        obj.Scene = this;
        roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => roots.IndexOf(obj);

    /// <summary>Finds an object by path from a root ("Canvas/Panel/Button"); inactive objects included.</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var r in roots)
        {
            if (!r.IsAlive || r.Name != parts[0]) continue;
            if (parts.Length == 1) return r;
            var found = r.Find(parts[1]);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public override string ToString() => $"Scene({Name})";
}
