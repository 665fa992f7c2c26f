using System.Collections;
using Engine.Core;

namespace Core.App;

/// <summary>
/// Fetches one file of the streaming-assets folder, as a web request would: the answer is there a frame
/// after <see cref="Send"/> starts, and says whether it succeeded. Only plain file names are asked for.
/// </summary>
public sealed class StreamingAssetRequest(string fileName)
{
    public string FileName { get; } = fileName;

    /// <summary>The file's bytes once the request succeeded.</summary>
    public byte[] Data { get; private set; } = Array.Empty<byte>();

    /// <summary>Why the request failed; null while it has not, or when it succeeded.</summary>
    public string? Error { get; private set; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error == null;

    /// <summary>The request as a routine step: yield it and read the result afterwards.</summary>
    public IEnumerator Send()
    {
        yield return null;
        if (FileName.Length == 0 || FileName != Path.GetFileName(FileName))
            Error = $"'{FileName}' is not a file name of the streaming assets";
        else
        {
            var path = Path.Combine(Runtime.Current.App.Paths.StreamingAssetsDirectory, FileName);
            try { Data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Error = e.Message; }
        }
        IsDone = true;
    }
}
