using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Loads scenes by name. A load asked for during a frame happens at the end of that frame: the active
/// scene's objects are destroyed (persistent ones stay), the new scene is built with every field set,
/// then its creation hooks run in tree order, then <see cref="SceneLoaded"/>, then injection; start
/// hooks follow at the beginning of the next frame. An unknown name is an error at the call.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<SceneBuilder>> codeScenes = new(StringComparer.Ordinal);
    private readonly Runtime runtime;
    private string? pending;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("");
        PersistentScene = new Scene("DontDestroyOnLoad", persistent: true);
    }

    /// <summary>The scene that new root objects join.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Where scene files come from; set by the host to the content loader.</summary>
    public ISceneSource? Source { get; set; }

    /// <summary>Raised after a loaded scene's creation hooks, before injection and start.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The scene asked for and not loaded yet, if any.</summary>
    public string? PendingLoad => pending;

    /// <summary>Registers a scene built in code; tests and small tools use it.</summary>
    public void Register(string name, Action<SceneBuilder> build) => codeScenes[name] = build;

    public bool Exists(string name) => codeScenes.ContainsKey(name) || (Source?.Exists(name) ?? false);

    /// <summary>Asks for the scene to load at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!Exists(name)) throw new SceneNotFoundException(name);
        pending = name;
    }

    /// <summary>Loads at once; the host uses it for the first scene.</summary>
    public void LoadSceneNow(string name)
    {
        if (!Exists(name)) throw new SceneNotFoundException(name);
        pending = null;
        Load(name);
    }

    /// <summary>All loaded scenes: the active one, then the persistent one.</summary>
    public LoadedScenes LoadedScenes => new(ActiveScene, PersistentScene);

    /// <summary>Finds an object by path in the loaded scenes; inactive objects included.</summary>
    public SceneObject? Find(string path) => ActiveScene.Find(path) ?? PersistentScene.Find(path);

    /// <summary>The first component of that type on an active object in the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.Roots.ToArray())
            {
                var found = root.GetComponentInChildren<T>(includeInactive: false);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every component of that type in the loaded scenes, optionally with inactive ones.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.Roots.ToArray())
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    internal void MakePersistent(SceneObject root)
    {
        if (root.Scene.IsPersistent) return;
        root.Scene.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        root.MoveToScene(PersistentScene);
    }

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        Load(name);
    }

    private void Load(string name)
    {
        foreach (var root in ActiveScene.Roots.ToArray()) root.DestroyImmediate();
        var scene = new Scene(name);
        ActiveScene = scene;
        var builder = new SceneBuilder(scene);
        if (codeScenes.TryGetValue(name, out var build)) build(builder);
        else Source!.Build(name, builder);
        foreach (var root in scene.Roots.ToArray()) Lifecycle.AwakenTree(root);
        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { Log.Error($"A scene-loaded listener failed for '{name}': {e}"); }
        runtime.NotifySceneInjection(scene);
        Log.Info($"Scene '{name}' loaded.");
    }
}

/// <summary>No scene of that name exists in code or in the content.</summary>
public sealed class SceneNotFoundException(string name) : Exception($"There is no scene named '{name}'.")
{
    public string SceneName { get; } = name;
}
