namespace Addiction.Net;

/// <summary>The service's answer to a login, or one the kit builds itself.</summary>
public sealed class LoginResponseData
{
    public LoginResponseData() { }

    /// <summary>A login answer made by the kit, with no remaining time and no server time.</summary>
    public LoginResponseData(string token, bool isok, int accountType, int age, int restrictType)
    {
        Token = token;
        IsOk = isok;
        AccountType = accountType;
        Age = age;
        RestrictType = restrictType;
    }

    public string Token { get; internal set; } = "";
    public bool IsOk { get; internal set; }
    public int AccountType { get; internal set; }
    public int Age { get; internal set; }
    public int RestrictType { get; internal set; }

    /// <summary>Read from the answer; the kit does not use it.</summary>
    public int RemainTime { get; internal set; }

    /// <summary>The service's clock, Unix seconds.</summary>
    public long SrvTime { get; internal set; }
}
