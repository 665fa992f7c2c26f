using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// Loads content by name from the content folder: bundles (folders under content/bundles), text
/// assets, pictures and sprites, prefabs and sounds. Each kind lives in its own part of this class.
/// </summary>
public sealed partial class ResourceLibrary(string contentDirectory)
{
    public string ContentDirectory { get; } = contentDirectory;

    public string BundlesDirectory => Path.Combine(ContentDirectory, "bundles");

    /// <summary>True when a bundle of that name ships with the game.</summary>
    public bool BundleExists(string bundle) => IsSafeName(bundle) && Directory.Exists(Path.Combine(BundlesDirectory, bundle));

    /// <summary>
    /// The text asset <paramref name="name"/> of the bundle (any extension: "SAVEDATA" finds SAVEDATA.csv),
    /// or null, with a warning, when there is none.
    /// </summary>
    public string? LoadText(string bundle, string name)
    {
        var file = FindFile(bundle, name);
        if (file == null)
        {
            Log.Warning($"Text asset '{name}' is not in bundle '{bundle}'.");
            return null;
        }
        return File.ReadAllText(file);
    }

    /// <summary>The file of an asset in a bundle by its name without extension; null when missing.</summary>
    public string? FindFile(string bundle, string name)
    {
        if (!IsSafeName(bundle) || !IsSafeName(name)) return null;
        var dir = Path.Combine(BundlesDirectory, bundle);
        if (!Directory.Exists(dir)) return null;
        var exact = Path.Combine(dir, name);
        if (File.Exists(exact)) return exact;
        return Directory.EnumerateFiles(dir, name + ".*").OrderBy(f => f, StringComparer.Ordinal).FirstOrDefault();
    }

    /// <summary>Asset names are plain names: no folders, no parent steps, no wildcards.</summary>
    internal static bool IsSafeName(string name) =>
        name.Length > 0 && name.IndexOfAny(new[] { '/', '\\', '*', '?', '\0' }) < 0 && name != "." && name != "..";
}
