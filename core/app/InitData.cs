namespace Core.App;

/// <summary>The configuration server's answer, as it arrives: every field is text.</summary>
public sealed class InitData
{
    public string? apply { get; set; }
    public string? tenjin { get; set; }
    public string? jisha_webview { get; set; }
    public string? pause_limit_secound { get; set; }
    public string? menu_limit_secound { get; set; }
    public string? menu_limit_count { get; set; }
    public string? ads_kidou { get; set; }
}
