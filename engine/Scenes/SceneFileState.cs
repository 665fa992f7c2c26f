using Engine.Core;
using Engine.Resources;

namespace Engine.Scenes;

/// <summary>What the reading of one file shares: its name, its top-level objects and the resources.</summary>
internal sealed class SceneFileState(string displayName, ResourceLibrary resources)
{
    public string DisplayName { get; } = displayName;
    public ResourceLibrary Resources { get; } = resources;
    public List<SceneObject> Tops { get; } = new();
}
