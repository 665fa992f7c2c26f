namespace Engine.Audio;

/// <summary>Plays sound clips; the host provides the device, tests and machines without one get silence.</summary>
public interface IAudioBackend
{
    /// <summary>Creates a playing voice for the clip; the engine's audio sources drive it.</summary>
    IVoice CreateVoice(AudioClip clip);
}

/// <summary>One playing instance of a clip.</summary>
public interface IVoice : IDisposable
{
    void Play();
    void Stop();
    void Pause();
    void Resume();
    bool IsPlaying { get; }
    bool Loop { get; set; }
    float Volume { get; set; }
    float Pitch { get; set; }
}

/// <summary>Pretends to play: no device needed, the state is kept so the game behaves the same.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public IVoice CreateVoice(AudioClip clip) => new SilentVoice();

    private sealed class SilentVoice : IVoice
    {
        public bool IsPlaying { get; private set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1;
        public float Pitch { get; set; } = 1;
        public void Play() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public void Dispose() => IsPlaying = false;
    }
}
