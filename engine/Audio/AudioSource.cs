using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time on a voice of the runtime's audio backend. <see cref="Play"/> starts the
/// clip from its beginning; <see cref="Pause"/> and <see cref="UnPause"/> hold and release it. A pitch
/// of 0 or the listener's pause hold the sound while it still reads as playing. A clip that does not
/// loop stops playing at its end; the source keeps the clip. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private enum State { Stopped, Playing, Paused }

    private AudioClip? clip;
    private IVoice? voice;
    private State state;
    private bool sounding;
    private bool startPending;
    private bool loop;
    private bool mute;
    private float volume = 1;
    private float pitch = 1;

    /// <summary>Plays the clip when the component starts (set by scene data).</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>Starts the clip again at its end instead of stopping.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != null) voice.Loop = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Sync();
        }
    }

    /// <summary>Playback speed 0..3; 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 3);
            Sync();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Sync();
        }
    }

    /// <summary>True from <see cref="Play"/> until stopped, paused or, without looping, the clip's end.</summary>
    public bool IsPlaying
    {
        get
        {
            // A voice that fell silent by itself has reached the end of its clip.
            if (state == State.Playing && sounding && voice is { IsPlaying: false }) Stop();
            return state == State.Playing;
        }
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/>.</summary>
    public bool IsPaused => state == State.Paused;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (clip == null)
        {
            Log.Warning($"AudioSource on '{Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Name}' cannot play: it is inactive, disabled or destroyed.");
            return;
        }
        if (voice == null)
        {
            voice = Runtime.Current.Audio.CreateVoice(clip);
            AudioListener.Mixer.Add(this);
        }
        voice.Stop();
        voice.Loop = loop;
        sounding = false;
        startPending = true;
        state = State.Playing;
        Sync();
    }

    /// <summary>Stops the clip; the next <see cref="Play"/> starts it from the beginning.</summary>
    public void Stop()
    {
        state = State.Stopped;
        startPending = false;
        sounding = false;
        voice?.Stop();
    }

    /// <summary>Holds a playing clip; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (state != State.Playing || !IsPlaying) return;
        state = State.Paused;
        Sync();
    }

    /// <summary>Goes on with a paused clip from where it was held.</summary>
    public void UnPause()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        Sync();
    }

    /// <summary>The same as <see cref="UnPause"/>.</summary>
    public void Resume() => UnPause();

    /// <summary>Brings the voice in line with the source and the listener.</summary>
    internal void Sync()
    {
        if (voice == null) return;
        var mixer = AudioListener.Mixer;
        voice.Volume = mute ? 0 : volume * mixer.Volume;
        if (pitch > 0) voice.Pitch = pitch;
        var shouldSound = state == State.Playing && pitch > 0 && !mixer.Paused;
        if (shouldSound && !sounding)
        {
            if (startPending) voice.Play();
            else voice.Resume();
            startPending = false;
            sounding = true;
        }
        else if (!shouldSound && sounding)
        {
            voice.Pause();
            sounding = false;
        }
    }

    /// <summary>Stops and frees the voice.</summary>
    internal void ReleaseVoice()
    {
        if (voice == null) return;
        voice.Stop();
        voice.Dispose();
        voice = null;
        sounding = false;
        if (Runtime.HasCurrent) AudioListener.Mixer.Remove(this);
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart && clip != null) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed()
    {
        Stop();
        ReleaseVoice();
    }
}
