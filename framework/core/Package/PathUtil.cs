using System.Text;
using System.Text.RegularExpressions;

namespace zindari;

/// <summary>Path helpers of the package reader: caller paths become index keys ("/dir/name").</summary>
public static class PathUtil
{
    private enum Segment { Empty, Dot, DotDot, Name }

    private const string InvalidCharacters = "\"<>|:*?";

    public static bool IsDirectorySeparator(char c) => c == '/' || c == '\\';

    /// <summary>
    /// Turns a relative path into an index key: a leading "/", "." and empty segments dropped, ".."
    /// applied, a pair of surrounding double quotes removed. With <paramref name="forceTrailingSeparator"/>
    /// the key ends in "/". A ".." above the root and invalid characters fail with an I/O error.
    /// </summary>
    public static string NormalizeRelativePath(string? relative, bool forceTrailingSeparator = false)
    {
        if (string.IsNullOrEmpty(relative)) throw new ArgumentException("Empty or null", nameof(relative));
        var path = relative;
        if (path.Length >= 3 && path[0] == '"' && path[^1] == '"') path = path[1..^1];

        var sb = new StringBuilder("/");
        var segment = Segment.Empty;
        for (var i = 0; i <= path.Length; i++)
        {
            var last = i == path.Length;
            var c = last ? '\0' : path[i];
            if (last || c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar)
            {
                if (segment == Segment.DotDot) RemoveLastSegment(sb);
                else if (segment == Segment.Name && (!last || forceTrailingSeparator)) sb.Append('/');
                segment = Segment.Empty;
            }
            else if (c == '.')
            {
                switch (segment)
                {
                    case Segment.Empty: segment = Segment.Dot; break;
                    case Segment.Dot: segment = Segment.DotDot; break;
                    case Segment.DotDot: sb.Append("..."); segment = Segment.Name; break;
                    default: sb.Append('.'); break;
                }
            }
            else
            {
                if (segment == Segment.Dot) sb.Append('.');
                else if (segment == Segment.DotDot) sb.Append("..");
                if (c < '\u0020' || InvalidCharacters.Contains(c)) throw new IOException("Invalid characters:" + relative);
                sb.Append(c);
                segment = Segment.Name;
            }
        }
        return sb.ToString();
    }

    /// <summary>A path of two or more characters ending in two or more separators keeps only the last.</summary>
    public static string FixTrailingDirectorySeparators(string path)
    {
        if (path.Length < 2 || !IsDirectorySeparator(path[^1]) || !IsDirectorySeparator(path[^2])) return path;
        var end = path.Length - 1;
        while (end > 0 && IsDirectorySeparator(path[end - 1])) end--;
        return path[..end] + path[^1];
    }

    /// <summary>Joins two paths with one "/"; a second path that starts at "/" stands alone.</summary>
    public static string CombineSlash(string? a, string? b)
    {
        if (a == null) throw new ArgumentNullException(nameof(a), "CombineSlash null error 0");
        if (b == null) throw new ArgumentNullException(nameof(b), "CombineSlash null error 1");
        if (b.Length == 0) return a;
        if (a.Length == 0) return b;
        if (b[0] == '/') return b;
        if (IsDirectorySeparator(a[^1])) return a + b;
        return a + "/" + b;
    }

    /// <summary>A file-name pattern with "*" and "?" as a whole-name regular expression ignoring case.</summary>
    public static Regex WildcardToRegex(string pattern) =>
        new("^" + Regex.Escape(pattern).Replace(@"\*", ".*", StringComparison.Ordinal).Replace(@"\?", ".", StringComparison.Ordinal) + "$",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    // ".." takes back the last written segment with its "/"; above the root there is nothing to take.
    private static void RemoveLastSegment(StringBuilder sb)
    {
        if (sb.Length <= 1) throw new IOException("AAA");
        var cut = sb.ToString().LastIndexOf('/', sb.Length - 2);
        sb.Length = cut + 1;
    }
}
