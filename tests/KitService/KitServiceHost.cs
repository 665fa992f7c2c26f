using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace KitService;

/// <summary>
/// A local stand-in of the publisher's anti-addiction service on 127.0.0.1 with a port the system
/// chooses: one form-post endpoint "/api/fcm/" taking "params" (Base64 of a UTF-8 JSON object) and
/// answering Base64 JSON. It records every decoded request and answers from the script queue first,
/// then by its realistic behaviour.
/// </summary>
public sealed class KitServiceHost : IAsyncDisposable
{
    public const string EndpointPath = "/api/fcm/";

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    private readonly WebApplication app;
    private readonly ConcurrentQueue<KitReply> script = new();
    private readonly List<KitRequest> requests = new();
    private readonly object gate = new();

    private KitServiceHost(WebApplication app, Func<DateTimeOffset> now)
    {
        this.app = app;
        Realistic = new RealisticService(now);
    }

    /// <summary>The endpoint's address, such as "http://127.0.0.1:40123/api/fcm/".</summary>
    public string Url { get; private set; } = "";

    /// <summary>The address of the service without the path.</summary>
    public Uri BaseAddress { get; private set; } = new("http://127.0.0.1/");

    public RealisticService Realistic { get; }

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<KitRequest> Requests
    {
        get { lock (gate) return requests.ToArray(); }
    }

    /// <summary>Requests whose body could not be decoded (not Base64, not UTF-8, not a JSON object of strings).</summary>
    public int UndecodableRequests { get; private set; }

    /// <summary>Starts the service; <paramref name="clock"/> is the service's own clock (the system clock by default).</summary>
    public static async Task<KitServiceHost> StartAsync(TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        var app = builder.Build();
        app.Urls.Add("http://127.0.0.1:0");
        var provider = clock ?? TimeProvider.System;
        var host = new KitServiceHost(app, () => provider.GetUtcNow());
        app.MapPost(EndpointPath, host.HandleAsync);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        host.BaseAddress = new Uri(address.TrimEnd('/') + "/");
        host.Url = new Uri(host.BaseAddress, EndpointPath).ToString();
        return host;
    }

    /// <summary>Queues a scripted reply; each request takes the oldest one.</summary>
    public KitServiceHost Enqueue(KitReply reply)
    {
        script.Enqueue(reply);
        return this;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private async Task HandleAsync(HttpContext context)
    {
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        var raw = form["params"].ToString();
        var request = Decode(raw);
        if (request == null)
        {
            lock (gate) UndecodableRequests++;
        }
        else
        {
            lock (gate) requests.Add(request);
        }

        if (script.TryDequeue(out var reply))
        {
            if (reply.Delay > TimeSpan.Zero)
            {
                try { await Task.Delay(reply.Delay, context.RequestAborted); }
                catch (OperationCanceledException) { return; }
            }
            if (reply.Drop)
            {
                context.Abort();
                return;
            }
            context.Response.StatusCode = reply.Status;
            if (!string.IsNullOrEmpty(reply.Body)) await context.Response.WriteAsync(reply.Body, context.RequestAborted);
            return;
        }

        if (request == null)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        var (status, answer) = Realistic.Answer(request);
        context.Response.StatusCode = status;
        if (answer != null) await context.Response.WriteAsync(KitReply.Encode(answer.ToJsonString()), context.RequestAborted);
    }

    private static KitRequest? Decode(string raw)
    {
        try
        {
            var json = StrictUtf8.GetString(Convert.FromBase64String(raw));
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var fields = new List<KeyValuePair<string, string>>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String) return null;
                fields.Add(new(member.Name, member.Value.GetString()!));
            }
            return new KitRequest(raw, json, fields);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or JsonException)
        {
            return null;
        }
    }
}
