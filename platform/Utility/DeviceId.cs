using Engine.Core;

namespace Platform.Utility;

/// <summary>
/// A stable identifier of this machine's installation: made once at random and kept in the data
/// folder. It never leaves the machine.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id.txt";

    public static string Get()
    {
        var file = Path.Combine(Runtime.Current.App.Paths.DataDirectory, FileName);
        if (File.Exists(file))
        {
            var stored = File.ReadAllText(file).Trim();
            if (stored.Length > 0) return stored;
        }
        var id = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, id);
        return id;
    }
}
