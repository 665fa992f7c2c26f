using Engine.Resources;

namespace Engine.Scenes;

/// <summary>Scenes read from content/scenes/NAME.scene.json; the host sets it as the scene manager's source.</summary>
public sealed class FileSceneSource(ResourceLibrary resources) : ISceneSource
{
    public string ScenesDirectory => resources.ScenesDirectory;

    public bool Exists(string sceneName) => ResourceLibrary.IsSafeName(sceneName) && File.Exists(PathOf(sceneName));

    /// <summary>Builds the scene's objects; a broken file throws <see cref="SceneFileException"/> naming file, object and field.</summary>
    public void Build(string sceneName, SceneBuilder builder)
    {
        if (!Exists(sceneName)) throw new SceneNotFoundException(sceneName);
        var file = SceneFile.Read(PathOf(sceneName), $"scenes/{sceneName}.scene.json");
        SceneFileBuilder.Build(file, builder, resources);
    }

    private string PathOf(string sceneName) => Path.Combine(ScenesDirectory, sceneName + ".scene.json");
}
