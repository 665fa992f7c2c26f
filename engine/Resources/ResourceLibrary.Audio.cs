using Engine.Audio;
using Engine.Diagnostics;

namespace Engine.Resources;

public sealed partial class ResourceLibrary
{
    private readonly Dictionary<(string Bundle, string Name), AudioClip?> clips = new();

    /// <summary>
    /// The sound <paramref name="name"/> (a WAV file) of the bundle ("bgm", "se"), loaded once and kept.
    /// A missing clip is a warning and a file that cannot be read an error naming it; both give null.
    /// </summary>
    public AudioClip? LoadClip(string bundle, string name)
    {
        if (clips.TryGetValue((bundle, name), out var cached)) return cached;
        AudioClip? clip = null;
        var file = IsSafeName(bundle) && IsSafeName(name) ? Path.Combine(BundlesDirectory, bundle, name + ".wav") : null;
        if (file == null || !File.Exists(file)) Log.Warning($"Sound '{name}' is not in bundle '{bundle}'.");
        else clip = ReadClip(bundle, file);
        clips[(bundle, name)] = clip;
        return clip;
    }

    /// <summary>Every sound of the bundle in name order; files that cannot be read are logged and left out.</summary>
    public IReadOnlyList<AudioClip> LoadClips(string bundle)
    {
        if (!BundleExists(bundle))
        {
            Log.Warning($"Sound bundle '{bundle}' does not exist.");
            return Array.Empty<AudioClip>();
        }
        var list = new List<AudioClip>();
        var files = Directory.EnumerateFiles(Path.Combine(BundlesDirectory, bundle), "*.wav").OrderBy(f => f, StringComparer.Ordinal);
        foreach (var file in files)
            if (LoadClip(bundle, Path.GetFileNameWithoutExtension(file)) is { } clip) list.Add(clip);
        return list;
    }

    private static AudioClip? ReadClip(string bundle, string file)
    {
        try { return WavReader.Read(file); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{e.Message} (bundle '{bundle}')");
            return null;
        }
    }
}
