namespace Engine.Scenes;

/// <summary>Builds a scene's objects by name. The content loader reads scene files; tests may build scenes in code.</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>
    /// Creates the scene's objects and components with their fields set, attaching components without
    /// running any hook (use <see cref="SceneBuilder"/>); the manager runs the hooks afterwards.
    /// </summary>
    void Build(string sceneName, SceneBuilder builder);
}
