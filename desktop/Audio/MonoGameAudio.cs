using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// Plays clips through the sound device (OpenAL). Each clip becomes one sound effect, made on first use
/// and kept while the clip lives; each voice is an instance of it.
/// </summary>
public sealed class MonoGameAudio : IAudioBackend
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> effects = new();
    private readonly SilentAudioBackend silent = new();

    private MonoGameAudio() { }

    /// <summary>The device backend, or silence with one log line when no sound device can be opened.</summary>
    public static IAudioBackend Open()
    {
        try
        {
            SoundEffect.Initialize();
            // Opening the device may succeed while the first source still fails; try one tiny sound.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            Log.Info("Sound plays through the audio device.");
            return new MonoGameAudio();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"No audio device could be opened ({e.GetType().Name}: {e.Message}); the game runs silent.");
            return new SilentAudioBackend();
        }
    }

    public IVoice CreateVoice(AudioClip clip)
    {
        var effect = EffectOf(clip);
        if (effect == null) return silent.CreateVoice(clip);
        try { return new MonoGameVoice(effect.CreateInstance()); }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException or NoAudioHardwareException)
        {
            Log.Warning($"Sound '{clip.Name}' cannot get a voice ({e.Message}); it stays silent.");
            return silent.CreateVoice(clip);
        }
    }

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var cached)) return cached;
        if (clip.Channels is not (1 or 2) || clip.SampleRate is < 8000 or > 48000)
        {
            Log.Warning($"Sound '{clip.Name}' has {clip.Channels} channels at {clip.SampleRate} Hz; only mono or stereo at 8000-48000 Hz can play. It stays silent.");
            return null;
        }
        // A clip whose last frame is cut short would be refused whole; drop the partial frame instead.
        var frame = 2 * clip.Channels;
        var length = clip.Pcm16.Length - clip.Pcm16.Length % frame;
        if (length == 0) return null;
        var pcm = length == clip.Pcm16.Length ? clip.Pcm16 : clip.Pcm16[..length];
        try
        {
            var effect = new SoundEffect(pcm, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo) { Name = clip.Name };
            effects.AddOrUpdate(clip, effect);
            return effect;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NoAudioHardwareException)
        {
            Log.Warning($"Sound '{clip.Name}' could not be prepared ({e.Message}); it stays silent.");
            return null;
        }
    }
}
