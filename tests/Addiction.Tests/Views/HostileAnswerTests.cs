/*
 * Feeds the kit broken or refused service answers and checks what the player is left facing and
 * what was stored. The big theory runs three flows: a stored minor logging in, a new player
 * registering, and a denied minor switching account. Facing turns the open dialogs and the timer
 * state into one short string, which is compared with the last column of Cases. StoredUsers reads
 * the preferences back and fails on a record that does not validate. A second theory follows an
 * answer of account type 0 through registration to a login that counts.
 */
using System.Text.Json.Nodes;
using Addiction.Core;
using Addiction.Countdown;
using Addiction.Store;
using Addiction.Tests.Support;
using Addiction.Views;
using KitService;

namespace Addiction.Tests.Views;

/// <summary>
/// A minor (stored, or new and registering) against every kind of bad answer the service or the network
/// can give: the kit must never let the minor close a notice and play without a running count, and must
/// never store a user it could not use.
/// </summary>
public sealed class HostileAnswerTests : KitViewTestBase
{
    /// <summary>Born 2013-06-15: 12 years old on the test's Saturday.</summary>
    private const string MinorIdentity = "110105201306151236";

    /// <summary>
    /// These begin with "retry " because Facing puts that word before the dialog's content; they
    /// must match its output exactly.
    /// </summary>
    private const string Verify = "retry 无法验证实名信息";
    private const string Connect = "retry 无法连接至账户服务器";
    private const string NoRegistration = "无法完成实名认证，请确认网络情况并稍后重试。";

    /// <summary>
    /// In Unix seconds, the unit the answers carry in saveTimeStamp.
    /// </summary>
    private static long Evening => SaturdayEvening.ToUnixTimeSeconds();

    /// <summary>
    /// The service time defaults to the test's own evening, so a case that leaves it out differs
    /// from a sound answer in its type or restriction alone.
    /// </summary>
    private static KitReply Login(int type, int restrict, long? srvTime = null) => KitReply.Json(new JsonObject
    {
        ["isok"] = true, ["accountType"] = type, ["age"] = 12, ["restrictType"] = restrict, ["saveTimeStamp"] = srvTime ?? Evening,
    });

    /// <summary>
    /// A null token leaves the property out of the JSON altogether instead of sending a null value.
    /// </summary>
    private static KitReply Registered(int type, string? token, long? srvTime = null)
    {
        var answer = new JsonObject { ["isok"] = true, ["accountType"] = type, ["age"] = 12, ["msg"] = "", ["saveTimeStamp"] = srvTime ?? Evening };
        if (token != null) answer["token"] = token;
        return KitReply.Json(answer);
    }

    /// <summary>
    /// The columns are flow, label, scripted reply and expected Facing text. Answers that cannot be
    /// read, or whose time cannot be used, end in the connection retry; readable ones with an
    /// unusable account type end in the verification retry; unknown restrictions such as 3, 7 or -1
    /// end in deny. The time 253402300800 is one second past 9999-12-31 23:59:59 UTC, the last
    /// whole second a DateTimeOffset can hold.
    /// </summary>
    public static TheoryData<string, string, KitReply, string> Cases => new()
    {
        // A sound answer: the notice closes, and the count runs.
        { "login", "limit", Login(2, 2), "notice, counting" },
        { "login", "not ok", KitReply.Json(new JsonObject { ["isok"] = false }), Verify },
        { "login", "empty object", KitReply.JsonText("{}"), Verify },
        { "login", "empty body", KitReply.Raw(""), Connect },
        { "login", "an array", KitReply.JsonText("[{\"isok\":true,\"accountType\":2}]"), Connect },
        { "login", "wrong JSON types", KitReply.JsonText("{\"isok\":\"true\",\"accountType\":\"2\",\"restrictType\":2.5}"), Connect },
        { "login", "status 500", KitReply.WithStatus(500), Connect },
        { "login", "not Base64", KitReply.Raw("%%%"), Connect },
        { "login", "not UTF-8", KitReply.Raw(KitReply.Encode([0x7B, 0xFF, 0xFE, 0x7D])), Connect },
        { "login", "past the time-out", Login(2, 0).After(TimeSpan.FromSeconds(3.5)), Connect },
        { "login", "account type 9", Login(9, 0), Verify },
        { "login", "account type -1", Login(-1, 0), Verify },
        { "login", "server time past the last date", Login(2, 2, 253402300800), Connect },
        { "login", "server time at the 64-bit maximum", Login(2, 2, long.MaxValue), Connect },
        { "login", "restriction 3", Login(2, 3), "deny" },
        { "login", "restriction 7", Login(3, 7), "deny" },
        { "login", "restriction -1", Login(1, -1), "deny" },
        { "register", "account type 9", Registered(9, "00112233445566778899aabbccddeeff"), "form over registration" },
        { "register", "a token of 31 characters", Registered(2, "00112233445566778899aabbccddeef"), "form over registration" },
        { "register", "no token", Registered(2, null), "form over registration" },
        { "register", "server time past the last date", Registered(2, "00112233445566778899aabbccddeeff", 253402300800), "form over registration" },
        { "switch", "account type 9", Registered(9, "00112233445566778899aabbccddeeff"), "form over deny" },
        { "switch", "a token of 33 characters", Registered(4, "00112233445566778899aabbccddeeff0"), "form over deny" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_answer_never_frees_a_minor_and_never_stores_a_user_it_cannot_use(string flow, string name, KitReply reply, string facing)
    {
        // The name just labels the case in the test results; the flow does not depend on it.
        Assert.NotNull(name);
        // With no stored user, login opens the registration notice, which the register flow needs
        // as its starting point.
        if (flow != "register") StoreUser(MinorToken, 2, 12);
        // Restriction 1 brings up the deny dialog, whose switch button opens the form. This reply
        // must be queued before login, or the flow never reaches that button.
        if (flow == "switch") Service.Enqueue(Login(2, 1));
        if (flow == "login") Service.Enqueue(reply);
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        Settle();
        Fade();

        if (flow == "register") Tap(Tip.bt_tip_confirm!);
        if (flow == "switch") Tap(Tip.ll_auth_switch!);
        if (flow != "login")
        {
            Fade();
            var form = RealNameDialog.Current!;
            form.et_name!.Text = "张三";
            form.et_identify!.Text = MinorIdentity;
            // Queued just before submitting, so that the registration request takes it and not the
            // login that came earlier.
            Service.Enqueue(reply);
            Tap(form.bt_sumbit!);
            Settle();
            Fade();
            Assert.Equal([NoRegistration], Toasts());
            // The first request is the minor's own login in the switch flow and the registration
            // itself in the register flow. After it no login may follow, since a refused
            // registration has no user to log in.
            Assert.DoesNotContain(Service.Requests.Skip(1), r => r.State == "login");
        }

        Assert.Equal(facing, Facing());
        // Holds whatever the table expects, so a case entered with one of these outcomes as its
        // expected text still fails.
        Assert.False(Facing() is "nothing" || Facing().StartsWith("closable", StringComparison.Ordinal), "a minor can play without a count: " + Facing());
        // Only the stored minor, if any: a refused registration adds nobody, and a refused switch leaves the minor a minor.
        Assert.Equal(flow == "register" ? "" : MinorToken, StoredUsers());
        if (flow == "switch") Assert.Equal(AntiAddictionKit.USER_TYPE_TEEN, AntiAddictionKit.getCurrentUser()!.AccountType);
        // An empty latest token means nobody is remembered; anything else must have a valid form,
        // because the next start would log in with it.
        var latest = UserService.getLastestToken();
        Assert.True(latest == "" || UserService.validateToken(latest), "latest token " + latest);
    }

    /// <summary>
    /// Both restrictions must give the same result: with account type 0 the registration notice
    /// comes first, even when the answer also says deny.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_answer_that_knows_no_registration_leads_through_registration_to_a_new_login(int restrict)
    {
        StoreUser(MinorToken, 2, 12);
        // Only this first answer is scripted; the registration and the second login get the
        // service's own answers.
        Service.Enqueue(Login(0, restrict));
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        Settle();
        Fade();
        Assert.Equal("registration", Facing());

        Tap(Tip.bt_tip_confirm!);
        Fade();
        var form = RealNameDialog.Current!;
        form.et_name!.Text = "张三";
        form.et_identify!.Text = MinorIdentity;
        Tap(form.bt_sumbit!);
        Settle();
        Fade();

        // Saturday 20:30: the new twelve-year-old's own login gives the evening's count.
        Assert.Equal(["login", "register", "login"], Service.Requests.Select(r => r.State));
        Assert.Equal("notice, counting", Facing());
        Assert.Equal(AntiAddictionKit.USER_TYPE_TEEN, AntiAddictionKit.getCurrentUser()!.AccountType);
        // One entry for two login requests: the answer without a registration is not reported to
        // the listener as a login.
        Assert.Single(Heard.Logins);
    }

    /// <summary>What stands between the minor and the game now.</summary>
    private static string Facing()
    {
        // A dialog that is fading out counts as gone, since it no longer holds the player back.
        // The form is a prefix, so "form over deny" tells that the notice beneath it is still
        // there.
        var form = RealNameDialog.Current is { IsDismissing: false } f && f.SceneObject.ActiveInHierarchy ? "form over " : "";
        if (LimitTipDialog.Current is not { IsDismissing: false } tip || !tip.SceneObject.ActiveInHierarchy) return form + "nothing";
        var counting = CountTimeService.timerStatus == CountTimeService.e_TimerStatus.Start;
        // The order of the arms matters. A deny is recognised before the timer is looked at, and a
        // time-limit notice passes as counting only while the timer runs; with the timer stopped
        // it falls through to "closable TIME_LIMIT", which the theory rejects.
        return form + tip.dialogType switch
        {
            TipDialogType.TIME_LIMIT when tip.restrictType == AntiAddictionKit.USER_RESTRICT_TYPE_DENY => "deny",
            TipDialogType.LOGIN_RETRY => "retry " + tip.content,
            TipDialogType.REAL_NAME_REGISTER => "registration",
            TipDialogType.TIME_LIMIT when counting => "notice, counting",
            _ => "closable " + tip.dialogType,
        };
    }

    /// <summary>The tokens of every stored user; fails on a record the kit could not use.</summary>
    private static string StoredUsers()
    {
        var users = new List<string>();
        foreach (var key in SharedPreferences.Keys().Where(k => k.StartsWith(UserService.UserKeyPrefix, StringComparison.Ordinal)))
        {
            // The token is taken from the key and must equal the one inside the record, so a
            // record filed under another user's key fails too.
            var token = key[UserService.UserKeyPrefix.Length..];
            var user = UserService.getUserData(token);
            Assert.True(user != null && UserService.validateToken(user.Token) && user.Token == token, "unusable record under " + key);
            Assert.InRange(user!.AccountType, AntiAddictionKit.USER_TYPE_UNKNOWN, AntiAddictionKit.USER_TYPE_ADULT);
            users.Add(token);
        }
        // One user gives the bare token, which is why callers can compare with MinorToken
        // directly; a second user would add a comma and break the match.
        return string.Join(",", users);
    }

    /// <summary>
    /// Toasts that have run out are filtered out, so an earlier message cannot satisfy an assertion
    /// about the present one.
    /// </summary>
    private static IEnumerable<string> Toasts() =>
        Canvas.m_LayerToastView!.Children.Select(c => c.GetComponent<ToastView>()!).Where(t => t.IsAlive).Select(t => t.text);
}
