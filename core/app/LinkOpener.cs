using Engine.Core;
using Engine.Diagnostics;

namespace Core.App;

/// <summary>
/// Hands links to the system's browser or mail program. Only web pages (http, https) and mail links
/// (mailto) go out; an empty link or any other kind of address is refused with a log line, so a link
/// setting left blank or mistyped cannot start some other program.
/// </summary>
public static class LinkOpener
{
    /// <summary>The kinds of address that may be opened.</summary>
    public static readonly IReadOnlyList<string> AllowedSchemes = new[] { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    /// <summary>Opens the link when it is a web or mail address; answers whether it went out.</summary>
    public static bool Open(string? url)
    {
        if (!TryCheck(url, out var checkedUrl, out var reason))
        {
            Log.Warning($"The link is not opened: {reason}.");
            return false;
        }
        Runtime.Current.App.OpenURL(checkedUrl);
        return true;
    }

    /// <summary>
    /// Whether <paramref name="url"/> is an absolute http, https or mailto address; gives it back in its
    /// escaped form, or the reason for the refusal.
    /// </summary>
    public static bool TryCheck(string? url, out string checkedUrl, out string reason)
    {
        checkedUrl = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return false;
        }
        var text = url.Trim();
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            reason = $"'{text}' is not an address";
            return false;
        }
        if (!AllowedSchemes.Contains(uri.Scheme))
        {
            reason = $"'{text}' is neither a web page nor a mail address";
            return false;
        }
        var isMail = uri.Scheme == Uri.UriSchemeMailto;
        if (isMail ? text.Length <= "mailto:".Length : string.IsNullOrEmpty(uri.Host))
        {
            reason = $"'{text}' names no {(isMail ? "recipient" : "host")}";
            return false;
        }
        checkedUrl = uri.AbsoluteUri;
        reason = "";
        return true;
    }
}
