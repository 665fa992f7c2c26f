namespace Engine.Audio;

/// <summary>Plays sound clips; the host provides the device, tests and machines without one get silence.</summary>
public interface IAudioBackend
{
    /// <summary>Creates a stopped voice for the clip; the engine's audio sources drive it.</summary>
    IVoice CreateVoice(AudioClip clip);
}
