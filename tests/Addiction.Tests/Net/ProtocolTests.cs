/*
 * Checks what HttpService sends to the service and how it reads the answers. A test queues a
 * KitReply on the local Service, calls one of the post methods, and pumps until Heard, which
 * serves as the listener for answers and for texts, has recorded something. Replies have to be
 * queued before the call. The bodies travel as Base64 of UTF-8 JSON, so the tests cover the
 * encoding as well as the fields.
 */
using System.Text;
using System.Text.Json.Nodes;
using Addiction.Core;
using Addiction.Net;
using Addiction.Tests.Support;
using Engine.Diagnostics;
using KitService;

namespace Addiction.Tests.Net;

public sealed class ProtocolTests : KitTestBase
{
    // Chosen so that every request's Base64 carries both "+" and "/", which a form post must escape.
    private const string BundleId = "com.test.ap~~??~~";

    /// <summary>
    /// Each row holds the request state, the expected field names in the order sent, and their
    /// values. The first value is the state itself, because it travels as a field too.
    /// </summary>
    public static TheoryData<string, string[], string[]> Requests => new()
    {
        { "login", ["state", "token", "bundleId"], ["login", MinorToken, BundleId] },
        { "register", ["state", "cardNo", "realName", "bundleId"], ["register", "11010520120315002X", "张三", BundleId] },
        { "checkpay", ["state", "token", "amount", "bundleId"], ["checkpay", MinorToken, "128", BundleId] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Every_request_reaches_the_service_intact(string state, string[] keys, string[] values)
    {
        Service.Enqueue(KitReply.Json(new JsonObject { ["isok"] = true }));
        Send(state, values);

        PumpUntil(() => Heard.Count > 0, "the answer");
        var request = Assert.Single(Service.Requests);
        Assert.Equal(keys, request.Keys);
        Assert.Equal(values, request.Fields.Select(f => f.Value));
        // Guards the test data: without these two characters in the payload, a missing form escape
        // would go unnoticed. An unescaped plus sign, for example, arrives as a space.
        Assert.Contains('+', request.RawParams);
        Assert.Contains('/', request.RawParams);
        Assert.Equal(request.Json, Encoding.UTF8.GetString(Convert.FromBase64String(request.RawParams)));
        Assert.Empty(Heard.Failures);
    }

    /// <summary>
    /// Spaces and tabs at the ends are removed, but the lower-case x stays as typed, so the number
    /// is not normalised in any other way.
    /// </summary>
    [Fact]
    public void Register_trims_the_typed_number_and_name()
    {
        Service.Enqueue(KitReply.Json(new JsonObject { ["isok"] = false }));
        HttpService.postHttpRegister("  11010520120315002x ", " 张三\t", BundleId, Heard, null);

        PumpUntil(() => Heard.Count > 0, "the answer");
        var request = Assert.Single(Service.Requests);
        Assert.Equal("11010520120315002x", request["cardNo"]);
        Assert.Equal("张三", request["realName"]);
    }

    /// <summary>
    /// The token comes from the request and the one in the answer is ignored. Of the four texts
    /// only payLimitDay15 passes: payLimitDay8 is empty, and mentionTitle and other are not among
    /// the names accepted from the service. saveTimeStamp is handed on as SrvTime.
    /// </summary>
    [Fact]
    public void A_login_answer_is_read_with_the_sent_token_and_only_non_empty_known_texts()
    {
        Service.Enqueue(KitReply.Json(new JsonObject
        {
            ["isok"] = true, ["accountType"] = 2, ["age"] = 12, ["restrictType"] = 2, ["remainTime"] = 30,
            ["saveTimeStamp"] = 1767443400L, ["token"] = "not the sent one",
            ["Message"] = new JsonObject { ["payLimitDay8"] = "", ["mentionTitle"] = "ignored", ["payLimitDay15"] = "新的文本", ["other"] = "x" },
        }));
        HttpService.postHttpLogin(MinorToken, BundleId, Heard, Heard);

        PumpUntil(() => Heard.Count > 0, "the answer");
        var answer = Assert.Single(Heard.Logins);
        Assert.Equal((MinorToken, true, 2, 12, 2, 30, 1767443400L),
            (answer.Token, answer.IsOk, answer.AccountType, answer.Age, answer.RestrictType, answer.RemainTime, answer.SrvTime));
        var texts = Assert.Single(Heard.Texts);
        Assert.Equal(new Dictionary<string, string> { ["payLimitDay15"] = "新的文本" }, texts);
    }

    /// <summary>
    /// Unlike login, registration takes the token from the answer, since the request has none to
    /// send. With no Message object in the answer, the text listener hears nothing.
    /// </summary>
    [Fact]
    public void A_register_answer_carries_its_token_and_message()
    {
        Service.Enqueue(KitReply.Json(new JsonObject
        {
            ["isok"] = true, ["accountType"] = 3, ["token"] = AdultToken, ["age"] = 17, ["msg"] = "好", ["restrictType"] = 1, ["saveTimeStamp"] = 99L,
        }));
        HttpService.postHttpRegister("11010520120315002X", "张三", BundleId, Heard, Heard);

        PumpUntil(() => Heard.Count > 0, "the answer");
        var answer = Assert.Single(Heard.Registrations);
        Assert.Equal((true, 3, AdultToken, 17, "好", 1, 99L), (answer.IsOk, answer.AccountType, answer.Token, answer.Age, answer.Msg, answer.RestrictType, answer.SrvTime));
        Assert.Empty(Heard.Texts);
    }

    /// <summary>
    /// Missing members are not an error: the answer still reaches the login listener, with isok
    /// read as false and the numbers as 0.
    /// </summary>
    [Fact]
    public void An_empty_answer_object_gives_defaults()
    {
        Service.Enqueue(KitReply.JsonText("{}"));
        HttpService.postHttpLogin(MinorToken, BundleId, Heard, Heard);

        PumpUntil(() => Heard.Count > 0, "the answer");
        var answer = Assert.Single(Heard.Logins);
        Assert.Equal((false, 0, 0, 0L), (answer.IsOk, answer.AccountType, answer.Age, answer.SrvTime));
        Assert.Empty(Heard.Texts);
    }

    /// <summary>
    /// One row for each stage at which reading can stop: text that is not Base64, bytes between
    /// braces that are not valid UTF-8, an array in place of an object, JSON cut off early, a
    /// string where a boolean belongs, and a fraction where an integer belongs.
    /// </summary>
    public static TheoryData<string, string> BadBodies => new()
    {
        { "login", "this is not base64!" },
        { "checkpay", "this is not base64!" },
        { "login", KitReply.Encode([0x7B, 0xFF, 0xFE, 0x7D]) },
        { "checkpay", KitReply.Encode("[1, 2]") },
        { "login", KitReply.Encode("{\"isok\": tru") },
        { "login", KitReply.Encode("{\"isok\": \"yes\"}") },
        { "checkpay", KitReply.Encode("{\"restrictType\": 1.5}") },
    };

    /// <summary>
    /// Whatever the stage, the listener gets exactly one failure with the data error text, which
    /// differs from the network error text, and the details go to the error log.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadBodies))]
    public void An_unreadable_answer_is_a_data_error(string state, string body)
    {
        Service.Enqueue(KitReply.Raw(body));
        Send(state, state == "login" ? ["login", MinorToken, BundleId] : ["checkpay", MinorToken, "6", BundleId]);

        PumpUntil(() => Heard.Count > 0, "the failure");
        Assert.Equal(["服务器数据错误"], Heard.Failures);
        Assert.NotEmpty(T.LogLines(LogLevel.Error));
    }

    /// <summary>
    /// Only the texts are lost when Message has the wrong type. The login must not fail for it, in
    /// contrast to a wrong type in isok.
    /// </summary>
    [Fact]
    public void A_message_that_is_not_an_object_leaves_the_texts_and_the_answer_stands()
    {
        Service.Enqueue(KitReply.JsonText("{\"isok\": true, \"Message\": \"payLimitDay8\"}"));
        HttpService.postHttpLogin(MinorToken, BundleId, Heard, Heard);

        PumpUntil(() => Heard.Count > 0, "the answer");
        Assert.True(Assert.Single(Heard.Logins).IsOk);
        Assert.Empty(Heard.Texts);
    }

    /// <summary>
    /// With the simulation on, the listener gets fixed values whatever the queued replies hold: the
    /// empty object becomes an accepted login with age 11, and the payment's restrictType 0 becomes
    /// 1. The server time is built from the current day, leaving two minutes before 21:00.
    /// </summary>
    [Fact]
    public void The_debug_simulation_answers_for_today_at_20_58_local_time()
    {
        CommonConfig.useSimulateLoginData = true;
        Service.Enqueue(KitReply.JsonText("{}")).Enqueue(KitReply.JsonText("{\"restrictType\": 0}"));
        HttpService.postHttpLogin(MinorToken, BundleId, Heard, null);
        HttpService.postCheckPayment(MinorToken, 6, BundleId, Heard);

        // The two requests may finish in either order, so the test waits for both before it looks
        // at either.
        PumpUntil(() => Heard.Count == 2, "both answers");
        var login = Assert.Single(Heard.Logins);
        Assert.Equal((true, 11, 2), (login.IsOk, login.Age, login.RestrictType));
        Assert.Equal(new DateTimeOffset(2026, 1, 3, 20, 58, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds(), login.SrvTime);
        Assert.Equal(1, Assert.Single(Heard.Payments).RestrictType);
    }

    /// <summary>
    /// values[0] repeats the state and is skipped. Any state other than login and register is sent
    /// as a payment check, whose amount is parsed back to an integer.
    /// </summary>
    private void Send(string state, string[] values)
    {
        switch (state)
        {
            case "login": HttpService.postHttpLogin(values[1], values[2], Heard, Heard); break;
            case "register": HttpService.postHttpRegister(values[1], values[2], values[3], Heard, Heard); break;
            default: HttpService.postCheckPayment(values[1], int.Parse(values[2]), values[3], Heard); break;
        }
    }
}
