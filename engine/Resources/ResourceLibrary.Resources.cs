namespace Engine.Resources;

// Resource assets: data files under content/resources, loaded by a path without extension such as
// "AndroidConfig/ZDADLocalData". Each segment is a plain name, so no path leaves the folder.
public sealed partial class ResourceLibrary
{
    public string ResourcesDirectory => Path.Combine(ContentDirectory, "resources");

    /// <summary>The text of the resource asset at <paramref name="path"/> (any extension), or null when there is none.</summary>
    public string? LoadResourceText(string path)
    {
        var file = FindResourceFile(path);
        return file == null ? null : File.ReadAllText(file);
    }

    /// <summary>The file of a resource asset by its path without extension; null when missing or not a plain path.</summary>
    public string? FindResourceFile(string path)
    {
        var segments = path.Split('/');
        if (!segments.All(IsSafeName)) return null;
        var dir = Path.Combine(new[] { ResourcesDirectory }.Concat(segments[..^1]).ToArray());
        if (!Directory.Exists(dir)) return null;
        var exact = Path.Combine(dir, segments[^1]);
        if (File.Exists(exact)) return exact;
        return Directory.EnumerateFiles(dir, segments[^1] + ".*").OrderBy(f => f, StringComparer.Ordinal).FirstOrDefault();
    }
}
