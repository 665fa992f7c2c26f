/*
 * Builds each service request as an ordered string map, posts it and turns the outcome into a
 * record or an error text for the caller's listener. sendJsonRequest encodes and sends; a success
 * map goes to OnAnswer, which decodes, reads, optionally simulates, hands out replacement texts
 * and then responds, while a failure map goes to OnFailure. The class keeps no state: the address
 * comes from KitSettings and the simulation switches from CommonConfig at each use. Listeners may
 * be null, and their share of the outcome is then dropped.
 */
using System.Text;
using System.Text.Json;
using Addiction.Core;
using Engine.Diagnostics;

namespace Addiction.Net;

/// <summary>
/// The kit's client of the anti-addiction service: login, real-name registration and payment check,
/// each a form post of a Base64 JSON request answered by a Base64 JSON object. Every call returns at
/// once; listeners hear the outcome later on the main thread.
/// </summary>
public static class HttpService
{
    public const string NetworkErrorText = "网络错误， 暂时无法访问";
    public const string DataErrorText = "服务器数据错误";

    /// <summary>
    /// All three addresses are the same setting, so the "state" member of a request is what tells
    /// login, register and checkpay apart.
    /// </summary>
    public static string REGISTER_URL => KitSettings.Current.ServiceUrl;
    public static string LOGIN_URL => KitSettings.Current.ServiceUrl;
    public static string CHECKPAY_URL => KitSettings.Current.ServiceUrl;

    /// <summary>
    /// Without an unreachable callback, a service that cannot be reached ends in onFail like other
    /// failures.
    /// </summary>
    public static void postHttpLogin(string token, string bundleId, ISrvLoginListener? requestListener, ISrvMessageListener? messageListener) =>
        postHttpLogin(token, bundleId, requestListener, messageListener, null);

    /// <summary>
    /// A login whose caller tells "the service cannot be reached" from every other failure: no HTTP answer
    /// came at all (no connection, a refused connection or address, the time-out, a connection dropped
    /// before the answer). Then <paramref name="onUnreachable"/> is heard instead of <c>onFail</c>. An
    /// answer with an error status, or one that cannot be read, is the service answering badly: <c>onFail</c>.
    /// </summary>
    internal static void postHttpLogin(string token, string bundleId, ISrvLoginListener? requestListener, ISrvMessageListener? messageListener,
        Action? onUnreachable)
    {
        var request = new OrderedDictionary<string, string> { ["state"] = "login", ["token"] = token, ["bundleId"] = bundleId };
        sendJsonRequest(request, LOGIN_URL,
            result => OnAnswer(result, reader => ReadLogin(reader, token), SimulateLogin, messageListener,
                r => requestListener?.onResponse(r), m => requestListener?.onFail(m)),
            failure =>
            {
                // Code "0" stands for no HTTP answer. Any other code, a missing code or a null
                // callback falls through to OnFailure, so the listener then hears
                // NetworkErrorText.
                if (onUnreachable != null && failure.TryGetValue("code", out var code) && code == "0")
                {
                    if (failure.TryGetValue("result", out var message)) Log.Error("[Register Error] " + message);
                    onUnreachable();
                    // Returning here keeps onFail from being heard as well as onUnreachable.
                    return;
                }
                OnFailure(failure, "[Register Error] ", m => requestListener?.onFail(m));
            });
    }

    public static void postHttpRegister(string cardNo, string realName, string bundleId, ISrvRegisterListener? requestListener, ISrvMessageListener? messageListener)
    {
        // Card number and name must not be null, because Trim runs before anything is sent.
        var request = new OrderedDictionary<string, string>
        {
            ["state"] = "register", ["cardNo"] = cardNo.Trim(), ["realName"] = realName.Trim(), ["bundleId"] = bundleId,
        };
        // Registration passes no simulation step, so its record holds only what the service
        // answered.
        sendJsonRequest(request, REGISTER_URL,
            result => OnAnswer(result, ReadRegister, null, messageListener, r => requestListener?.onResponse(r), m => requestListener?.onFail(m)),
            failure => OnFailure(failure, "[Register Error] ", m => requestListener?.onFail(m)));
    }

    public static void postCheckPayment(string token, int amount, string bundleId, ISrvCheckPayListener? requestListener)
    {
        // The map holds only strings, so an amount of 600 travels as the JSON string "600"; the
        // invariant culture keeps its form independent of the device language.
        var request = new OrderedDictionary<string, string>
        {
            ["state"] = "checkpay", ["token"] = token, ["amount"] = amount.ToString(System.Globalization.CultureInfo.InvariantCulture), ["bundleId"] = bundleId,
        };
        sendJsonRequest(request, CHECKPAY_URL,
            result => OnAnswer(result, reader => new PayLimitResponseData(reader.Int("restrictType")), SimulatePayment, null,
                r => requestListener?.onResponse(r), m => requestListener?.onFail(m)),
            failure => OnFailure(failure, "[Payment Error] ", m => requestListener?.onFail(m)));
    }

    /// <summary>Sends the map as a JSON object, members in the map's order, UTF-8 and Base64 encoded.</summary>
    public static void sendJsonRequest(OrderedDictionary<string, string> request, string url,
        Action<Dictionary<string, string>> onSuccess, Action<Dictionary<string, string>> onFailure) =>
        KitHttp.processUrlPost(url, EncodeRequest(request), onSuccess, onFailure);

    /// <summary>The wire text of a request: Base64 of its UTF-8 JSON object.</summary>
    public static string EncodeRequest(OrderedDictionary<string, string> request)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output and flushes it on disposal, so this block must close
        // before the stream is read below; otherwise the encoded text could be empty.
        using (var writer = new Utf8JsonWriter(buffer, KitJson.WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in request) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return Convert.ToBase64String(buffer.ToArray());
    }

    /// <summary>
    /// The token is the one that was sent; none is read from the answer. Missing or null members
    /// become false or 0, while a wrong type or a time past the last date throws FormatException,
    /// which OnAnswer reports as DataErrorText.
    /// </summary>
    private static LoginResponseData ReadLogin(AnswerReader reader, string sentToken) => new()
    {
        IsOk = reader.Bool("isok"),
        AccountType = reader.Int("accountType"),
        Age = reader.Int("age"),
        RestrictType = reader.Int("restrictType"),
        RemainTime = reader.Int("remainTime"),
        SrvTime = reader.UnixSeconds("saveTimeStamp"),
        Token = sentToken,
    };

    /// <summary>
    /// Unlike a login, a registration takes its token from the answer; token and msg stay null when
    /// absent.
    /// </summary>
    private static RegisterResponseData ReadRegister(AnswerReader reader) => new()
    {
        IsOk = reader.Bool("isok"),
        AccountType = reader.Int("accountType"),
        Token = reader.String("token"),
        Age = reader.Int("age"),
        Msg = reader.String("msg"),
        RestrictType = reader.Int("restrictType"),
        RemainTime = reader.Int("remainTime"),
        SrvTime = reader.UnixSeconds("saveTimeStamp"),
    };

    /// <summary>
    /// Overwrites only these four members; account type, remaining time and token stay as answered.
    /// The simulated 20:58 lies two minutes before the 21:00 at which CountTimeService ends its
    /// window.
    /// </summary>
    private static void SimulateLogin(LoginResponseData record)
    {
        if (!CommonConfig.useSimulateLoginData) return;
        record.IsOk = true;
        record.Age = CommonConfig.simulateLoginAge;
        record.RestrictType = CommonConfig.simulateLoginRestrictType;
        record.SrvTime = KitClock.TodayAtLocal(20, 58, 0);
    }

    private static void SimulatePayment(PayLimitResponseData record)
    {
        if (CommonConfig.useSimulateLoginData) record.RestrictType = CommonConfig.simulatePaymentRestrictType;
    }

    /// <summary>
    /// Decoding and reading fail separately, but both log the exception and give the listener the
    /// same DataErrorText, never the details.
    /// </summary>
    private static void OnAnswer<T>(Dictionary<string, string> result, Func<AnswerReader, T> read, Action<T>? simulate,
        ISrvMessageListener? messageListener, Action<T> respond, Action<string> fail)
    {
        if (!result.TryGetValue("result", out var body)) return;
        AnswerReader reader;
        T record;
        try
        {
            reader = AnswerReader.Open(body);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or JsonException or ArgumentException)
        {
            Log.Exception(e);
            fail(DataErrorText);
            return;
        }

        // The reader is disposed before respond runs, so a record must hold plain values and
        // nothing that still points into the JSON document.
        using (reader)
        {
            try
            {
                // Simulation comes after reading, so a simulated login still needs a readable
                // answer from the service.
                record = read(reader);
                simulate?.Invoke(record);
            }
            catch (FormatException e)
            {
                Log.Exception(e);
                fail(DataErrorText);
                return;
            }

            if (messageListener != null)
            {
                // A malformed "Message" costs only the replacement texts: it is logged, the map
                // stays empty, onUpdate is skipped and the record is still delivered. Texts go out
                // before respond, so they arrive ahead of the outcome they may describe.
                Dictionary<string, string> texts = new();
                try { texts = reader.Messages(); }
                catch (FormatException e) { Log.Exception(e); }
                if (texts.Count > 0) messageListener.onUpdate(texts);
            }
        }
        respond(record);
    }

    /// <summary>
    /// The transport's own message goes to the log only; the listener gets the fixed
    /// NetworkErrorText, whatever the cause.
    /// </summary>
    private static void OnFailure(Dictionary<string, string> failure, string prefix, Action<string> fail)
    {
        if (failure.TryGetValue("result", out var message)) Log.Error(prefix + message);
        fail(NetworkErrorText);
    }
}
