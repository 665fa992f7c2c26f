namespace Engine.Audio;

/// <summary>
/// One playable instance of a clip, driven by an <see cref="AudioSource"/>. The source has already
/// folded mute and the listener's volume into <see cref="Volume"/>, and pauses the voice rather than
/// asking for a pitch of zero.
/// </summary>
public interface IVoice : IDisposable
{
    /// <summary>Starts the clip from its beginning.</summary>
    void Play();

    /// <summary>Stops and rewinds.</summary>
    void Stop();

    /// <summary>Holds the clip where it is.</summary>
    void Pause();

    /// <summary>Goes on from where <see cref="Pause"/> held it; does nothing once the clip has ended.</summary>
    void Resume();

    /// <summary>True while sounding: false when stopped, paused, or when a clip that does not loop has ended.</summary>
    bool IsPlaying { get; }

    bool Loop { get; set; }

    /// <summary>Loudness 0..1.</summary>
    float Volume { get; set; }

    /// <summary>Playback speed, 1 being normal and always above 0; a host clamps it to what it can play.</summary>
    float Pitch { get; set; }
}
