/*
 * Follows a login from the stored user through the service's answer to its effects: the listener's
 * callback, the current user, the stored record, the dialog and the countdown. A test stores a
 * user, queues a reply, starts the kit, calls login and then runs Settle so that the answer is
 * processed. Queued replies are used up one per request, after which the realistic service answers
 * from the users added to it. Registration is covered too, since a login without a stored user
 * opens that dialog instead of sending a request.
 */
using System.Text.Json.Nodes;
using Addiction.Core;
using Addiction.Net;
using Addiction.Store;
using Addiction.Tests.Support;
using KitService;

namespace Addiction.Tests.Core;

public sealed class LoginAnswerTests : KitTestBase
{
    private const string Mention = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》。";
    private const string StrictLogin = "您当前为未成年账号。未成年人用户仅可周五、周六、周日和法定节假日每日20时至21时体验游戏，其他时间段禁用，请合理安排游戏时间，做适当身体活动。";
    private const string DenyLogin = "您处于禁用时间段登陆，系统将强制下线休息，请合理安排游戏时间，注意休息。";
    private const string Unidentify = "您当前为未实名账号。根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》），需要登记实名信息后才可进行游戏。";

    /// <summary>
    /// The text tells two kinds of failure apart. An answer that can be read but is not ok, is
    /// empty or has an account type such as 7 or -1 gives the "cannot verify" text; a status 500 or
    /// an undecodable body gives the "cannot connect" text.
    /// </summary>
    public static TheoryData<string, KitReply, string> RetryCases => new()
    {
        { "not ok", KitReply.Json(new JsonObject { ["isok"] = false }), "无法验证实名信息" },
        { "empty answer", KitReply.JsonText("{}"), "无法验证实名信息" },
        { "account type 7", KitReply.Json(new JsonObject { ["isok"] = true, ["accountType"] = 7, ["age"] = 12 }), "无法验证实名信息" },
        { "account type -1", KitReply.Json(new JsonObject { ["isok"] = true, ["accountType"] = -1, ["age"] = 12 }), "无法验证实名信息" },
        { "status 500", KitReply.WithStatus(500), "无法连接至账户服务器" },
        { "unreadable answer", KitReply.Raw("%%%"), "无法连接至账户服务器" },
    };

    [Theory]
    [MemberData(nameof(RetryCases))]
    public void A_login_that_cannot_be_verified_offers_retry_or_quit(string name, KitReply reply, string text)
    {
        // The name only labels the case in the test report; this is its one use.
        Assert.NotNull(name);
        StoreUser(MinorToken, 2, 12);
        Service.Realistic.AddUser(MinorToken, 12);
        // This reply serves the first request only. The retry gets the realistic service's answer
        // for the same token, which is why the second login succeeds with account type 2.
        Service.Enqueue(reply);
        StartKit("CN");

        AntiAddictionKit.login(Heard);
        Settle();

        var dialog = Assert.Single(Screens.Dialogs);
        Assert.Equal((TipDialogType.LOGIN_RETRY, 1, "温馨提示", text), (dialog.Type, dialog.RestrictType, dialog.Title, dialog.Text));
        Assert.Equal(0, Heard.Count);
        Assert.Null(AntiAddictionKit.getCurrentUser());
        // Read before the retry, so the pair covers one request: the progress layer is shown, then
        // hidden, even when the login fails.
        Assert.Equal([true, false], Screens.ProgressLayer);

        // Quitting only notifies the listener. The same dialog still accepts its other button,
        // which sends the second request.
        dialog.PressNegative();
        Assert.Equal(1, Heard.Quits);

        dialog.PressPositive();
        Settle();
        Assert.Equal(2, Service.Requests.Count);
        Assert.Equal(2, Assert.Single(Heard.Logins).AccountType);
    }

    [Fact]
    public void An_edited_store_cannot_grant_adult_status()
    {
        // Stored as type 4 but never added to the realistic service. The request still goes out,
        // and since the service answers without confirming the token, the stored type grants
        // nothing.
        StoreUser(AdultToken, 4, 30);
        StartKit("CN");

        AntiAddictionKit.login(Heard);
        Settle();

        Assert.Equal(AdultToken, Assert.Single(Service.Requests)["token"]);
        Assert.Equal(TipDialogType.LOGIN_RETRY, Assert.Single(Screens.Dialogs).Type);
        Assert.Null(AntiAddictionKit.getCurrentUser());
        Assert.Empty(Heard.Logins);
    }

    /// <summary>
    /// The last column is "plays", "minor" or, for the remaining rows, the exact text of the retry
    /// dialog, which the default branch of the second switch compares.
    /// </summary>
    public static TheoryData<string, int, string> WithoutTheService => new()
    {
        // No answer at all: the stored adult plays; anyone else stays under the minor's rules.
        { "closed port", 4, "plays" },
        { "past the time-out", 4, "plays" },
        { "dropped connection", 4, "plays" },
        { "closed port", 2, "无法连接至账户服务器" },
        { "past the time-out", 3, "无法连接至账户服务器" },
        { "closed port", 9, "无法连接至账户服务器" },
        // An answer, even a bad one, decides.
        { "status 500", 4, "无法连接至账户服务器" },
        { "not Base64", 4, "无法连接至账户服务器" },
        { "not ok", 4, "无法验证实名信息" },
        { "a minor's answer", 4, "minor" },
    };

    [Theory]
    [MemberData(nameof(WithoutTheService))]
    public void A_stored_adult_plays_when_the_service_cannot_be_reached_and_the_answer_decides_when_it_can(string service, int storedType, string outcome)
    {
        // The age stays 30 for every stored type, so only the type can separate the stored adult
        // from the others: 4 plays offline, while 2, 3 and the unknown 9 get the retry dialog.
        StoreUser(AdultToken, storedType, 30);
        switch (service)
        {
            case "closed port": KitSettings.Current = new KitSettings { ServiceUrl = $"http://127.0.0.1:{ClosedPort()}/api/fcm/" }; break;
            // The late reply is a valid minor's answer. Were it still accepted after 3.5 seconds,
            // the stored adult would end as type 2, so "plays" also proves that it is ignored.
            case "past the time-out": Service.Enqueue(KitReply.Json(new JsonObject { ["isok"] = true, ["accountType"] = 2, ["age"] = 12 }).After(TimeSpan.FromSeconds(3.5))); break;
            case "dropped connection": Service.Enqueue(KitReply.Dropped()); break;
            case "status 500": Service.Enqueue(KitReply.WithStatus(500)); break;
            case "not Base64": Service.Enqueue(KitReply.Raw("%%%")); break;
            case "not ok": Service.Enqueue(KitReply.Json(new JsonObject { ["isok"] = false })); break;
            // Stands for "a minor's answer": it overrides the stored adult, and restriction 2
            // brings both the time-limit notice and the countdown.
            default: Service.Enqueue(KitReply.Json(new JsonObject { ["isok"] = true, ["accountType"] = 2, ["age"] = 12, ["restrictType"] = 2 })); break;
        }
        StartKit("CN");

        AntiAddictionKit.login(Heard);
        Settle();

        var user = AntiAddictionKit.getCurrentUser();
        switch (outcome)
        {
            case "plays":
                var answer = Assert.Single(Heard.Logins);
                // The listener is told a fixed age of 18, whereas the current user keeps the
                // stored 30.
                Assert.Equal((AdultToken, true, 4, 18, 0), (answer.Token, answer.IsOk, answer.AccountType, answer.Age, answer.RestrictType));
                Assert.Equal((4, 30), (user!.AccountType, user.Age));
                Assert.Empty(Screens.Dialogs);
                Assert.Equal(1, Screens.ByeByes);
                Assert.Empty(Countdown.Starts);
                break;
            case "minor":
                Assert.Equal((2, 12), (user!.AccountType, user.Age));
                Assert.Equal(TipDialogType.TIME_LIMIT, Screens.LastDialog!.Type);
                Assert.Single(Countdown.Starts);
                break;
            default:
                Assert.Null(user);
                Assert.Empty(Heard.Logins);
                var retry = Assert.Single(Screens.Dialogs);
                Assert.Equal((TipDialogType.LOGIN_RETRY, outcome), (retry.Type, retry.Text));
                // A failed login must leave the stored record as it was, even when its type is the
                // unknown 9.
                Assert.Equal(storedType, UserService.getUserData(AdultToken)!.AccountType);
                break;
        }
        Assert.Equal([true, false], Screens.ProgressLayer);
    }

    private static int ClosedPort()
    {
        // Port 0 makes the system pick a free port. Once the listener has stopped, a connection to
        // that port is refused instead of timing out.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>
    /// Columns are account type, restriction, dialog, text and whether a countdown starts.
    /// Restriction 2 starts one for types 2 and 0 but not for the adult type 4. Type 3 with
    /// restriction 0 shows the same strict text as type 2 with restriction 2, yet starts none.
    /// </summary>
    public static TheoryData<int, int, string, string, bool> Notices => new()
    {
        { 2, 2, "TIME_LIMIT", Mention + StrictLogin, true },
        { 2, 1, "TIME_LIMIT", DenyLogin, false },
        { 3, 0, "TIME_LIMIT", Mention + StrictLogin, false },
        { 0, 2, "REAL_NAME_REGISTER", Unidentify, true },
        { 4, 2, "none", "", false },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void A_login_answer_becomes_the_current_user_a_notice_and_maybe_a_countdown(int type, int restrict, string dialog, string text, bool countdown)
    {
        const long serverTime = 1767443400L;
        StoreUser(MinorToken, 2, 12);
        // Age 15 differs from the stored 12, so the checks below pass only if the answer has
        // replaced both the current user and the stored record. The time stamp must come back as
        // the countdown's start value.
        Service.Enqueue(KitReply.Json(new JsonObject { ["isok"] = true, ["accountType"] = type, ["age"] = 15, ["restrictType"] = restrict, ["saveTimeStamp"] = serverTime }));
        StartKit("CN");

        AntiAddictionKit.login(Heard);
        Settle();

        Assert.Equal(type, Assert.Single(Heard.Logins).AccountType);
        var user = AntiAddictionKit.getCurrentUser()!;
        Assert.Equal((MinorToken, type, 15), (user.Token, user.AccountType, user.Age));
        var stored = UserService.getUserData(MinorToken)!;
        Assert.Equal((type, 15), (stored.AccountType, stored.Age));
        Assert.Equal(MinorToken, UserService.getLastestToken());
        Assert.Equal(countdown ? [serverTime] : [], Countdown.Starts);
        Assert.Equal(type == 4 ? 1 : 0, Screens.ByeByes);

        Assert.Equal(dialog, Screens.LastDialog?.Type.ToString() ?? "none");
        if (Screens.LastDialog is { } notice)
        {
            Assert.Equal((restrict, "健康游戏提示", text), (notice.RestrictType, notice.Title, notice.Text));
            // The countdown learns that the login is complete only from this press, so closing the
            // notice matters even in rows where no countdown was started.
            notice.PressPositive();
            Assert.Equal([true], Countdown.LoginComplete);
        }
    }

    [Fact]
    public void Texts_in_the_answer_replace_the_notices_before_the_notice_is_shown()
    {
        StoreUser(MinorToken, 2, 12);
        // Restriction 1 selects the deny-login notice, so its replacement must be in place before
        // the dialog is built. The empty payLimitDay8 must not blank the built-in text.
        Service.Enqueue(KitReply.Json(new JsonObject
        {
            ["isok"] = true, ["accountType"] = 2, ["age"] = 12, ["restrictType"] = 1,
            ["Message"] = new JsonObject { ["denyLoginMessage"] = "今晚不行。", ["payLimitDay8"] = "" },
        }));
        StartKit("CN");

        AntiAddictionKit.login(Heard);
        Settle();

        Assert.Equal("今晚不行。", Screens.LastDialog!.Text);
        Assert.Equal("未满8岁的用户不能充值。", CommonConfig.Instance.payLimitDay8);
    }

    [Fact]
    public void A_new_player_registers_and_then_logs_in_without_the_name_or_number_kept_anywhere()
    {
        const string name = "张三";
        const string number = "110105201306010018";
        StartKit("CN");
        AntiAddictionKit.login(Heard);
        // Nobody is stored, so the dialog is already there when login returns and no Settle is
        // needed.
        var registration = Assert.Single(Screens.Dialogs);
        Assert.Equal((TipDialogType.REAL_NAME_REGISTER, 1, "健康游戏提示", Unidentify), (registration.Type, registration.RestrictType, registration.Title, registration.Text));

        // What the real-name form and the tip dialog do on a successful registration.
        HttpService.postHttpRegister(number, name, CommonConfig.bundleId, Heard, null);
        PumpUntil(() => Heard.Registrations.Count > 0, "the registration");
        var answer = Heard.Registrations[0];
        Assert.Equal((true, 2, 12), (answer.IsOk, answer.AccountType, answer.Age));
        // The core must hold the new token before the button is pressed, because the press logs in
        // again and that request has to carry it.
        AntiAddictionCore.Instance.resetUserInfo(answer.Token!, answer.AccountType, answer.Age);
        registration.PressPositive();
        Settle();

        Assert.Equal(answer.Token, UserService.getLastestToken());
        Assert.Equal(answer.Token, Service.Requests[^1]["token"]);
        Assert.Equal(TipDialogType.TIME_LIMIT, Screens.LastDialog!.Type);
        Assert.Equal(12, Assert.Single(Heard.Logins).Age);

        // The save file is scrambled, so it is unscrambled first; searching the raw text would
        // find neither value even if both had been saved.
        var file = Scrambler.Apply(File.ReadAllText(SharedPreferences.SaveFilePath), KitSettings.DefaultEncryptionCodeword);
        Assert.DoesNotContain(name, file);
        Assert.DoesNotContain(number, file);
        Assert.DoesNotContain(T.LogLines(), l => l.Contains(name) || l.Contains(number));
    }

    [Fact]
    public void Quitting_from_the_registration_notice_asks_the_game_to_end()
    {
        StartKit("CN");
        AntiAddictionKit.login(Heard);

        // With no stored user the registration notice opens during login itself, so it can be
        // answered at once.
        Screens.LastDialog!.PressNegative();

        Assert.Equal(1, Heard.Quits);
    }
}
