using Engine.Core;
using Engine.Resources;

namespace Engine.Scenes;

/// <summary>
/// What the reading of one file shares: its name, the resources, and the top-level objects of the whole
/// build (a scene's parts share one list, so references resolve across them).
/// </summary>
internal sealed class SceneFileState(string displayName, ResourceLibrary resources, List<SceneObject> tops)
{
    public string DisplayName { get; } = displayName;
    public ResourceLibrary Resources { get; } = resources;
    public List<SceneObject> Tops { get; } = tops;
}
