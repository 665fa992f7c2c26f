namespace zindari;

/// <summary>
/// The package reader's index on the phone: the package file's path and its indexed files, keys
/// sorted ordinally ignoring case with their parts alongside. Built once per process.
/// </summary>
internal static class ApkImpl
{
    internal static string? s_root;
    internal static string[]? s_paths;
    internal static PartInfo[]? s_streamingAssets;

    public static void Build(string packageFile)
    {
        s_root = packageFile;
        var (paths, parts) = ApkIndexBuilder.Build(packageFile);
        s_paths = paths;
        s_streamingAssets = parts;
    }

    public static string[] Paths => s_paths ?? throw new InvalidOperationException("The package index is not available: it was never built or its build failed.");

    public static bool TryGetInfo(string key, out ReadInfo info)
    {
        var at = ApkIndexBuilder.BinarySearch(Paths, key);
        info = at >= 0 ? new ReadInfo(s_root!, s_streamingAssets![at]) : default;
        return at >= 0;
    }

    /// <summary>
    /// The index of the first file inside the directory key (which ends in "/"); a negative number when
    /// the key names a file itself; the array's length when there is no such directory.
    /// </summary>
    public static int GetDirectoryIndex(string key)
    {
        var paths = Paths;
        var at = ApkIndexBuilder.BinarySearch(paths, key);
        if (at >= 0) return -1 - at;
        for (var i = ~at; i < paths.Length && InDirectory(paths[i], key); i++)
            if (key.EndsWith('/') || (paths[i].Length > key.Length && paths[i][key.Length] == '/')) return i;
        return paths.Length;
    }

    /// <summary>
    /// Whether a key lies under the directory key. The case is ignored as everywhere in the index; a
    /// folder found by one spelling is found by every spelling of its name.
    /// </summary>
    internal static bool InDirectory(string path, string directoryKey) => path.StartsWith(directoryKey, StringComparison.OrdinalIgnoreCase);

    internal static void Reset()
    {
        s_root = null;
        s_paths = null;
        s_streamingAssets = null;
    }
}
