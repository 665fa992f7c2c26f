using System.Text;
using Engine.Core;

namespace zindari;

/// <summary>
/// The files of the application package's streaming-assets folder ("assets/" inside the package),
/// read straight from the package without extracting it. <see cref="Initialize"/> indexes the package
/// once; every failure reaches the caller, none is logged.
/// </summary>
public static class StreamingAssetStream
{
    private static bool isInitialized;

    /// <summary>Indexes the package at the engine's data path, once per process; a failed build is not retried.</summary>
    public static void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        ApkImpl.Build(Runtime.Current.App.Paths.PackageFile);
    }

    /// <summary>The package file's path.</summary>
    public static string? Root() => ApkImpl.s_root;

    public static bool FileExists(string path) => ApkImpl.TryGetInfo(PathUtil.NormalizeRelativePath(path), out _);

    public static bool DirectoryExists(string path)
    {
        var index = ApkImpl.GetDirectoryIndex(PathUtil.NormalizeRelativePath(path, true));
        return index >= 0 && index < ApkImpl.Paths.Length;
    }

    /// <summary>Opens an indexed file for reading; the caller closes the stream, which closes the package file.</summary>
    public static Stream OpenRead(string path)
    {
        var info = Lookup(path);
        var file = new FileStream(info.readPath, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            return new ReadOnlyStream(file, info.offset, info.size, leaveOpen: false);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public static TextReader OpenText(string path) => new StreamReader(OpenRead(path), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);

    public static string ReadAllText(string path)
    {
        using var reader = OpenText(path);
        return reader.ReadToEnd();
    }

    public static string[] ReadAllLines(string path)
    {
        using var reader = OpenText(path);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines.ToArray();
    }

    public static byte[] ReadAllBytes(string path)
    {
        var info = Lookup(path);
        using var file = new FileStream(info.readPath, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Seek(info.offset, SeekOrigin.Begin) != info.offset) throw new IOException("Could not seek to the data of " + path);
        if (info.size > int.MaxValue) throw new IOException("The file is too large to read at once: " + path);
        var bytes = new byte[info.size];
        for (var done = 0; done < bytes.Length;)
        {
            var read = file.Read(bytes, done, bytes.Length - done);
            if (read == 0) throw new EndOfStreamException("The package ends inside " + path);
            done += read;
        }
        return bytes;
    }

    /// <summary>
    /// The files of a directory, as the caller's path joined with each file's path below it, in index
    /// order. The pattern may hold "*" and "?"; without "*" or "?" it must match the whole name.
    /// </summary>
    public static string[] GetFiles(string path, string? searchPattern = null, SearchOption searchOption = SearchOption.TopDirectoryOnly)
    {
        ArgumentNullException.ThrowIfNull(path);
        var dirKey = PathUtil.NormalizeRelativePath(path, true);
        var paths = ApkImpl.Paths;
        var first = ApkImpl.GetDirectoryIndex(dirKey);
        if (first < 0) throw new IOException("Not a directory: " + path);
        if (first == paths.Length) throw new DirectoryNotFoundException("Directory not found: " + path);

        Func<string, bool> accepts = NameTest(searchPattern);
        var prefix = PathUtil.FixTrailingDirectorySeparators(path);
        if (prefix == "/") prefix = "";
        var result = new List<string>();
        for (var i = first; i < paths.Length && ApkImpl.InDirectory(paths[i], dirKey); i++)
        {
            var key = paths[i];
            var slash = key.LastIndexOf('/');
            string name;
            if (slash >= dirKey.Length)
            {
                if (searchOption == SearchOption.TopDirectoryOnly) continue;
                name = key[(slash + 1)..];
            }
            else name = key[dirKey.Length..];
            if (!accepts(name)) continue;
            result.Add(PathUtil.CombineSlash(prefix, key[dirKey.Length..]));
        }
        return result.ToArray();
    }

    /// <summary>Back to the state of a fresh process: nothing indexed.</summary>
    internal static void ResetForNewProcess()
    {
        isInitialized = false;
        ApkImpl.Reset();
    }

    private static ReadInfo Lookup(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) throw new ArgumentException("Empty path", nameof(path));
        if (!ApkImpl.TryGetInfo(PathUtil.NormalizeRelativePath(path), out var info)) throw new FileNotFoundException("File not found", path);
        return info;
    }

    private static Func<string, bool> NameTest(string? pattern)
    {
        if (string.IsNullOrEmpty(pattern) || pattern == "*") return _ => true;
        if (pattern.Contains('*') || pattern.Contains('?'))
        {
            var regex = PathUtil.WildcardToRegex(pattern);
            return regex.IsMatch;
        }
        return name => string.Equals(name, pattern, StringComparison.OrdinalIgnoreCase);
    }
}
