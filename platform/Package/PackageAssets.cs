using System.IO.Compression;
using System.Text;

namespace Platform.Package;

/// <summary>
/// The package assets as the phone's asset manager sees them: files under "assets/" inside the
/// application package, looked up by their exact relative name.
/// </summary>
public static class PackageAssets
{
    public const string Prefix = "assets/";

    /// <summary>The text (UTF-8, byte-order mark honoured) of the package asset <paramref name="name"/>.</summary>
    /// <exception cref="ArgumentException">The name is rooted or leaves the assets folder.</exception>
    /// <exception cref="FileNotFoundException">The package or the asset is missing.</exception>
    public static string ReadText(string packageFile, string name)
    {
        var entryName = EntryName(name);
        if (!File.Exists(packageFile)) throw new FileNotFoundException($"The application package is missing: {packageFile}", packageFile);
        using var archive = ZipFile.OpenRead(packageFile);
        var entry = archive.GetEntry(entryName) ?? throw new FileNotFoundException($"The package has no asset '{name}'.", name);
        using var reader = new StreamReader(entry.Open(), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>"assets/" followed by the name; a name that is rooted or climbs out of the folder is refused.</summary>
    public static string EntryName(string name)
    {
        var parts = name.Replace('\\', '/').Split('/');
        if (name.Length == 0 || Path.IsPathRooted(name) || parts.Any(p => p is "" or "." or ".."))
            throw new ArgumentException($"Asset name '{name}' leaves the assets folder or is not a plain relative name.", nameof(name));
        return Prefix + string.Join('/', parts);
    }
}
