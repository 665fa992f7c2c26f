/*
 * Follows a registration from a dialog's button through the form to the service, then checks the
 * toast, the stored user and the fate of the dialog underneath. The form is reached either from
 * the registration notice's confirm button or from the deny dialog's switch link. FillForm does
 * the shared middle part and expects one of those taps to have happened already. The dialogs'
 * listener writes to heard, so an empty list means the dialog closed or stayed without answering
 * its caller.
 */
using System.Text.Json.Nodes;
using Addiction.Core;
using Addiction.Store;
using Addiction.Tests.Support;
using Addiction.Views;
using KitService;

namespace Addiction.Tests.Views;

public sealed class RegistrationResultTests : KitViewTestBase
{
    /// <summary>
    /// Digits 7 to 14 of an identity number are the birth date: 20080301 here and 20000101 below.
    /// The tests expect these to land in the under-18 and the adult band.
    /// </summary>
    private const string Seventeen = "110105200803014561";
    private const string TwentyFive = "110105200001011238";
    private const string NewToken = "00112233445566778899aabbccddeeff";

    private readonly List<string> heard = new();

    /// <summary>
    /// Builds a new listener on each read, all writing to the same list.
    /// </summary>
    private OnLimitDialogListener Listener => new(() => heard.Add("positive"), () => heard.Add("negative"));

    /// <summary>
    /// Call it only after a tap that opens the form, since Current is read without a null check.
    /// The first Fade lets the form appear, Settle brings the reply in, and the last Fade lets
    /// whatever closes disappear; the returned form may therefore already be destroyed.
    /// </summary>
    private RealNameDialog FillForm(string number)
    {
        Fade();
        var form = RealNameDialog.Current!;
        form.et_name!.Text = "李四";
        form.et_identify!.Text = number;
        Tap(form.bt_sumbit!);
        Settle();
        Fade();
        return form;
    }

    private IEnumerable<string> Toasts() =>
        Canvas.m_LayerToastView!.Children.Select(c => c.GetComponent<ToastView>()!).Where(t => t.IsAlive).Select(t => t.text);

    /// <summary>
    /// The reply has account type 0 and age 12, and the kit is expected to derive the teen type
    /// from the age before storing the user.
    /// </summary>
    [Fact]
    public void An_answer_without_an_account_type_is_stored_with_the_type_of_its_age_band()
    {
        StartKit("CN");
        // The login that follows the registration uses this token, so the service has to know it
        // beforehand.
        Service.Realistic.AddUser(NewToken, 12);
        Service.Enqueue(KitReply.Json(new JsonObject
        {
            ["isok"] = true, ["accountType"] = 0, ["age"] = 12, ["token"] = NewToken, ["msg"] = "",
            ["saveTimeStamp"] = SaturdayEvening.ToUnixTimeSeconds(),
        }));
        AntiAddictionKit.login(Heard);
        Fade();
        Tap(Tip.bt_tip_confirm!);

        FillForm("110105201306151236");

        Assert.Equal(["实名认证成功，当前帐号为16岁以下未成年用户"], Toasts());
        Assert.Equal(AntiAddictionKit.USER_TYPE_TEEN, UserService.getUserData(NewToken)!.AccountType);
        // Registering is followed by a login without further input, and that login is what brings
        // up the time-limit dialog checked next.
        Assert.Equal(["register", "login"], Service.Requests.Select(r => r.State));
        Assert.Equal(TipDialogType.TIME_LIMIT, Tip.dialogType);
        Assert.Equal(NewToken, Assert.Single(Heard.Logins).Token);
    }

    /// <summary>
    /// A null message stands for a status 503 and gives the network toast. A refusal with an empty
    /// message gets the toast about the number, and any other message is shown word for word.
    /// </summary>
    [Theory]
    [InlineData(null, "无法完成实名认证，请确认网络情况并稍后重试。")]
    [InlineData("", "无法完成实名认证，请检查证件号。")]
    [InlineData("证件与姓名不符", "证件与姓名不符")]
    public void A_failed_registration_toasts_and_leaves_form_and_notice_open(string? message, string toast)
    {
        Service.Enqueue(message == null ? KitReply.WithStatus(503) : KitReply.Json(new JsonObject { ["isok"] = false, ["msg"] = message }));
        var notice = LimitTipDialog.showLimitTipDialog(TipDialogType.REAL_NAME_REGISTER, 1, "", "", Listener)!;
        Fade();
        Tap(notice.bt_tip_confirm!);

        var form = FillForm(Seventeen);

        Assert.Equal([toast], Toasts());
        Assert.True(form.IsAlive);
        Assert.True(notice.IsAlive);
        Assert.Empty(heard);
        Assert.Null(AntiAddictionKit.getCurrentUser());
    }

    [Fact]
    public void Switching_to_a_minor_account_keeps_the_deny_dialog_with_its_layout()
    {
        StartKit("CN");
        var deny = LimitTipDialog.showLimitTipDialog(TipDialogType.TIME_LIMIT, 1, "温馨提示", "", Listener)!;
        Fade();
        Tap(deny.ll_auth_switch!);
        // The switch link opens the form as ByApi, the type whose close button reports false
        // without asking first.
        Assert.Equal(RealNameDialog.e_DialogStrictType.ByApi, RealNameDialog.Current!.strict);

        FillForm(Seventeen);

        Assert.Equal(["实名认证成功。"], Toasts());
        Assert.True(deny.IsAlive);
        // The quit caption and the switch link together are the layout of restriction 1, so the
        // dialog was kept as it was.
        Assert.Equal("退出", ButtonText(deny.bt_tip_quit));
        Assert.True(Shown(deny.ll_auth_switch));
        // Age 17 gives type 3, the band named under 18.
        Assert.Equal((3, 17), (AntiAddictionKit.getCurrentUser()!.AccountType, AntiAddictionKit.getCurrentUser()!.Age));
        Assert.Empty(heard);
    }

    /// <summary>
    /// An adult account removes the deny dialog, but its listener hears neither positive nor
    /// negative.
    /// </summary>
    [Fact]
    public void Switching_to_an_adult_account_closes_the_deny_dialog_without_an_answer()
    {
        StartKit("CN");
        var deny = LimitTipDialog.showLimitTipDialog(TipDialogType.TIME_LIMIT, 1, "温馨提示", "", Listener)!;
        Fade();
        Tap(deny.ll_auth_switch!);

        FillForm(TwentyFive);

        Assert.Equal(["实名认证成功，\n当前帐号为成年人用户"], Toasts());
        Assert.False(deny.IsAlive);
        Assert.Empty(heard);
        Assert.Equal(AntiAddictionKit.USER_TYPE_ADULT, AntiAddictionKit.getCurrentUser()!.AccountType);
    }

    /// <summary>
    /// Closing the form reports false with a null answer, exactly as a failed request does, which
    /// is why the network toast appears although nothing was sent.
    /// </summary>
    [Fact]
    public void Closing_the_switch_account_form_answers_with_the_network_toast()
    {
        var deny = LimitTipDialog.showLimitTipDialog(TipDialogType.TIME_LIMIT, 1, "", "", Listener)!;
        Fade();
        Tap(deny.ll_auth_switch!);
        Fade();

        Tap(RealNameDialog.Current!.bt_close!);
        Fade();

        Assert.Equal(["无法完成实名认证，请确认网络情况并稍后重试。"], Toasts());
        Assert.True(deny.IsAlive);
    }

    /// <summary>
    /// Types 0 to 4 have names; a value outside that range on either side gives an empty string
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "未认证用户")]
    [InlineData(1, "8岁以下未成年用户")]
    [InlineData(2, "16岁以下未成年用户")]
    [InlineData(3, "18岁以下未成年用户")]
    [InlineData(4, "成年人用户")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void Account_types_have_their_names(int type, string name) => Assert.Equal(name, LimitTipDialog.AccountTypeName(type));
}
