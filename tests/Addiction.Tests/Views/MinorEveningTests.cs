/*
 * Plays one continuous session from registration at 20:30 to the deny dialog at 21:00, with taps
 * and typing going through the engine's input. The steps build on each other: registering leads to
 * the login, the login starts the count, and the count raises the warnings and finally the deny.
 * RunUntil moves the game on in small frames, while the stay in the background moves the wall
 * clock alone. Remaining time is the difference between CountTimeService's timeLeftMilliseconds
 * and TimeTicks, both in milliseconds.
 */
using Addiction.Core;
using Addiction.Countdown;
using Addiction.Store;
using Addiction.Tests.Support;
using Addiction.Views;
using Engine.Native;

namespace Addiction.Tests.Views;

/// <summary>A minor's whole evening, against the local service on the fake clock.</summary>
public sealed class MinorEveningTests : KitViewTestBase
{
    /// <summary>Born 2013-06-15: 12 years old on the test's Saturday.</summary>
    private const string MinorIdentity = "110105201306151236";

    private static CommonConfig Texts => CommonConfig.Instance;

    [Fact]
    public void A_minor_registers_plays_till_nine_through_a_pause_and_the_deny_dialog_ends_the_game()
    {
        var game = new QuittingGame();
        // Platform and region are set by hand because StartKit would pass Heard as the callback,
        // and this test needs a game that really quits.
        T.Runtime.App.Platform = Engine.App.AppPlatform.Phone;
        NativeCalls.Bridge = new Platform.Region.RegionDetectionStandIn("CN");
        AntiAddictionKit.init("com.test.app", game);

        // 20:30 in Shanghai, nobody registered: the registration notice.
        AntiAddictionKit.login(Heard);
        Fade();
        Assert.Equal(TipDialogType.REAL_NAME_REGISTER, Tip.dialogType);
        Assert.Equal("健康游戏提示", Tip.tv_title!.Text);
        Assert.Equal(Texts.unidentifyMessage, Tip.tv_content!.Text);
        Assert.Equal("开始实名认证", ButtonText(Tip.bt_tip_confirm));
        Assert.Equal("退出游戏", ButtonText(Tip.bt_tip_quit));
        Assert.True(Shown(Canvas.m_ShadowLayer));

        // The form: the name is pasted (no Chinese input method on the desktop), the number typed.
        Tap(Tip.bt_tip_confirm!);
        Fade();
        var form = RealNameDialog.Current!;
        Assert.Equal(RealNameDialog.e_DialogStrictType.Cancelable, form.strict);
        // The clipboard is a delegate, replaced here to supply the name. Paste needs a focused
        // field, so the tap on the name comes first.
        KitTextInput.Clipboard = () => "张三";
        Tap(form.et_name!);
        Assert.True(KitTextInput.Paste());
        T.Step();
        Tap(form.et_identify!);
        T.Runtime.Input.TypeText(MinorIdentity);
        T.Step();
        Assert.Equal("张三", form.et_name!.Text);
        Tap(form.bt_sumbit!);
        // Waits out both requests: a successful registration goes on to a login without another
        // tap.
        Settle();

        var register = Assert.Single(Service.Requests, r => r.State == "register");
        Assert.Equal(MinorIdentity, register["cardNo"]);
        Assert.Equal("张三", register["realName"]);
        Assert.Contains(Service.Requests, r => r.State == "login");
        Assert.Contains(ToastTexts(), t => t == "实名认证成功，当前帐号为16岁以下未成年用户");
        var user = AntiAddictionKit.getCurrentUser()!;
        Assert.Equal((2, 12), (user.AccountType, user.Age));
        // The stored record must agree with the user in memory, since a later start reads the
        // record.
        Assert.Equal(2, UserService.getUserData(user.Token)!.AccountType);

        // The time-limit notice, and the countdown of the half hour left.
        Fade();
        Assert.False(form.IsAlive);
        Assert.Equal(TipDialogType.TIME_LIMIT, Tip.dialogType);
        Assert.Equal(AntiAddictionKit.USER_RESTRICT_TYPE_LIMIT, Tip.restrictType);
        Assert.Equal(Texts.mentionTitle2, Tip.tv_title!.Text);
        Assert.Equal(Texts.mentionMessage + Texts.strictLoginMessage, Tip.tv_content!.Text);
        // This notice has a single button, and it is the quit button under another label: tapping
        // it closes the notice and must not reach the game's quit callback, as the count of 0
        // below confirms.
        Assert.Null(ButtonText(Tip.bt_tip_confirm));
        Assert.Equal("我已了解", ButtonText(Tip.bt_tip_quit));
        Assert.Equal(CountTimeService.e_TimerStatus.Start, CountTimeService.timerStatus);
        Assert.Contains("距离健康保护时间还剩余30分钟", Canvas.m_PopCountTimeTipView!.Text);
        // Kept in a variable because Tip throws once no dialog is open, and the closed one still
        // has to be examined.
        var notice = Tip;
        Tap(Tip.bt_tip_quit!);
        Fade();
        Assert.False(notice.IsAlive);
        Assert.False(Shown(Canvas.m_ShadowLayer));
        Assert.True(AntiAddictionPlatform.inGameplay);
        Assert.Equal(0, game.Quits);

        // Nothing is shown until ten minutes are left.
        RunUntil(() => CountTimeService.countPop10m, 25 * 60);
        // The wait ends at the first frame with the flag set, so the remainder is at most 600000
        // ms; 5 s of slack is allowed below it. Getting here takes about 20 of the 25 minutes in
        // the bound.
        Assert.InRange(CountTimeService.timeLeftMilliseconds - CountTimeService.TimeTicks, 595000, 600000);
        Assert.Equal("温馨提醒 : " + Texts.strictRemainMessage.Replace("#分钟#", "10分钟"), Canvas.m_PopCountTimeTipView.Text);
        // Minutes are rounded down, so the label already reads 9 at 599 s.
        Assert.Matches("^距防沉迷下线还剩:(10|9)分钟$", Canvas.m_LabelCountDown!.Text);
        Assert.True(Shown(Canvas.m_LabelCountDown));

        // Two minutes in the background, in the phone's order of events; the count goes on afterwards.
        T.Step(20, 0.25f);
        var before = CountTimeService.TimeTicks;
        T.Runtime.Lifecycle.Minimised(true);
        Assert.Equal(CountTimeService.e_TimerStatus.Paused, CountTimeService.timerStatus);
        // Moves the wall clock without running a frame, as for a suspended game. The minutes away
        // must still be charged to the player: the count may grow by 120 to 125 s.
        T.Wall.Advance(TimeSpan.FromMinutes(2));
        T.Runtime.Lifecycle.Minimised(false);
        Assert.Equal(CountTimeService.e_TimerStatus.Start, CountTimeService.timerStatus);
        Assert.InRange(CountTimeService.TimeTicks - before, 120000, 125000);
        var afterResume = CountTimeService.TimeTicks;
        T.Step(12, 0.25f);
        // Twelve frames of 0.25 s make 3 s; the count may trail by up to one second but must not
        // add the background time a second time.
        Assert.InRange(CountTimeService.TimeTicks - afterResume, 2000, 3000);

        // The last minute: its warning once, the label in seconds.
        RunUntil(() => CountTimeService.countPop1m, 10 * 60);
        // About 7 minutes of play lead here, because the background stay already used up two of
        // the ten.
        Assert.Equal("温馨提醒 : " + Texts.strictLimitMessage, Canvas.m_PopCountTimeTipView.Text);
        Assert.Matches("^距防沉迷下线还剩:(60|59)秒$", Canvas.m_LabelCountDown.Text);
        var warnings = T.LogLines().Where(l => l.StartsWith("CountTimeService : 还剩 ", StringComparison.Ordinal)).ToList();
        // An exact number, so a warning repeated after the resume would fail here.
        Assert.Equal(3, warnings.Count);
        Assert.EndsWith("秒", warnings[^1]);

        // 21:00: the deny dialog; its only button ends the game and the dialog stays.
        RunUntil(() => LimitTipDialog.Current != null, 2 * 60);
        Fade();
        Assert.Equal(TipDialogType.TIME_LIMIT, Tip.dialogType);
        Assert.Equal(AntiAddictionKit.USER_RESTRICT_TYPE_DENY, Tip.restrictType);
        Assert.Equal("温馨提示", Tip.tv_title!.Text);
        Assert.Equal(Texts.mentionMessage + Texts.strictLimitMessage, Tip.tv_content!.Text);
        Assert.Null(ButtonText(Tip.bt_tip_confirm));
        Assert.Equal("退出", ButtonText(Tip.bt_tip_quit));
        Assert.True(Shown(Tip.ll_auth_switch));
        Assert.False(Shown(Canvas.m_LabelCountDown));
        Assert.False(Shown(Canvas.m_PopCountTimeTipView));
        Assert.Equal(CountTimeService.e_TimerStatus.Stop, CountTimeService.timerStatus);
        // The deny must not come early: the wall clock has to have reached 21:00.
        Assert.True(T.Wall.GetUtcNow() >= SaturdayEvening.AddMinutes(30));

        var deny = Tip;
        Tap(deny.bt_tip_quit!);
        Assert.Equal(1, game.Quits);
        Assert.True(T.Runtime.App.QuitRequested);
        // The dialog outlives the tap, so the game does not become playable between the quit
        // request and the actual end.
        Assert.True(deny.IsAlive);
    }

    /// <summary>
    /// Toasts that are no longer alive are skipped, leaving the texts still on screen.
    /// </summary>
    private IEnumerable<string> ToastTexts() =>
        Canvas.m_LayerToastView!.Children.Select(c => c.GetComponent<ToastView>()).Where(t => t is { IsAlive: true }).Select(t => t!.text);

    /// <summary>Plays on in quarter-second frames until the condition holds, within a bound of seconds.</summary>
    private void RunUntil(Func<bool> condition, int maxSeconds)
    {
        // Four frames make a second, so a bound of 1500 s allows 6000 frames. The condition is
        // tested before each frame, so nothing runs if it already holds, and once more below; it
        // must therefore have no side effects.
        for (var i = 0; i < maxSeconds * 4 && !condition(); i++) T.Step(1, 0.25f);
        Assert.True(condition(), "not reached within " + maxSeconds + " s");
    }
}
