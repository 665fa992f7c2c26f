namespace Engine.App;

/// <summary>
/// The folders the game reads and writes. Game code asks here instead of building paths of the
/// user's machine, so tests point everything at a temporary folder.
/// </summary>
public sealed record DataPaths(string DataDirectory, string ContentDirectory)
{
    /// <summary>The application's files folder (the framework's preferences file lives here).</summary>
    public string FilesDirectory => System.IO.Path.Combine(DataDirectory, "files");

    /// <summary>The persistent data folder (the kit's store file lives here).</summary>
    public string PersistentDataDirectory => System.IO.Path.Combine(DataDirectory, "persistent");

    /// <summary>Read-only files shipped with the game.</summary>
    public string StreamingAssetsDirectory => System.IO.Path.Combine(ContentDirectory, "streaming");

    /// <summary>
    /// The application package: a ZIP archive made from content/ by the build and put beside the
    /// program, its package assets stored uncompressed under "assets/". Settable so that a test can
    /// point it at an archive of its own.
    /// </summary>
    public string PackageFile { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, PackageFileName);

    /// <summary>The package's file name beside the program.</summary>
    public const string PackageFileName = "package.zip";

    /// <summary>The engine's key-value preferences.</summary>
    public string PreferencesFile => System.IO.Path.Combine(DataDirectory, "prefs.json");

    /// <summary>Rasterised pictures kept between starts; the game rebuilds whatever is missing, stale or damaged there.</summary>
    public string ArtCacheDirectory => System.IO.Path.Combine(DataDirectory, "art-cache");

    /// <summary>The save database.</summary>
    public string DatabaseFile => System.IO.Path.Combine(DataDirectory, "save.db");

    /// <summary>Creates the writable folders.</summary>
    public DataPaths EnsureCreated()
    {
        Directory.CreateDirectory(DataDirectory);
        Directory.CreateDirectory(FilesDirectory);
        Directory.CreateDirectory(PersistentDataDirectory);
        return this;
    }

    /// <summary>The user's data folder: $XDG_DATA_HOME/country-house, else ~/.local/share/country-house.</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "country-house");
    }

    /// <summary>
    /// The content folder shipped beside the program; while developing, the repository's content/
    /// found by walking up from the program's folder.
    /// </summary>
    public static string FindContentDirectory()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = System.IO.Path.Combine(d.FullName, "content");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "scenes")) || Directory.Exists(System.IO.Path.Combine(candidate, "bundles")))
                return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>A fresh temporary data folder with the repository's content, for tests.</summary>
    public static DataPaths ForTests()
    {
        var data = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "country-house-tests", Guid.NewGuid().ToString("N"));
        return new DataPaths(data, FindContentDirectory()).EnsureCreated();
    }
}
