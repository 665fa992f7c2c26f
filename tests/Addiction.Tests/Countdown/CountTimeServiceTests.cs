/*
 * Checks the countdown that limits a minor's play to the hour from 20:00 to 21:00 at UTC+8. A test
 * signs a user in through MinorPlaying, gives CountTimeService.start a server time in Unix
 * seconds, then moves simulated time with Run or shifts only the wall clock with T.Wall.Advance.
 * The outcome is read from the service's static state, the popup, the countdown label and the tip
 * dialog. The user has to be set before start, because without a current user no text or dialog
 * appears.
 */
using Addiction.Core;
using Addiction.Countdown;
using Addiction.Tests.Support;
using Addiction.Views;

namespace Addiction.Tests.Countdown;

public sealed class CountTimeServiceTests : KitViewTestBase
{
    private static CommonConfig Texts => CommonConfig.Instance;

    /// <summary>
    /// The explicit +8 offset makes the result independent of the time zone of the machine that
    /// runs the tests. 20:30:00 here is 12:30:00 UTC.
    /// </summary>
    private static long LocalSeconds(int hour, int minute, int second) =>
        new DateTimeOffset(2026, 1, 3, hour, minute, second, TimeSpan.FromHours(8)).ToUnixTimeSeconds();

    /// <summary>
    /// The kit has to be started before setUser. The inGameplay flag goes to SetLoginComplete, and
    /// with false the countdown label stays hidden although the count runs.
    /// </summary>
    private void MinorPlaying(int type = AntiAddictionKit.USER_TYPE_TEEN, bool inGameplay = true)
    {
        StartKit("CN");
        AntiAddictionCore.Instance.setUser(MinorToken, type);
        AntiAddictionPlatform.SetLoginComplete(inGameplay);
    }

    private void Run(float seconds) => T.StepSeconds(seconds, 0.25f);

    /// <summary>
    /// Both ends of the window are inside it. The expected value is the distance to 21:00:00 in
    /// milliseconds plus one: 20:30:00 leaves 30 * 60 * 1000 + 1 = 1800001. At 21:00:00 the extra
    /// millisecond is all that is left, so the count still starts and no dialog is shown yet.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 0, 1800001)]
    [InlineData(20, 0, 0, 3600001)]
    [InlineData(20, 59, 59, 1001)]
    [InlineData(21, 0, 0, 1)]
    public void Inside_the_window_the_count_starts_with_the_time_left_plus_one_millisecond(int h, int m, int s, long left)
    {
        MinorPlaying();

        CountTimeService.start(LocalSeconds(h, m, s));

        Assert.Equal(left, CountTimeService.timeLeftMilliseconds);
        Assert.Equal(CountTimeService.e_TimerStatus.Start, CountTimeService.timerStatus);
        Assert.Null(LimitTipDialog.Current);
    }

    /// <summary>
    /// The first two rows lie one second outside either end of the window, so together with the
    /// rows above they pin its limits to the second. No timer is created here; the denial happens
    /// inside start itself.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 1)]
    [InlineData(19, 59, 59)]
    [InlineData(8, 0, 0)]
    public void Outside_the_window_the_deny_dialog_comes_at_once(int h, int m, int s)
    {
        MinorPlaying();

        CountTimeService.start(LocalSeconds(h, m, s));

        Assert.Equal(CountTimeService.e_TimerStatus.Stop, CountTimeService.timerStatus);
        Assert.Null(CountTimeService.CurrentTimer);
        Assert.Equal(TipDialogType.TIME_LIMIT, Tip.dialogType);
        Assert.Equal(AntiAddictionKit.USER_RESTRICT_TYPE_DENY, Tip.restrictType);
        Assert.Equal((Texts.mentionTitle, Texts.mentionMessage + Texts.strictLimitMessage), (Tip.title, Tip.content));
    }

    /// <summary>
    /// At 20:59:59 there are 1001 ms left. One second of play counts about 1000 ms, which is still
    /// short of that, so the dialog has to wait for the following tick.
    /// </summary>
    [Fact]
    public void The_last_second_ends_at_the_first_tick_that_has_counted_it()
    {
        MinorPlaying();
        CountTimeService.start(LocalSeconds(20, 59, 59));

        Run(1f);
        Assert.Null(LimitTipDialog.Current);
        // A quarter second more than one tick interval, so that the next tick surely falls inside
        // this run.
        Run(1.25f);

        Assert.Equal(TipDialogType.TIME_LIMIT, Tip.dialogType);
        Assert.Equal(CountTimeService.e_TimerStatus.Stop, CountTimeService.timerStatus);
    }

    [Fact]
    public void Half_an_hour_left_sets_the_popup_at_once_then_is_quiet_till_ten_minutes()
    {
        MinorPlaying();
        var popup = AAKRoot.GetInstance().m_PopCountTimeTipView!;

        CountTimeService.start(LocalSeconds(20, 30, 0));

        Assert.Equal("温馨提醒 : " + Texts.strictRemainMessage.Replace("#分钟#", "30分钟"), popup.Text);
        // The text is set even though the popup stays transparent, since popup tips have not been
        // enabled in this test.
        Assert.Equal(0f, popup.m_CanvasGroup!.Alpha);
        // After 19 minutes 11 are left, which is still above the ten minute mark, so neither the
        // flag nor the label has changed.
        Run(19 * 60f);
        Assert.False(Shown(Canvas.m_LabelCountDown));
        Assert.False(CountTimeService.countPop10m);
        // 19 min plus 66 s leaves 9 min 54 s. The label drops the started minute and shows 9,
        // while the popup text names the ten minute mark that was just passed.
        Run(66f);
        Assert.True(CountTimeService.countPop10m);
        Assert.Contains("10分钟", popup.Text);
        Assert.Equal("距防沉迷下线还剩:9分钟", Canvas.m_LabelCountDown!.Text);
        // Another 8 minutes leave 1 min 54 s, or 114 s, and the label now counts in seconds. The
        // pattern accepts 100 to 119, so the exact tick does not matter.
        Run(8 * 60f);
        Assert.Matches("^距防沉迷下线还剩:1[01][0-9]秒$", Canvas.m_LabelCountDown.Text);
    }

    [Fact]
    public void Popup_tips_fade_in_only_when_enabled()
    {
        MinorPlaying();
        CommonConfig.enablePopupTips = true;
        var popup = AAKRoot.GetInstance().m_PopCountTimeTipView!;

        CountTimeService.start(LocalSeconds(20, 30, 0));
        // The fade takes frames to run, so the alpha is read only after 0.3 s. It ends at exactly
        // 1.
        T.StepSeconds(0.3f);

        Assert.Equal(1f, popup.m_CanvasGroup!.Alpha);
    }

    /// <summary>
    /// At 20:55:00 the count starts below ten minutes, so the first ticks set countPop10m. The
    /// popup does not depend on the gameplay flag, but the label does.
    /// </summary>
    [Fact]
    public void Outside_gameplay_the_label_stays_hidden_while_the_popup_gets_its_texts()
    {
        MinorPlaying(inGameplay: false);
        CountTimeService.start(LocalSeconds(20, 55, 0));

        Run(5f);

        Assert.True(CountTimeService.countPop10m);
        Assert.Contains("5分钟", Canvas.m_PopCountTimeTipView!.Text);
        Assert.False(Shown(Canvas.m_LabelCountDown));
    }

    /// <summary>
    /// Time in the background is taken from the wall clock, since no timer exists between pause and
    /// resume. Starting with 15 minutes, 3 s of play and 600 s away give about 603000 ms counted,
    /// which leaves just under 5 minutes.
    /// </summary>
    [Fact]
    public void Ten_minutes_away_count_in_full_and_the_warning_comes_again_at_the_next_tick()
    {
        MinorPlaying();
        CountTimeService.start(LocalSeconds(20, 45, 0));
        Run(3f);
        Assert.False(CountTimeService.countPop10m);

        AntiAddictionKit.onPause();
        Assert.Null(CountTimeService.CurrentTimer);
        T.Wall.Advance(TimeSpan.FromMinutes(10));
        AntiAddictionKit.onResume();
        Assert.InRange(CountTimeService.TimeTicks, 603000, 604000);
        // Resume adds the time away but does not raise the warning itself; that is left to the
        // next tick of the new timer.
        Assert.False(CountTimeService.countPop10m);
        Run(1.25f);

        Assert.True(CountTimeService.countPop10m);
        Assert.Contains("5分钟", Canvas.m_PopCountTimeTipView!.Text);
    }

    /// <summary>
    /// The count must neither grow when the clock is set back nor ignore a jump forward. Each
    /// direction is tried with the kit running and with it paused, because the two take different
    /// paths: ticks in one case, the catch-up on resume in the other.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    public void Setting_the_device_clock_an_hour_back_or_forward_never_gives_time_back(int hours, bool inBackground)
    {
        MinorPlaying();
        CountTimeService.start(LocalSeconds(20, 30, 0));
        Run(5f);
        var leftBefore = Left();

        if (inBackground) AntiAddictionKit.onPause();
        T.Wall.Advance(TimeSpan.FromHours(hours));
        if (inBackground) AntiAddictionKit.onResume();
        // Two more seconds of play on both clocks.
        Run(2f);

        if (hours < 0)
        {
            // Set back: only the two seconds played count.
            Assert.InRange(Left(), leftBefore - 3000, leftBefore - 2000);
            return;
        }
        // Set forward: the hour counts as played, so the half hour is over.
        Assert.Equal(CountTimeService.e_TimerStatus.Stop, CountTimeService.timerStatus);
        Assert.Equal((TipDialogType.TIME_LIMIT, AntiAddictionKit.USER_RESTRICT_TYPE_DENY), (Tip.dialogType, Tip.restrictType));
    }

    /// <summary>
    /// timeLeftMilliseconds keeps the total fixed at start while TimeTicks grows, so what remains
    /// is their difference.
    /// </summary>
    private static long Left() => CountTimeService.timeLeftMilliseconds - CountTimeService.TimeTicks;

    /// <summary>
    /// 253402300800 is the first second of the year 10000, one past the last that DateTimeOffset
    /// can hold. Such a value must end in the deny dialog and not in an exception out of start.
    /// </summary>
    [Theory]
    [InlineData(253402300800L)]
    [InlineData(long.MaxValue)]
    public void A_server_time_that_is_no_date_denies_play(long srvTime)
    {
        MinorPlaying();

        CountTimeService.start(srvTime);

        Assert.Equal(CountTimeService.e_TimerStatus.Stop, CountTimeService.timerStatus);
        Assert.Equal((TipDialogType.TIME_LIMIT, AntiAddictionKit.USER_RESTRICT_TYPE_DENY), (Tip.dialogType, Tip.restrictType));
    }

    /// <summary>
    /// Walks through the state changes in order: resume and pause without a count do nothing,
    /// resume on a running count keeps its timer, a second pause is harmless, and resume after a
    /// pause makes a new timer because the old one was cancelled. Stop clears the counted time as
    /// well.
    /// </summary>
    [Fact]
    public void Pause_acts_only_on_a_running_count_and_resume_only_on_a_paused_one()
    {
        MinorPlaying();
        AntiAddictionKit.onResume();
        AntiAddictionKit.onPause();
        Assert.Equal(CountTimeService.e_TimerStatus.Stop, CountTimeService.timerStatus);

        CountTimeService.start(LocalSeconds(20, 30, 0));
        var timer = CountTimeService.CurrentTimer;
        AntiAddictionKit.onResume();
        Assert.Same(timer, CountTimeService.CurrentTimer);

        AntiAddictionKit.onPause();
        AntiAddictionKit.onPause();
        Assert.True(timer!.isCancelled);
        AntiAddictionKit.onResume();
        Assert.NotSame(timer, CountTimeService.CurrentTimer);
        Assert.False(CountTimeService.CurrentTimer!.isDone);

        CountTimeService.stop();
        Assert.Equal((CountTimeService.e_TimerStatus.Stop, 0L), (CountTimeService.timerStatus, CountTimeService.TimeTicks));
        Assert.Null(CountTimeService.CurrentTimer);
    }

    /// <summary>
    /// The window is open at 20:30:00, yet the user type decides the wording: the popup asks for
    /// registration instead of naming the minutes left, and the deny dialog becomes a registration
    /// dialog.
    /// </summary>
    [Fact]
    public void An_unregistered_user_gets_the_registration_texts()
    {
        MinorPlaying(type: AntiAddictionKit.USER_TYPE_UNKNOWN);

        CountTimeService.start(LocalSeconds(20, 30, 0));
        Assert.Equal("温馨提醒 : 您尚未登记实名认证信息，需要登记实名信息后才可进行游戏。", Canvas.m_PopCountTimeTipView!.Text);
        AntiAddictionPlatform.showDenyPopup();

        Assert.Equal(TipDialogType.REAL_NAME_REGISTER, Tip.dialogType);
        Assert.Equal((Texts.mentionTitle, Texts.unidentifyMessage), (Tip.title, Tip.content));
    }

    /// <summary>
    /// 21:30:00 would bring the deny dialog for a signed-in minor. The log line proves that
    /// showCountTimePop was reached, so the empty popup comes from the missing user.
    /// </summary>
    [Fact]
    public void Without_a_current_user_nothing_is_shown()
    {
        StartKit("CN");

        CountTimeService.start(LocalSeconds(21, 30, 0));
        AntiAddictionPlatform.showCountTimePop(300);

        Assert.Null(LimitTipDialog.Current);
        Assert.Contains("[AntiAddictionKit]showCountTimePop seconds = 300", T.LogLines(Engine.Diagnostics.LogLevel.Warning));
        Assert.Equal("", AAKRoot.GetInstance().m_PopCountTimeTipView!.Text);
    }
}
