/*
 * Checks the hint window's flow: which hint is shown for the current step, how reward videos
 * uncover hint and answer, and what happens when a video or a sheet row is missing. Each test
 * starts from a HintWorld whose hints are already loaded, presses buttons through OnClick and
 * steps a few frames so the video result can arrive. Unlocks are then read back from the stored
 * progress, and the texts and covers from the window.
 */
using Core.App;
using Engine.Diagnostics;
using Platform.Ads;

namespace Core.Tests.Story.Hints;

public sealed class HintControllerTests
{
    [Fact]
    public void At_load_the_first_open_steps_hint_is_covered_and_the_answer_tab_waits_for_the_hint()
    {
        using var w = new HintWorld();

        Assert.Equal("去柜子旁边找找", w.HintText.Text);
        Assert.Equal("柜子右边有一个灯油罐", w.AnswerText.Text);
        Assert.True(w.Shown(w.Hint.box));
        Assert.False(w.Shown(w.Hint.Front));
        Assert.False(w.Shown(w.Hint.KotaeTabBtn));
        Assert.False(w.Shown(w.Hint.HintTabBtn));
        Assert.Equal(2, w.Game.Ready); // the load's build and the second one once the window is ready
    }

    [Fact]
    public void A_watched_hint_video_uncovers_the_hint_and_the_unlock_survives_a_restart_of_the_stage()
    {
        using var w = new HintWorld();
        w.Hint.MiruBtn!.OnClick.Invoke();
        // The result of the video comes back over later frames, so nothing is uncovered right
        // after the click.
        w.Step(3);

        Assert.False(w.Shown(w.Hint.box));
        Assert.True(w.Shown(w.Hint.Front));
        Assert.True(w.Shown(w.Hint.KotaeTabBtn));
        Assert.Equal(1, w.Queries.GetProgressHint(1));
        // Hint and answer unlocks are stored separately: the hint now reads 1, while the answer
        // keeps the 9 it has when no video was watched for it.
        Assert.Equal(9, w.Queries.GetProgressAnswer(1));

        // After the restart no video is played, so the open hint can only come from the stored
        // progress.
        w.RestartStage();

        Assert.Equal(1, w.Queries.GetProgressHint(1));
        Assert.Equal("去柜子旁边找找", w.HintText.Text);
        Assert.False(w.Shown(w.Hint.box));
        Assert.True(w.Shown(w.Hint.Front));
        Assert.True(w.Shown(w.Hint.KotaeTabBtn));
        Assert.True(w.Shown(w.Hint.HintTabBtn));
    }

    [Fact]
    public void A_watched_answer_video_uncovers_and_stores_the_answer()
    {
        using var w = new HintWorld();
        w.Hint.MiruBtn!.OnClick.Invoke();
        w.Step(3);
        // The answer has its own cover and its own video. The hint must be unlocked first, because
        // the answer tab is not shown before that.
        w.Hint.KotaeTabBtn!.OnClick.Invoke();
        Assert.True(w.Shown(w.Hint.box_kotae));
        Assert.False(w.Shown(w.Hint.Front));

        w.Hint.KotaeBtn!.OnClick.Invoke();
        w.Step(3);

        Assert.False(w.Shown(w.Hint.box_kotae));
        Assert.True(w.Shown(w.Hint.AnswerTextContent));
        Assert.Equal(1, w.Queries.GetProgressAnswer(1));
    }

    [Fact]
    public void A_step_whose_row_has_no_answer_shows_only_the_hint_and_no_tabs()
    {
        using var w = new HintWorld();
        w.Queries.UpdObjectData("item_oilcase", "AVAILABLE");
        // Changing the object's state does not refresh the window by itself here; this call works
        // out the open step again and fills in the texts.
        w.Hint.CsVHintLoadedMake();

        Assert.Equal("炉子要点火", w.HintText.Text);
        Assert.False(w.Shown(w.Hint.HintTabBtn));
        Assert.False(w.Shown(w.Hint.KotaeTabBtn));
        Assert.False(w.Shown(w.Hint.AnswerTextContent));
        Assert.True(w.Shown(w.Hint.Content));
    }

    [Theory]
    [InlineData("fails")]
    [InlineData("skipped")]
    [InlineData("none available")]
    public void A_video_that_fails_or_is_not_there_opens_the_error_window_and_stores_nothing(string video)
    {
        // The phone setup provides the scripted ads, through which each way of not finishing a
        // video can be forced.
        using var w = new HintWorld(phone: true);
        var ads = w.StandIns!.Ads;
        if (video == "fails") ads.Scripted = AdScriptedOutcome.Fail;
        if (video == "none available") ads.VideoAvailable = false;
        w.Hint.MiruBtn!.OnClick.Invoke();
        w.Step(5);
        // A video can only be skipped while it is running, so the click and some frames have to
        // come first.
        if (video == "skipped") Assert.True(ads.Skip());
        w.Step(5);

        Assert.True(w.Shown(w.Hint.HintErrWindow));
        Assert.True(w.Shown(w.Hint.box));
        Assert.Equal(9, w.Queries.GetProgressHint(1));
        // Exactly one failure may be reported per attempt, whichever of the three ways it came
        // about.
        Assert.Single(w.Lines(), l => l == "REWARD_RESULT === FAILED");

        w.Hint.HintErrWindowClose();
        Assert.False(w.Shown(w.Hint.HintErrWindow));
        Assert.Contains("keyboard1", SoundManager.Instance.PendingEffects);
    }

    [Fact]
    public void After_the_last_step_of_the_stage_is_closed_the_window_shows_row_0()
    {
        using var w = new HintWorld();
        // Closes the stage's steps in order: the oil can is taken, then the stove is opened, then
        // lit. With none left open the hint number falls back to 0.
        foreach (var (name, state) in new[] { ("item_oilcase", "AVAILABLE"), ("b_stove", "OPEN"), ("b_stove", "Torch") })
            w.Queries.UpdObjectData(name, state);
        w.Hint.CsVHintLoadedMake();

        Assert.Equal(0, w.Hint.hint_no);
        Assert.Equal("谜题都解开了", w.HintText.Text);
        Assert.False(w.Shown(w.Hint.HintTabBtn));
        Assert.False(w.Shown(w.Hint.KotaeTabBtn));
        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Row 0 is the all-solved text, so hint number 1 is the second row, which the message calls
    /// row 2. With only two fields its hint is still shown; with no row the text stays empty.
    /// </summary>
    [Theory]
    [InlineData("完成,谜题都解开了,,\n灯油罐,去柜子旁边找找\n", "\"HINT\" row 2 (hint number 1, \"灯油罐\") has 2 fields", "去柜子旁边找找")]
    [InlineData("完成,谜题都解开了,,\n", "\"HINT\" has no row for hint number 1 (stage 1)", "")]
    public void A_short_or_missing_hint_row_is_logged_and_the_stage_goes_on(string sheet, string error, string shown)
    {
        using var w = new HintWorld(sheet);

        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains(error, StringComparison.Ordinal));
        Assert.Equal(shown, w.HintText.Text);
        // The game is told twice that the hints are ready, just as with a good sheet, so a bad row
        // cannot hold up the start of the stage.
        Assert.Equal(2, w.Game.Ready);
    }
}
