using System.Globalization;

namespace Core.Data;

/// <summary>
/// Moves a save database that cannot be read out of the way, with its write-ahead journal files, so a
/// fresh one can take its place. Nothing is ever deleted: the moved files keep SQLite's naming, so the
/// kept copy opens as it was.
/// </summary>
public static class SaveRescue
{
    /// <summary>The journal files SQLite keeps beside a database in write-ahead mode.</summary>
    public static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Moves <paramref name="file"/> and its journal files aside as "FILE.broken-STAMP" and returns that
    /// name, or null when there was nothing to move. A folder that cannot be written lets the
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> through, with everything
    /// moved so far moved back.
    /// </summary>
    public static string? MoveAside(string file, DateTimeOffset now)
    {
        var present = new[] { "" }.Concat(JournalSuffixes).Where(s => File.Exists(file + s) || Directory.Exists(file + s)).ToList();
        if (present.Count == 0) return null;
        var aside = FreeName(file, now);
        var moved = new List<string>();
        try
        {
            foreach (var suffix in present)
            {
                Move(file + suffix, aside + suffix);
                moved.Add(suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Half a move would part the database from its journal: put back what went.
            foreach (var suffix in moved)
                try { Move(aside + suffix, file + suffix); } catch (Exception) { }
            throw;
        }
        return aside;
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    private static string FreeName(string file, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{file}.broken-{stamp}";
        for (var n = 2; Taken(name); n++) name = $"{file}.broken-{stamp}-{n}";
        return name;
    }

    private static bool Taken(string name) =>
        new[] { "" }.Concat(JournalSuffixes).Any(s => File.Exists(name + s) || Directory.Exists(name + s));
}
