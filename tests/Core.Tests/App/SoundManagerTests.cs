/*
 * Exercises the sound manager through its public calls, its audio sources and the lines it logs.
 * Most tests obtain a manager with both bundles loaded, make requests, step frames and then look
 * at what is playing. Stepping matters because effect requests wait in a queue, and resuming after
 * a mute also happens in a later frame. The tests that skip the loading helper look at requests
 * made before the bundles are there.
 */
using Core.App;
using TestSupport;

namespace Core.Tests.App;

public class SoundManagerTests
{
    /// <summary>
    /// Asking for the instance creates the manager, and three frames are enough to load the music
    /// and effect bundles. The assertion makes a loading failure show up here and not as a puzzling
    /// silence later.
    /// </summary>
    private static SoundManager Ready(TestRuntime t)
    {
        var sound = SoundManager.Instance;
        t.Step(3);
        Assert.True(sound.isLoaded("bgm") && sound.isLoaded("se"));
        return sound;
    }

    /// <summary>
    /// Names come in source order, not in order of request, and a clip playing on two sources is
    /// listed twice.
    /// </summary>
    private static List<string> Playing(SoundManager s) => s.SeSources.Where(x => x.IsPlaying).Select(x => x.Clip!.Name).ToList();

    [Fact]
    public void Every_sound_name_the_game_uses_is_in_the_bundles()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        foreach (var name in new[] { "title02", "playing_01", "playing_02", "playing_03", "mainbgm", "opening", "ending" })
        {
            Assert.True(sound.playBGM(name));
            t.Step(1);
            Assert.Equal(name, sound.BgmSource.Clip?.Name);
            Assert.True(sound.BgmSource.IsPlaying);
        }
        // Earlier effects may still be sounding, so the check looks for the name among those
        // playing and does not expect it alone.
        foreach (var name in new[] { "decision28", "serif_tap", "keyboard1", "stageclear", "unlock_02", "btn", "husuma", "hako_open", "hako_open2", "pura_btn", "stage10_err", "ending_se" })
        {
            sound.playSE(name);
            t.Step(1);
            Assert.Contains(name, Playing(sound));
        }
    }

    /// <summary>
    /// A mute is a state, not a counter: the second call logs its entry line but does not stop
    /// anything again, and one unmute is enough.
    /// </summary>
    [Fact]
    public void Mute_twice_then_unmute_once_resumes_everything()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        sound.playBGM("mainbgm");
        sound.playSE("ending_se");
        t.Step(1);
        sound.playSE("stageclear");
        t.Step(1);

        sound.MuteOn();
        sound.MuteOn();
        Assert.False(sound.BgmSource.IsPlaying);
        Assert.Empty(Playing(sound));
        // The count in this line covers the music and the two effects, 3 in all.
        Assert.Contains("停止したサウンド数3", t.LogLines());
        Assert.Equal(2, t.LogLines().Count(l => l == "SoundManager.chudan?"));
        Assert.Single(t.LogLines(), l => l == "SoundManager.中断処理します");

        sound.MuteOff();
        Assert.False(sound.BgmSource.IsPlaying);              // the resume comes with the next frame
        t.Step(1);
        Assert.True(sound.BgmSource.IsPlaying);
        Assert.Equal(new[] { "ending_se", "stageclear" }, Playing(sound));
        // The resume logs one such line for each of the three sounds it starts again.
        Assert.Equal(3, t.LogLines().Count(l => l.StartsWith("サウンドのネーム", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unmute_without_a_mute_only_logs()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        sound.MuteOff();
        Assert.Contains("SoundManager.fukki?", t.LogLines());
        Assert.DoesNotContain("SoundManager.復帰処理します", t.LogLines());
        Assert.False(sound.IsMuted);
    }

    /// <summary>
    /// Requests made while muted stay in the queue without duplicates: btn, husuma, btn is kept as
    /// btn, husuma. After the unmute each frame starts one of them.
    /// </summary>
    [Fact]
    public void Effects_asked_for_while_muted_play_after_the_unmute_one_per_frame_in_order()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        sound.MuteOn();
        sound.playSE("btn");
        sound.playSE("husuma");
        sound.playSE("btn");
        t.Step(2);
        Assert.Empty(Playing(sound));
        Assert.Equal(new[] { "btn", "husuma" }, sound.PendingEffects);
        sound.MuteOff();
        t.Step(1);
        Assert.Equal(new[] { "btn" }, Playing(sound));
        t.Step(1);
        Assert.Equal(new[] { "btn", "husuma" }, Playing(sound));
    }

    /// <summary>
    /// playBGM still returns true while muted, as the request is accepted and only its sound is
    /// held back.
    /// </summary>
    [Fact]
    public void Music_started_while_muted_stays_silent_until_the_unmute()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        sound.MuteOn();
        Assert.True(sound.playBGM("opening"));
        t.Step(2);
        Assert.False(sound.BgmSource.IsPlaying);
        sound.MuteOff();
        t.Step(1);
        Assert.True(sound.BgmSource.IsPlaying);
    }

    [Fact]
    public void One_effect_asked_for_three_times_plays_once_and_again_on_a_second_source()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        // The three requests fall into the same frame and merge into one. The later one finds the
        // queue empty and the first source still busy, so it takes another source.
        for (var i = 0; i < 3; i++) sound.playSE("decision28");
        t.Step(3);
        Assert.Equal(new[] { "decision28" }, Playing(sound));
        sound.playSE("decision28");
        t.Step(1);
        Assert.Equal(new[] { "decision28", "decision28" }, Playing(sound));
    }

    [Fact]
    public void With_all_fifteen_sources_busy_a_request_is_lost()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        // The sources are filled directly, because requests for the same name would merge in the
        // queue.
        foreach (var source in sound.SeSources)
        {
            source.Clip = Engine.Core.Runtime.Current.Resources.LoadClip("se", "ending_se");
            source.Play();
        }
        sound.playSE("btn");
        t.Step(1);
        Assert.DoesNotContain("btn", Playing(sound));
        // An empty queue shows that the request was dropped and will not play once a source
        // becomes free.
        Assert.Empty(sound.PendingEffects);
    }

    /// <summary>
    /// Music and effects treat a missing bundle differently: the effect request is dropped, while
    /// both music requests are accepted and wait for the load.
    /// </summary>
    [Fact]
    public void An_effect_asked_for_before_its_bundle_loaded_is_lost_but_music_waits()
    {
        using var t = new TestRuntime();
        var sound = SoundManager.Instance;
        sound.playSE("btn");
        Assert.True(sound.playBGM("title02"));
        Assert.True(sound.playBGM("ending"));
        t.Step(6);
        Assert.DoesNotContain("btn", Playing(sound));
        Assert.Equal("ending", sound.BgmSource.Clip?.Name);     // both played in turn; the later one stays
        Assert.Equal("ending", sound.LastBgm);
    }

    /// <summary>
    /// The return value tells whether a request was taken. An empty name and the music already
    /// playing both give false, and the refusal leaves the current music running.
    /// </summary>
    [Fact]
    public void Empty_or_current_music_is_refused_and_not_restarted()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        Assert.False(sound.playBGM(""));
        Assert.True(sound.playBGM("mainbgm"));
        t.StepSeconds(1);
        Assert.False(sound.playBGM("mainbgm"));
        Assert.True(sound.BgmSource.IsPlaying);
    }

    [Fact]
    public void Stopping_music_before_the_start_does_nothing()
    {
        using var t = new TestRuntime();
        var sound = SoundManager.Instance;
        sound.stopBGM();
        sound.stopSEAll();
        t.Step(3);
        Assert.Null(sound.BgmSource.Clip);
    }

    /// <summary>
    /// Fades are linear between silence and the set volume of 0.6, so half-way through either fade
    /// it is near 0.3. The fade-in is sampled at 1 s of 2 s, the fade-out at 0.25 s of 0.5 s.
    /// </summary>
    [Fact]
    public void Fades_raise_and_lower_the_music_linearly_and_a_new_music_cancels_a_fade_out()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        sound.volumeBGM.vol = 0.6f;
        sound.playFadeBGM("title02", 2.0);
        t.StepSeconds(1.0f);
        Assert.InRange(sound.BgmSource.Volume, 0.28f, 0.32f);
        t.StepSeconds(1.1f);
        Assert.Equal(0.6f, sound.BgmSource.Volume, 3);

        sound.stopFadeBGM(0.5);
        t.StepSeconds(0.25f);
        Assert.InRange(sound.BgmSource.Volume, 0.27f, 0.33f);
        t.StepSeconds(0.3f);
        // A finished fade-out also takes the clip off the source, not just the volume down to
        // zero.
        Assert.Null(sound.BgmSource.Clip);

        sound.playBGM("title02");
        sound.stopFadeBGM(0.5);
        t.StepSeconds(0.25f);
        sound.playBGM("ending");
        // Waits well past the end of the cancelled 0.5 s fade; had it gone on, it would have
        // removed the new clip or left its volume below 0.6.
        t.StepSeconds(1.0f);
        Assert.Equal("ending", sound.BgmSource.Clip?.Name);
        Assert.Equal(0.6f, sound.BgmSource.Volume, 3);
        Assert.False(sound.IsFadeStopping);
    }

    /// <summary>
    /// The factor multiplies a music volume of 1 here, and a negative result ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    public void A_clip_factor_scales_its_volume(float factor, float expected)
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        sound.setDefaultVolumeBGM("title02", factor);
        sound.playBGM("title02");
        t.Step(1);
        Assert.Equal(expected, sound.BgmSource.Volume, 3);
    }

    [Fact]
    public void A_missing_bundle_is_reported_and_can_be_asked_for_again()
    {
        using var t = new TestRuntime();
        var sound = Ready(t);
        sound.loadSE("voices");
        t.Step(2);
        Assert.False(sound.isLoaded("voices"));
        sound.loadSE("voices");
        t.Step(2);
        // Two warnings for two requests show that a failed load is not remembered as done or still
        // running.
        Assert.Equal(2, t.LogLines(Engine.Diagnostics.LogLevel.Warning).Count(l => l.Contains("voices", StringComparison.Ordinal)));
    }
}
