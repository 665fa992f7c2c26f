/*
 * Covers the payment check, from the amount sent to the service to the dialog, toast or callback
 * that results. StartMinor installs a current user without a login, so the payment check is the
 * first request the service sees. The restriction in the answer picks the kind of refusal and the
 * user's age picks its wording. Adults and missing users are settled locally, without a request.
 */
using System.Text.Json.Nodes;
using Addiction.Core;
using Addiction.Tests.Support;
using KitService;

namespace Addiction.Tests.Core;

public sealed class PayLimitTests : KitTestBase
{
    private const string Mention = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》。";
    private const string Day8 = "未满8岁的用户不能充值。";
    private const string Day15 = "8岁以上未满16岁的用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200元人民币，请合理消费。";
    private const string Day17 = "16岁以上未满18岁的用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400元人民币，请合理消费。";
    private const string Month15 = "8岁以上未满16岁的用户，每月充值金额累计不得超过200元人民币，您已超额，请合理消费。";
    private const string Month17 = "16岁以上未满18岁的用户，每月充值金额累计不得超过400元人民币，您已超额，请合理消费。";
    private const string Adult = "当前游戏暂时无法充值。";
    private const string Notice = "健康游戏提示";
    private const string Mild = "温馨提示";

    /// <summary>
    /// Columns are restriction, age, dialog type, dialog restriction, title, text and reported
    /// outcome. The bands change at 8, 16 and 18: under restriction 2, age 7 gets the under-8 text,
    /// 8 and 16 get the two monthly texts and 18 the adult one. Restriction 1 puts the legal notice
    /// before the minors' texts. Restriction 3 ignores age, lists all three bands and is reported
    /// as a response, not a failure.
    /// </summary>
    public static TheoryData<int, int, TipDialogType, int, string, string, string> Table => new()
    {
        { 1, 5, TipDialogType.PAYMENT_LIMIT, 1, Notice, Mention + "\n" + Day8, "fail restrictType:1" },
        { 1, 12, TipDialogType.PAYMENT_LIMIT, 1, Notice, Mention + "\n" + Day15, "fail restrictType:1" },
        { 1, 17, TipDialogType.PAYMENT_LIMIT, 1, Notice, Mention + "\n" + Day17, "fail restrictType:1" },
        { 1, 20, TipDialogType.PAYMENT_LIMIT, 1, Mild, Adult, "fail restrictType:1" },
        { 2, 7, TipDialogType.PAYMENT_LIMIT, 1, Notice, Day8, "fail restrictType:2" },
        { 2, 8, TipDialogType.PAYMENT_LIMIT, 1, Notice, Month15, "fail restrictType:2" },
        { 2, 16, TipDialogType.PAYMENT_LIMIT, 1, Notice, Month17, "fail restrictType:2" },
        { 2, 18, TipDialogType.PAYMENT_LIMIT, 1, Mild, Adult, "fail restrictType:2" },
        { 3, 5, TipDialogType.DEFAULT, 2, Notice, Mention + "\n" + Day8 + "\n" + Day15 + "\n" + Day17, "response 3" },
        { 3, 20, TipDialogType.DEFAULT, 2, Notice, Mention + "\n" + Day8 + "\n" + Day15 + "\n" + Day17, "response 3" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_refusal_is_shown_by_age_band_and_both_buttons_report_it(int restrict, int age, TipDialogType type, int dialogRestrict, string title, string text, string outcome)
    {
        // Account type 3 with any age: the service's restriction, not the local type, makes the refusal.
        StartMinor(3, age);
        Service.Enqueue(KitReply.Json(new JsonObject { ["restrictType"] = restrict }));

        AntiAddictionKit.checkPayLimit(128, Heard);
        Settle();

        Assert.Equal(("checkpay", MinorToken, "128"), (Service.Requests[0].State, Service.Requests[0]["token"], Service.Requests[0]["amount"]));
        var dialog = Assert.Single(Screens.Dialogs);
        Assert.Equal((type, dialogRestrict, title, text), (dialog.Type, dialog.RestrictType, dialog.Title, dialog.Text));
        // Nothing is reported while the dialog is open; the outcome comes from the buttons, and
        // each press reports it, hence two entries below.
        Assert.Equal(0, Heard.Count);

        dialog.PressPositive();
        dialog.PressNegative();
        Assert.Equal([outcome, outcome], Outcomes());
    }

    [Theory]
    [InlineData(0, "response 0")]
    [InlineData(9, "")]
    public void No_restriction_answers_at_once_and_an_unknown_one_is_dropped(int restrict, string outcome)
    {
        StartMinor(2, 12);
        Service.Enqueue(KitReply.Json(new JsonObject { ["restrictType"] = restrict }));

        AntiAddictionKit.checkPayLimit(6, Heard);
        Settle();

        // Restriction 0 is reported without a dialog. The unknown 9 yields neither dialog nor
        // callback, so the caller hears nothing.
        Assert.Empty(Screens.Dialogs);
        Assert.Equal(outcome, string.Join(",", Outcomes()));
    }

    [Fact]
    public void An_adult_pays_without_asking_the_service()
    {
        StartMinor(4, 30);

        AntiAddictionKit.checkPayLimit(6, Heard);

        // No Settle is needed: account type 4 is answered inside the call, and the zero
        // outstanding requests confirm that the service was not asked.
        Assert.Equal(["response 0"], Outcomes());
        Assert.Equal(0, Addiction.Net.KitHttp.Outstanding);
    }

    [Fact]
    public void Without_a_current_user_the_payment_fails_with_a_toast_unless_nobody_listens()
    {
        StartKit("CN");

        // With no listener even the toast is held back. The next call, identical but for its
        // listener, produces both the toast and the failure.
        AntiAddictionKit.checkPayLimit(6, null);
        Assert.Empty(Screens.Toasts);

        AntiAddictionKit.checkPayLimit(6, Heard);
        Assert.Equal(["账户信息查询失败， 无法进行支付"], Heard.Failures);
        Assert.Equal(["账户信息查询失败， 无法进行支付"], Screens.Toasts);
    }

    [Fact]
    public void A_failed_check_reaches_the_listener_with_the_client_text()
    {
        StartMinor(2, 12);
        Service.Enqueue(KitReply.WithStatus(503));

        AntiAddictionKit.checkPayLimit(6, Heard);
        Settle();

        // The listener gets the kit's own text, not the status 503.
        Assert.Equal(["网络错误， 暂时无法访问"], Heard.Failures);
        Assert.Empty(Screens.Dialogs);
    }

    [Fact]
    public void The_age_at_the_answer_decides_the_text()
    {
        StartMinor(2, 12);
        Service.Enqueue(KitReply.Json(new JsonObject { ["restrictType"] = 1 }));

        AntiAddictionKit.checkPayLimit(60, Heard);
        // The user turns from 12 to 16 while the request is pending. The text for 16 to 18 shows
        // that the age is read when the answer is handled, not when the check is sent.
        AntiAddictionCore.Instance.resetUserInfo(MinorToken, 3, 16);
        Settle();

        Assert.Equal(Mention + "\n" + Day17, Assert.Single(Screens.Dialogs).Text);
    }

    /// <summary>
    /// Takes any type and age, adults included. The user is set after StartKit, directly in the
    /// core.
    /// </summary>
    private void StartMinor(int type, int age)
    {
        StartKit("CN");
        AntiAddictionCore.Instance.resetUserInfo(MinorToken, type, age);
    }

    /// <summary>
    /// Failures are listed before payments whatever their order of arrival, so this list cannot
    /// show how the two kinds interleave.
    /// </summary>
    private List<string> Outcomes() =>
        [.. Heard.Failures.Select(f => "fail " + f), .. Heard.Payments.Select(p => "response " + p.RestrictType)];
}
