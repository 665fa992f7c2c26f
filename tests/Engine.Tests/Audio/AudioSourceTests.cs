/*
 * Drives AudioSource through stepped time and checks both what the source reports and what its
 * voice does. The constructor puts a RecordingBackend into the runtime before a test makes a
 * source, so the voices can be read back from its list. The two states are asserted separately
 * because they can differ: a source held by zero pitch or by the listener pause still reads as
 * playing while its voice does not. The shared clip lasts half a second, so a step of 0.45 seconds
 * stays inside it and a further 0.1 passes its end.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using TestSupport;

namespace Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly RecordingBackend backend = new();
    /// <summary>
    /// 8000 bytes of 16-bit mono are 4000 frames, which at 8000 frames a second last 0.5 seconds.
    /// </summary>
    private readonly AudioClip halfSecond = new("se", new byte[8000], 8000, 1);

    public AudioSourceTests() => t.Runtime.Audio = backend;

    public void Dispose() => t.Dispose();

    private AudioSource Source(bool loop = false)
    {
        var source = new SceneObject("Sound").AddComponent<AudioSource>();
        source.Clip = halfSecond;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Single throws unless exactly one voice was made, so this suits only tests in which one
    /// source plays once.
    /// </summary>
    private IVoice Voice => backend.Voices.Single();

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_then_the_source_keeps_it()
    {
        var source = Source();
        // With game time frozen, the clip can only run out if playback follows real time.
        t.Runtime.Clock.TimeScale = 0;
        source.Play();
        Assert.True(source.IsPlaying);
        t.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        t.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Same(halfSecond, source.Clip);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        var source = Source(loop: true);
        source.Play();
        t.StepSeconds(2);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(Voice.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_clip_and_unpause_plays_the_rest()
    {
        var source = Source();
        source.Play();
        t.StepSeconds(0.25f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // The three seconds spent paused must not count: 0.25 + 0.2 = 0.45 is still inside the
        // clip, and the last 0.1 passes its end.
        t.StepSeconds(3);
        source.UnPause();
        Assert.True(source.IsPlaying);
        t.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        t.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_zero_holds_the_sound_while_it_still_reads_as_playing()
    {
        var source = Source();
        source.Play();
        source.Pitch = 0;
        // At pitch zero these two seconds use up none of the clip, so the full half second is left
        // once the pitch is back at 1.
        t.StepSeconds(2);
        Assert.True(source.IsPlaying);
        Assert.False(Voice.IsPlaying);
        source.Pitch = 1;
        t.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        t.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_listener_pause_holds_every_sound_and_a_play_meanwhile_waits_for_it()
    {
        var playing = Source(loop: true);
        playing.Play();
        var later = Source();
        AudioListener.Pause = true;
        later.Play();
        Assert.All(backend.Voices, v => Assert.False(v.IsPlaying));
        Assert.True(playing.IsPlaying);
        Assert.True(later.IsPlaying);
        // This step is twice the length of the later clip. That source still plays 0.45 seconds
        // after the pause lifts, so its time began only then.
        t.StepSeconds(1);
        AudioListener.Pause = false;
        Assert.All(backend.Voices, v => Assert.True(v.IsPlaying));
        t.StepSeconds(0.45f);
        Assert.True(later.IsPlaying);
    }

    [Fact]
    public void Mute_and_listener_volume_fold_into_the_voice_volume()
    {
        var source = Source();
        source.Volume = 0.6f;
        source.Play();
        AudioListener.Volume = 0.5f;
        // The voice gets the product of both volumes: 0.6 x 0.5 = 0.3.
        Assert.Equal(0.3f, Voice.Volume, 4);
        source.Mute = true;
        Assert.Equal(0f, Voice.Volume);
        Assert.True(source.IsPlaying);
        source.Mute = false;
        // A volume above 1 counts as 1, so the voice ends at 1 x 0.5 = 0.5 and not at 1.
        source.Volume = 2;
        Assert.Equal(0.5f, Voice.Volume, 4);
    }

    [Fact]
    public void Play_restarts_from_the_beginning()
    {
        var source = Source();
        source.Play();
        t.StepSeconds(0.4f);
        source.Play();
        // The two steps add up to 0.8 seconds, more than the clip holds, so the source is still
        // playing only because the second Play went back to the start.
        t.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_disabling_or_destroying_stops_the_sound()
    {
        var a = Source(loop: true);
        a.Play();
        a.Clip = new AudioClip("other", new byte[800], 8000, 1);
        Assert.False(a.IsPlaying);
        Assert.False(backend.Voices[0].IsPlaying);

        var b = Source(loop: true);
        b.Play();
        b.Enabled = false;
        Assert.False(b.IsPlaying);

        var c = Source(loop: true);
        c.Play();
        c.SceneObject.Destroy();
        // Destruction takes effect at the end of the frame, so a step is needed before the voice
        // is checked. The last voice in the list is the one made for this third source.
        t.Step();
        Assert.False(backend.Voices[^1].IsPlaying);
    }

    [Fact]
    public void Play_without_a_clip_or_on_an_inactive_object_warns_and_does_nothing()
    {
        var empty = new SceneObject("Empty").AddComponent<AudioSource>();
        empty.Play();
        var hidden = Source();
        hidden.SceneObject.SetActive(false);
        hidden.Play();
        Assert.False(empty.IsPlaying);
        Assert.False(hidden.IsPlaying);
        Assert.Empty(backend.Voices);
        Assert.Equal(2, t.LogLines(LogLevel.Warning).Count(l => l.StartsWith("AudioSource")));
    }

    [Fact]
    public void Play_on_start_starts_the_clip_when_the_component_starts()
    {
        var obj = new SceneObject("Music");
        // The object stays inactive while the clip and the flag are set, so both are in place
        // before the component starts. Activation alone plays nothing; the start comes with the
        // next step.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = halfSecond;
        source.PlayOnStart = true;
        obj.SetActive(true);
        Assert.False(source.IsPlaying);
        t.Step();
        Assert.True(source.IsPlaying);
    }
}
