/*
 * Forwards playback controls to one device sound instance, which it disposes. Setters and
 * transport calls pass through Guard, which skips a disposed instance and logs the expected device
 * errors instead of throwing. Volume and pitch are also kept here, so they read back even when the
 * device refused them.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>One playing instance of a clip on the sound device.</summary>
internal sealed class MonoGameVoice(SoundEffectInstance instance) : IVoice
{
    private float volume = 1;
    private float pitch = 1;

    public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

    public bool Loop
    {
        get => instance.IsLooped;
        set => Guard(() => instance.IsLooped = value);
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Guard(() => instance.Volume = volume);
        }
    }

    /// <summary>A speed factor (1 plays as recorded, 2 an octave up); the device takes up to an octave either way.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            // Kept unclamped: 4 reads back as 4, though the device gets only 1 octave.
            pitch = value;
            Guard(() => instance.Pitch = ToOctaves(value));
        }
    }

    public void Play() => Guard(() =>
    {
        // Stopping first makes a paused or playing clip start over; Play alone would resume a
        // paused one.
        if (instance.State != SoundState.Stopped) instance.Stop();
        instance.Play();
    });

    public void Stop() => Guard(instance.Stop);

    public void Pause() => Guard(instance.Pause);

    public void Resume() => Guard(instance.Resume);

    public void Dispose()
    {
        if (!instance.IsDisposed) instance.Dispose();
    }

    /// <summary>
    /// Factor 1 gives 0, 0.5 gives -1, and 4 gives 2, cut to 1. Zero or less has no logarithm, so
    /// it takes the lowest pitch.
    /// </summary>
    internal static float ToOctaves(float factor) => factor <= 0 ? -1 : Math.Clamp(MathF.Log2(factor), -1, 1);

    private void Guard(Action action)
    {
        if (instance.IsDisposed) return;
        try { action(); }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException or NoAudioHardwareException)
        {
            Log.Warning($"A sound could not be played: {e.Message}");
        }
    }
}
