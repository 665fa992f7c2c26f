using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The silent backend, keeping every voice it made so tests can read what the sources asked of them.</summary>
public sealed class RecordingBackend : IAudioBackend
{
    private readonly SilentAudioBackend inner = new();

    public List<IVoice> Voices { get; } = new();

    public IVoice CreateVoice(AudioClip clip)
    {
        var voice = inner.CreateVoice(clip);
        Voices.Add(voice);
        return voice;
    }
}
