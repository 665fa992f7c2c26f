namespace Engine.Resources;

/// <summary>Loads content by name from the content folder: bundles, text assets, sprites, prefabs, sounds.</summary>
public sealed class ResourceLibrary(string contentDirectory)
{
    public string ContentDirectory { get; } = contentDirectory;
}
