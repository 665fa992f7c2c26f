using System.Text;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A named node of the scene tree. It owns an ordered list of components and an ordered list
/// of children, and always carries a <see cref="RectTransform"/> laid out in design pixels.
/// </summary>
/// <remarks>
/// Activity has two levels: <see cref="ActiveSelf"/> is this object's own switch, and
/// <see cref="ActiveInHierarchy"/> is true only when it and every ancestor are switched on.
/// Destruction is deferred to the end of the frame, but <see cref="IsAlive"/> turns false at the
/// moment it is asked for, and the object's routines, tweens and listeners stop then.
/// </remarks>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private readonly List<SceneObject> children = new();
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the active scene.</summary>
    public SceneObject(string name) : this(name, Runtime.Current.Scenes.ActiveScene) { }

    /// <summary>Creates an object as the last child of <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject parent)
    {
        Name = name;
        Scene = parent.Scene;
        Rect = new RectTransform(this);
        Parent = parent;
        parent.children.Add(this);
    }

    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Rect = new RectTransform(this);
        scene.AddRoot(this);
    }

    /// <summary>The name paths and finds match; names need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>The scene that owns the object; the persistent scene for objects kept across loads.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The parent object; null for a scene root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The object's layout in design pixels.</summary>
    public RectTransform Rect { get; }

    /// <summary>The children in sibling order, the last drawn on top.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>False from the moment destruction was asked for.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's own active switch, whatever its parents'.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Alive, active itself and every parent active.</summary>
    public bool ActiveInHierarchy => IsAlive && activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Parent != null ? Parent.children.IndexOf(this) : Scene.IndexOfRoot(this);
        set
        {
            var list = Parent != null ? Parent.children : Scene.RootList;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    /// <summary>Moves the object after its siblings, so it is drawn on top of them.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the object before its siblings, so it is drawn under them.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Path from the scene root, names joined by "/".</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder(Name);
            for (var p = Parent; p != null; p = p.Parent) sb.Insert(0, p.Name + "/");
            return sb.ToString();
        }
    }

    /// <summary>Sets the switch without hooks; only for objects still being built.</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>Switches the object on or off, running enable and disable hooks where the effective activity changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var before = ActiveInHierarchy;
        activeSelf = value;
        var after = ActiveInHierarchy;
        if (before != after) Lifecycle.ActivityChanged(this, after);
    }

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: the scene root) as its last child.
    /// With <paramref name="keepWorldPosition"/> the object keeps its place on screen.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPosition = true)
    {
        if (newParent == Parent) { SetAsLastSibling(); return; }
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Path}' cannot become a child of its own descendant '{newParent!.Path}'.");
        var before = ActiveInHierarchy;
        var world = keepWorldPosition ? Rect.WorldPosition : default;
        if (Parent != null) Parent.children.Remove(this); else Scene.RemoveRoot(this);
        Parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            MoveToScene(newParent.Scene);
        }
        else Scene.AddRoot(this);
        if (keepWorldPosition) Rect.WorldPosition = world;
        var after = ActiveInHierarchy;
        if (before != after) Lifecycle.ActivityChanged(this, after);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var c in children) c.MoveToScene(scene);
    }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public void MarkPersistent()
    {
        var root = this;
        while (root.Parent != null) root = root.Parent;
        Runtime.Current.Scenes.MakePersistent(root);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; its creation hook runs inside this call when the object is active.</summary>
    public Component AddComponent(Type type)
    {
        var component = ComponentFactory.Create(type);
        Attach(component);
        Lifecycle.Added(component);
        return component;
    }

    /// <summary>Attaches without running hooks; the scene loader uses it so that all fields are set first.</summary>
    internal void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>The first live component of the type (or implementing it), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c.IsAlive && c is T t) return t;
        return null;
    }

    /// <summary>The first live component of the type (or implementing it), or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (c.IsAlive && type.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>The first live component of the type, if there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every live component of the type, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c.IsAlive && c is T t) list.Add(t);
        return list;
    }

    /// <summary>The first component of the type on this object or below, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below, depth first; inactive objects only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c.IsAlive && c is T t) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of the type on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- lookup ----

    /// <summary>
    /// Finds a descendant by a relative path of names ("a/b/c"); inactive objects are included.
    /// The first child of each name wins.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in current.children)
                if (c.IsAlive && c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant of that name at any depth, depth first; inactive ones included.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (!c.IsAlive) continue;
            if (c.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object, then every object below it, depth first; inactive ones included.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    // ---- destruction ----

    /// <summary>Asks for the object's destruction at the end of the frame; it reads as gone at once.</summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        var wasActive = ActiveInHierarchy;
        MarkDead();
        Runtime.Current.QueueDestroy(this, wasActive);
    }

    /// <summary>Destroys the object now; used by scene unloading and by tests that need it gone at once.</summary>
    internal void DestroyImmediate()
    {
        var wasActive = ActiveInHierarchy;
        MarkDead();
        Runtime.Current.FinishDestroy(this, wasActive);
    }

    private void MarkDead()
    {
        foreach (var o in SelfAndDescendants())
        {
            o.IsAlive = false;
            foreach (var c in o.components) c.MarkDead();
        }
    }

    internal void Unlink()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
    }

    public override string ToString() => $"SceneObject({Path})";
}
