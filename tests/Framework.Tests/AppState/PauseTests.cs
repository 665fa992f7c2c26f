/*
 * Switches the game's pause on and off through the static ZindariSystem and checks what the switch
 * leaves behind. One group of cases reads the time scale and pause flag after a whole sequence,
 * another records the order of events inside a single pause and resume. The last two follow the
 * pitch of audio sources listed on a SoundPauseComponents while it is alive and after its object
 * is destroyed.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Timing;
using zindari;

namespace Framework.Tests.AppState;

public sealed class PauseTests : FrameworkTest
{
    // "p" pauses, "r" resumes; the starting time scale, then the scale after the sequence.
    [Theory]
    [InlineData(1f, "p", 0f)]
    [InlineData(1f, "p r", 1f)]
    [InlineData(0.5f, "p r", 0.5f)]
    [InlineData(1f, "p p r", 1f)]         // a second pause before the resume must not freeze the game
    [InlineData(0.5f, "p p p r", 0.5f)]
    [InlineData(0.5f, "r", 1f)]           // a resume without a pause restores the initial 1.0
    [InlineData(1f, "p r p r", 1f)]
    public void Pause_and_resume_sequences_leave_the_expected_time_scale(float start, string steps, float expected)
    {
        // Set before the first pause, because the scale in force at that moment is what a later
        // resume brings back: 0.5, "p p p r" ends at 0.5 and not at the 0 the repeated pauses saw.
        Time.TimeScale = start;
        foreach (var s in steps.Split(' ')) ZindariSystem.SetGamePauseActive(s == "p");

        Assert.Equal(expected, Time.TimeScale);
        Assert.Equal(steps.EndsWith('p'), ZindariSystem.IsGamePause);
    }

    [Fact]
    public void The_pause_event_goes_out_before_time_stops_and_the_resume_event_after_it_runs_again()
    {
        var seen = new List<string>();
        var bus = GameEventMgr.Instance;
        // The handlers note the time scale as they are called, so "pause@1" proves the scale had
        // not yet dropped to 0, and "live@1" that it was already restored.
        bus.Subscribe(TGlobalEvents.PAUSE_GAME, (k, p) => seen.Add("pause@" + Time.TimeScale), TEventLayer.LayerEnum.AUDIO_EVT);
        bus.Subscribe(TGlobalEvents.LIVE_GAME, (k, p) => seen.Add("live@" + Time.TimeScale), TEventLayer.LayerEnum.AUDIO_EVT);
        ZindariSystem.SoundPauseRequested += paused => seen.Add("sound " + paused + " heard " + AudioListener.Pause);

        ZindariSystem.SetGamePauseActive(true);
        ZindariSystem.SetGamePauseActive(false);

        Assert.Equal(new[] { "pause@1", "sound True heard True", "sound False heard False", "live@1" }, seen);
    }

    [Fact]
    public void Listed_sources_are_silenced_during_the_pause_and_get_pitch_one_after()
    {
        var obj = new SceneObject("Sounds");
        var a = obj.AddComponent<AudioSource>();
        a.Pitch = 0.7f;
        var sound = new SceneObject("Pauser").AddComponent<SoundPauseComponents>();
        // The null entry stands for an empty place in the list, which both switches must pass
        // over.
        sound.CAudiosources = new AudioSource?[] { a, null };

        ZindariSystem.SetGamePauseActive(true);
        Assert.Equal(0f, a.Pitch);

        ZindariSystem.SetGamePauseActive(false);
        // The pitch set earlier, 0.7, is not brought back; a resume writes 1.
        Assert.Equal(1f, a.Pitch);
        Assert.Equal(new[] { "SoundPauseEvents::SEND_GAME_PAUSE", "SoundPauseEvents::SEND_GAME_LIVE" },
            T.LogLines(Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void A_removed_sound_pauser_stops_listening()
    {
        var a = new SceneObject("Sounds").AddComponent<AudioSource>();
        a.Pitch = 0.7f;
        var sound = new SceneObject("Pauser").AddComponent<SoundPauseComponents>();
        sound.CAudiosources = new AudioSource?[] { a };
        sound.SceneObject.Destroy();
        T.Step();

        ZindariSystem.SetGamePauseActive(true);

        // A component still listening would have set the pitch to 0, as in the test above.
        Assert.Equal(0.7f, a.Pitch);
    }
}
