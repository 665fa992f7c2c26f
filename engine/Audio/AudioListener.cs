using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ear of the game: one volume and one pause switch over every audio source of the current
/// runtime. Pausing holds every sound where it is (sources still read as playing) and a source told
/// to play meanwhile starts when the pause lifts.
/// </summary>
public static class AudioListener
{
    private static readonly ConditionalWeakTable<Runtime, AudioMixer> mixers = new();

    /// <summary>Holds (true) or releases (false) every sound at once.</summary>
    public static bool Pause
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    /// <summary>Master volume 0..1 applied on top of every source's own volume.</summary>
    public static float Volume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = value;
    }

    internal static AudioMixer Mixer => mixers.GetValue(Runtime.Current, _ => new AudioMixer());
}
