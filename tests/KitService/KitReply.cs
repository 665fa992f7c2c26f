using System.Text;
using System.Text.Json.Nodes;

namespace KitService;

/// <summary>A scripted answer of the local service for the next request.</summary>
public sealed record KitReply
{
    /// <summary>The body sent, as is; none sends an empty body.</summary>
    public string? Body { get; init; }

    public int Status { get; init; } = 200;

    /// <summary>Waited before answering.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Closes the connection instead of answering.</summary>
    public bool Drop { get; init; }

    /// <summary>A JSON answer, encoded the way the service encodes its answers (UTF-8, Base64).</summary>
    public static KitReply Json(JsonObject answer) => Raw(Encode(answer.ToJsonString()));

    /// <summary>A JSON answer from its text, encoded as UTF-8 and Base64.</summary>
    public static KitReply JsonText(string json) => Raw(Encode(json));

    public static KitReply Raw(string body) => new() { Body = body };

    public static KitReply WithStatus(int status) => new() { Status = status, Body = "" };

    public static KitReply Dropped() => new() { Drop = true };

    public static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    public KitReply After(TimeSpan delay) => this with { Delay = delay };
}
