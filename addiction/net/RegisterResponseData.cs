namespace Addiction.Net;

/// <summary>The service's answer to a real-name registration.</summary>
public sealed class RegisterResponseData
{
    public bool IsOk { get; internal set; }
    public int AccountType { get; internal set; }
    public string? Token { get; internal set; }
    public int Age { get; internal set; }
    public string? Msg { get; internal set; }
    public int RestrictType { get; internal set; }

    /// <summary>Read from the answer; the kit does not use it.</summary>
    public int RemainTime { get; internal set; }

    /// <summary>The service's clock, Unix seconds.</summary>
    public long SrvTime { get; internal set; }

    /// <summary>A refused registration carrying only a message (the form's cancel).</summary>
    public static RegisterResponseData createErrorData(string msg) => new() { IsOk = false, Msg = msg };
}
