/*
 * Checks how HttpService reports requests that never yield a usable HTTP answer. Each test
 * prepares the local Service or points KitSettings at another address, sends a request and pumps
 * until Heard has a result. The listener gets one network error text, while the error log keeps
 * the status code that tells the cases apart.
 */
using System.Net;
using System.Net.Sockets;
using Addiction.Core;
using Addiction.Net;
using Addiction.Tests.Support;
using Engine.Diagnostics;
using KitService;

namespace Addiction.Tests.Net;

public sealed class TransportFailureTests : KitTestBase
{
    /// <summary>
    /// A status of 500 is logged with its code, while no answer at all is logged as code 0. The 3.5
    /// s reply is valid but comes after the client has given up, so it counts as no answer. Login
    /// and register share the same log prefix; only the payment check has its own.
    /// </summary>
    [Theory]
    [InlineData("status 500", "login", "[Register Error] post方式请求失败, 错误http代码 500")]
    [InlineData("status 500", "checkpay", "[Payment Error] post方式请求失败, 错误http代码 500")]
    [InlineData("status 500", "register", "[Register Error] post方式请求失败, 错误http代码 500")]
    [InlineData("closed port", "login", "[Register Error] 服务器无响应 ,错误http代码 0")]
    [InlineData("closed port", "checkpay", "[Payment Error] 服务器无响应 ,错误http代码 0")]
    [InlineData("reply after 3.5 s", "login", "[Register Error] 服务器无响应 ,错误http代码 0")]
    [InlineData("dropped connection", "checkpay", "[Payment Error] 服务器无响应 ,错误http代码 0")]
    public void A_transport_failure_is_a_network_error_and_logs_the_http_message(string failure, string state, string logLine)
    {
        switch (failure)
        {
            case "status 500": Service.Enqueue(KitReply.WithStatus(500)); break;
            case "reply after 3.5 s": Service.Enqueue(KitReply.JsonText("{\"isok\": true}").After(TimeSpan.FromSeconds(3.5))); break;
            case "dropped connection": Service.Enqueue(KitReply.Dropped()); break;
            // The settings are replaced before the request goes out, since the address has to be
            // in place when the post method is called.
            case "closed port": KitSettings.Current = new KitSettings { ServiceUrl = $"http://127.0.0.1:{ClosedPort()}/api/fcm/" }; break;
        }

        switch (state)
        {
            case "login": HttpService.postHttpLogin(MinorToken, "com.test.app", Heard, Heard); break;
            case "register": HttpService.postHttpRegister("11010520120315002X", "张三", "com.test.app", Heard, Heard); break;
            default: HttpService.postCheckPayment(MinorToken, 6, "com.test.app", Heard); break;
        }

        PumpUntil(() => Heard.Count > 0, "the failure");
        Assert.Equal(["网络错误， 暂时无法访问"], Heard.Failures);
        Assert.Contains(logLine, T.LogLines(LogLevel.Error));
    }

    /// <summary>
    /// A plain http address to another host ends like an unreachable server, with code 0 and the
    /// same text for the listener. Loopback over http is accepted, which the local Service relies
    /// on.
    /// </summary>
    [Fact]
    public void Only_https_or_loopback_addresses_are_used_and_line_breaks_are_dropped()
    {
        KitSettings.Current = new KitSettings { ServiceUrl = "http://example.com/api/fcm/" };
        HttpService.postHttpLogin(MinorToken, "com.test.app", Heard, null);
        PumpUntil(() => Heard.Count > 0, "the refusal");
        Assert.Equal(["网络错误， 暂时无法访问"], Heard.Failures);
        Assert.Contains("[Register Error] 服务器无响应 ,错误http代码 0", T.LogLines(LogLevel.Error));

        // Line breaks are put around and in the middle of the address, so trimming the ends alone
        // would not be enough to reach the service.
        KitSettings.Current = new KitSettings { ServiceUrl = " \r\n" + Service.Url.Replace("/api/", "/api\n/") + "\r\n " };
        Service.Enqueue(KitReply.JsonText("{\"isok\": true}"));
        HttpService.postHttpLogin(MinorToken, "com.test.app", Heard, null);
        // Waits on Logins and not on Count, because the earlier refusal has already made Count
        // greater than zero.
        PumpUntil(() => Heard.Logins.Count > 0, "the answer");
        Assert.Single(Service.Requests);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. Once the listener is stopped nothing accepts
    /// connections there, so a request to it is refused.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
