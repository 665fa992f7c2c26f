using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Platform.Recording;

/// <summary>
/// Keeps every call of an SDK stand-in in order, in memory for tests and as JSON lines in the data
/// folder for a person to read. Nothing leaves the machine.
/// </summary>
public sealed class CallRecorder(string fileName)
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, IncludeFields = true };
    private readonly List<RecordedCall> calls = new();

    public IReadOnlyList<RecordedCall> Calls => calls;

    /// <summary>The JSON-lines file in the current engine's data folder.</summary>
    public string FilePath => Path.Combine(Runtime.Current.App.Paths.DataDirectory, fileName);

    public void Record(string method, params object?[] arguments)
    {
        calls.Add(new RecordedCall(method, arguments));
        try
        {
            var line = JsonSerializer.Serialize(new { at = Time.Wall.GetUtcNow().ToString("O"), call = method, args = arguments }, Json);
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"The call log {fileName} could not be written: {e.Message}");
        }
    }

    public void Clear() => calls.Clear();
}
