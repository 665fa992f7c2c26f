using System.Text;
using Addiction.Core;
using Engine.Prefs;

namespace Addiction.Store;

/// <summary>
/// The store's file on disk: "aak.dat" and its temporary twin "aak.dat~". A write goes to the
/// temporary file first and is renamed into place, so a crash mid-write keeps the previous content
/// or leaves a complete temporary file that the next start finishes moving.
/// </summary>
internal static class SaveFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string TempPath(string path) => ReplacingWrite.TempPath(path);

    /// <summary>Makes sure the file exists: finishes an interrupted write, else writes the empty store.</summary>
    public static void EnsureExists(string path, string codeword)
    {
        while (!File.Exists(path))
        {
            if (File.Exists(TempPath(path)))
            {
                File.Move(TempPath(path), path);
                continue;
            }
            Write(path, SharedPreferences.ToJson(new SharedPreferencesSaveFileModel()), codeword);
            return;
        }
    }

    /// <summary>The unscrambled text of the file.</summary>
    public static string ReadText(string path, string codeword) => Scrambler.Apply(File.ReadAllText(path, Utf8), codeword);

    /// <summary>The stored (scrambled) text of the file.</summary>
    public static string ReadRaw(string path) => File.ReadAllText(path, Utf8);

    public static void Write(string path, string json, string codeword) =>
        ReplacingWrite.Write(path, Utf8.GetBytes(Scrambler.Apply(json, codeword)));

    /// <summary>Moves the file aside under a name with the time; returns the new path.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var aside = path + ".unreadable-" + now.UtcDateTime.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        File.Move(path, aside, overwrite: true);
        return aside;
    }

    internal static string Codeword => KitSettings.Current.EncryptionCodeword;
}
