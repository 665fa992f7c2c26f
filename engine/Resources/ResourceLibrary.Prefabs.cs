using Engine.Core;
using Engine.Scenes;

namespace Engine.Resources;

// Prefabs: scene fragments in content/scenes/prefabs/NAME.prefab.json with exactly one top object,
// and copies of existing objects. Both run their hooks inside the call, as adding a component does.
public sealed partial class ResourceLibrary
{
    private readonly Dictionary<string, SceneFile> prefabFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> prefabTemplates = new(StringComparer.Ordinal);

    public string ScenesDirectory => Path.Combine(ContentDirectory, "scenes");

    public string PrefabsDirectory => Path.Combine(ScenesDirectory, "prefabs");

    public bool PrefabExists(string name) => IsSafeName(name) && File.Exists(PrefabPath(name));

    /// <summary>
    /// Builds the prefab under <paramref name="parent"/> (null: a root of the active scene) and returns its
    /// top object. Its fields are all set before its creation hooks, which run inside this call when the
    /// instance is active. Throws <see cref="SceneFileException"/> for a broken file and
    /// <see cref="FileNotFoundException"/> for an unknown name.
    /// </summary>
    public SceneObject Instantiate(string prefabName, SceneObject? parent = null)
    {
        var file = ReadPrefab(prefabName);
        var scene = parent?.Scene ?? Runtime.Current.Scenes.ActiveScene;
        var root = SceneFileBuilder.Build(file, new SceneBuilder(scene), this, parent)[0];
        InstanceHooks.Run(root);
        return root;
    }

    /// <summary>
    /// A deep copy of <paramref name="original"/> and its subtree under <paramref name="parent"/> (null: a
    /// root of the active scene), hooks run as for <see cref="Instantiate(string, SceneObject?)"/>.
    /// References inside the copied subtree point at the copies; references outside it are kept.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = ObjectCloner.Clone(original, parent, parent?.Scene ?? Runtime.Current.Scenes.ActiveScene);
        InstanceHooks.Run(copy);
        return copy;
    }

    /// <summary>
    /// The prefab as a template object kept outside every loaded scene (never updated, never found);
    /// copy it with <see cref="Instantiate(SceneObject, SceneObject?)"/>. Built once per name.
    /// </summary>
    public SceneObject LoadPrefab(string prefabName)
    {
        if (prefabTemplates.TryGetValue(prefabName, out var template) && template.IsAlive) return template;
        var file = ReadPrefab(prefabName);
        var holder = new Scene($"prefab:{prefabName}");
        return prefabTemplates[prefabName] = SceneFileBuilder.Build(file, new SceneBuilder(holder), this)[0];
    }

    private SceneFile ReadPrefab(string name)
    {
        if (prefabFiles.TryGetValue(name, out var cached)) return cached;
        if (!PrefabExists(name))
            throw new FileNotFoundException($"There is no prefab named '{name}' (scenes/prefabs/{name}.prefab.json).", PrefabPath(name));
        var file = SceneFile.Read(PrefabPath(name), $"scenes/prefabs/{name}.prefab.json");
        if (file.Count != 1)
            throw new SceneFileException(file.DisplayName, null, "objects", $"a prefab holds exactly one top object, not {file.Count}.");
        return prefabFiles[name] = file;
    }

    private string PrefabPath(string name) => Path.Combine(PrefabsDirectory, name + ".prefab.json");
}
