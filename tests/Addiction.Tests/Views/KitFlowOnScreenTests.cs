/*
 * Drives the kit through its public entry points against the local service and checks the dialogs,
 * toasts and callbacks that result. The usual path is to store a user, make the service know the
 * same token, start the kit, log in, then call Settle for the answers and Fade for the dialogs.
 * Skipping either step would inspect a screen that is still changing. Replies queued with Enqueue
 * override the service's own answers, request by request.
 */
using Addiction.Core;
using Addiction.Tests.Support;
using Addiction.Views;
using KitService;

namespace Addiction.Tests.Views;

/// <summary>The kit core's flows as they appear on the kit's own canvas.</summary>
public sealed class KitFlowOnScreenTests : KitViewTestBase
{
    [Fact]
    public void A_failed_login_offers_a_retry_that_logs_in()
    {
        StoreUser(MinorToken, 2, 12);
        // The service must know the token as well: the scripted 500 is used up by the first login,
        // and the retry is answered from this record.
        Service.Realistic.AddUser(MinorToken, 12);
        Service.Enqueue(KitReply.WithStatus(500));
        StartKit("CN");

        AntiAddictionKit.login(Heard);
        // Checked before any frame runs, so the layer has to go up within the login call itself.
        Assert.True(Shown(Canvas.m_ProgressWaitLayer));
        Settle();
        Fade();
        Assert.False(Shown(Canvas.m_ProgressWaitLayer));
        Assert.Equal(TipDialogType.LOGIN_RETRY, Tip.dialogType);
        Assert.Equal(("温馨提示", "无法连接至账户服务器"), (Tip.tv_title!.Text, Tip.tv_content!.Text));
        Assert.Equal(("重试", "退出"), (ButtonText(Tip.bt_tip_confirm), ButtonText(Tip.bt_tip_quit)));

        Tap(Tip.bt_tip_confirm!);
        Settle();
        Fade();

        Assert.Equal(2, Service.Requests.Count(r => r.State == "login"));
        Assert.Equal(TipDialogType.TIME_LIMIT, Tip.dialogType);
        // The failed attempt does not reach the listener as a login; the retry's success is the
        // single entry.
        Assert.Single(Heard.Logins);
    }

    [Fact]
    public void A_confirmed_adult_takes_the_canvas_down()
    {
        StoreUser(AdultToken, 4, 30);
        Service.Realistic.AddUser(AdultToken, 30);
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        // The canvas exists while the request is under way, so its absence after Settle shows that
        // it was taken down and not merely never made.
        Assert.NotNull(AAKRoot.Existing);

        Settle();

        Assert.Null(AAKRoot.Existing);
        Assert.Null(LimitTipDialog.Current);
        Assert.Equal(AntiAddictionKit.USER_TYPE_ADULT, Assert.Single(Heard.Logins).AccountType);
    }

    [Fact]
    public void A_refused_payment_closes_with_a_failure_for_the_game()
    {
        StoreUser(MinorToken, 2, 12);
        Service.Realistic.AddUser(MinorToken, 12);
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        Settle();
        Fade();
        // On the time-limit notice this button acknowledges and closes it. The notice has to go
        // first so that the payment dialog can be told apart from it.
        Tap(Tip.bt_tip_quit!);
        Fade();

        AntiAddictionKit.checkPayLimit(100, Heard);
        Settle();
        Fade();

        Assert.Equal(TipDialogType.PAYMENT_LIMIT, Tip.dialogType);
        Assert.Equal(CommonConfig.Instance.mentionMessage + "\n" + CommonConfig.Instance.payLimitDay15, Tip.tv_content!.Text);
        Assert.Equal(("关闭", "退出"), (ButtonText(Tip.bt_tip_confirm), ButtonText(Tip.bt_tip_quit)));
        Tap(Tip.bt_tip_confirm!);
        Fade();
        // The game hears of the refusal through onFail, with the restriction in the message, and
        // not as a payment response.
        Assert.Equal(["restrictType:1"], Heard.Failures);
        Assert.Null(LimitTipDialog.Current);
    }

    [Fact]
    public void A_payment_check_leaves_the_deny_dialog_up()
    {
        StoreUser(MinorToken, 2, 12);
        Service.Realistic.AddUser(MinorToken, 12);
        // Restriction 1 denies play. The reply is used by the login, so the payment check below
        // gets the service's own answer.
        Service.Enqueue(KitReply.Json(new System.Text.Json.Nodes.JsonObject { ["isok"] = true, ["accountType"] = 2, ["age"] = 12, ["restrictType"] = 1 }));
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        Settle();
        Fade();
        var deny = Tip;
        Assert.Equal((TipDialogType.TIME_LIMIT, 1), (deny.dialogType, deny.restrictType));

        AntiAddictionKit.checkPayLimit(100, Heard);
        Settle();
        Fade();

        // It must be the same instance, not a new dialog that looks alike: replacing the deny with
        // a closable payment notice would let the minor back into the game. The refusal still
        // reaches the listener.
        Assert.Same(deny, LimitTipDialog.Current);
        Assert.True(Shown(deny) && !deny.IsDismissing);
        Assert.Equal(["restrictType:1"], Heard.Failures);
    }

    [Fact]
    public void An_adult_s_registration_toast_stays_its_time_before_the_canvas_goes()
    {
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        Fade();
        Tap(Tip.bt_tip_confirm!);
        Fade();
        var form = RealNameDialog.Current!;
        form.et_name!.Text = "李四";
        // Born 2000-01-01, so 26 years old on the test's Saturday and registered as an adult.
        form.et_identify!.Text = "110105200001011238";
        Tap(form.bt_sumbit!);
        Settle();

        Assert.Equal(AntiAddictionKit.USER_TYPE_ADULT, Assert.Single(Heard.Logins).AccountType);
        var toast = Canvas.m_LayerToastView!.Children.Select(c => c.GetComponent<ToastView>()).Single(t => t is { IsAlive: true })!;
        Assert.Equal("实名认证成功，当前帐号为成年人用户", toast.text);
        Assert.Null(LimitTipDialog.Current);
        // Unlike a stored adult's login, which removes the canvas at once, this one waits for the
        // toast: still shown after 3.5 s, canvas gone by 4.1 s.
        T.StepSeconds(3.5f);
        Assert.True(Shown(toast));

        T.StepSeconds(0.6f);
        Assert.Null(AAKRoot.Existing);
    }
}
