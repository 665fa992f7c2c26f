using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Reactive;

namespace Addiction.Net;

/// <summary>
/// The kit's one form post. The request runs on the HTTP client's own threads; its outcome is posted to
/// the engine's main-thread queue, so every action runs on the main thread in a later frame.
/// </summary>
public static class KitHttp
{
    /// <summary>How long a request may take before it counts as unanswered.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(3);

    private static int outstanding;

    /// <summary>Requests sent whose outcome has not been handed to the main thread yet.</summary>
    public static int Outstanding => Volatile.Read(ref outstanding);

    private static readonly HttpClient Client = new(new SocketsHttpHandler { ConnectTimeout = TimeOut }) { Timeout = TimeOut };

    /// <summary>
    /// Posts <paramref name="base64"/> as the form field "params". Success hears {"result": body, "code": status};
    /// a failure hears {"result": message, "code": status}. Returns at once.
    /// </summary>
    public static void processUrlPost(string url, string base64, Action<Dictionary<string, string>> onSuccess, Action<Dictionary<string, string>> onFailure)
    {
        var mainThread = Runtime.Current.MainThread;
        url = url.Replace("\r", "").Replace("\n", "").Trim();
        if (!ServiceAddress.TryAccept(url, out var uri))
        {
            Log.Error("[AntiAddictionKit]Refused to send to a service address that is not https: " + url);
            mainThread.Post(() => onFailure(Failure(0)));
            return;
        }
        Interlocked.Increment(ref outstanding);
        _ = SendAsync(uri!, base64, onSuccess, onFailure, mainThread);
    }

    private static async Task SendAsync(Uri uri, string base64, Action<Dictionary<string, string>> onSuccess,
        Action<Dictionary<string, string>> onFailure, MainThreadQueue mainThread)
    {
        var status = 0;
        string? body = null;
        try
        {
            using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("params", base64)]);
            using var response = await Client.PostAsync(uri, form).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (response.IsSuccessStatusCode) body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Connection refused, time-out, a broken transfer: all of them are "no answer" to the kit,
            // which logs that as its own error. The cause is kept here; the address goes without its
            // query and the form (it carries the player's identity) is never written.
            Log.Info($"[AntiAddictionKit]No answer from {uri.GetLeftPart(UriPartial.Path)}: {e.GetType().Name}: {e.Message}");
            body = null;
        }

        try
        {
            Deliver(body, status, onSuccess, onFailure, mainThread);
        }
        finally
        {
            Interlocked.Decrement(ref outstanding);
        }
    }

    private static void Deliver(string? body, int status, Action<Dictionary<string, string>> onSuccess,
        Action<Dictionary<string, string>> onFailure, MainThreadQueue mainThread)
    {
        if (body != null)
        {
            var result = new Dictionary<string, string> { ["result"] = body, ["code"] = status.ToString(CultureInfo.InvariantCulture) };
            mainThread.Post(() => onSuccess(result));
        }
        else
        {
            var failure = Failure(status);
            mainThread.Post(() => onFailure(failure));
        }
    }

    private static Dictionary<string, string> Failure(int status)
    {
        var code = status.ToString(CultureInfo.InvariantCulture);
        var message = status != 0
            ? string.Format(CultureInfo.InvariantCulture, "post方式请求失败, 错误http代码 {0}", code)
            : string.Format(CultureInfo.InvariantCulture, "服务器无响应 ,错误http代码 {0}", code);
        return new Dictionary<string, string> { ["result"] = message, ["code"] = code };
    }
}
