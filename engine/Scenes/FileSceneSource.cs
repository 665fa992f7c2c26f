using Engine.Resources;

namespace Engine.Scenes;

/// <summary>
/// Scenes read from content/scenes/NAME.scene.json, merged with the part files it lists from
/// content/scenes/NAME/PART.part.json; the host sets it as the scene manager's source.
/// </summary>
public sealed class FileSceneSource(ResourceLibrary resources) : ISceneSource
{
    public string ScenesDirectory => resources.ScenesDirectory;

    public bool Exists(string sceneName) => ResourceLibrary.IsSafeName(sceneName) && File.Exists(PathOf(sceneName));

    /// <summary>Builds the scene's objects; a broken file throws <see cref="SceneFileException"/> naming file, object and field.</summary>
    public void Build(string sceneName, SceneBuilder builder)
    {
        if (!Exists(sceneName)) throw new SceneNotFoundException(sceneName);
        var main = SceneFile.Read(PathOf(sceneName), $"scenes/{sceneName}.scene.json", SceneFile.Kind.Scene);
        var files = new List<SceneFile> { main };
        for (var i = 0; i < main.Parts.Count; i++)
        {
            var part = main.Parts[i];
            var path = Path.Combine(ScenesDirectory, sceneName, part + ".part.json");
            var shown = $"scenes/{sceneName}/{part}.part.json";
            if (!File.Exists(path)) throw new SceneFileException(main.DisplayName, null, $"parts[{i}]", $"there is no part file {shown}.");
            files.Add(SceneFile.Read(path, shown, SceneFile.Kind.Part));
        }
        SceneFileBuilder.Build(files, builder, resources);
    }

    private string PathOf(string sceneName) => Path.Combine(ScenesDirectory, sceneName + ".scene.json");
}
