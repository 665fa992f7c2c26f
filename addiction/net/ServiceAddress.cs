namespace Addiction.Net;

/// <summary>
/// Which service addresses the kit talks to: https only, so tokens and identity numbers never cross the
/// network in the clear; plain http is accepted on the loopback interface alone, for the local test service.
/// </summary>
public static class ServiceAddress
{
    public static bool TryAccept(string url, out Uri? uri)
    {
        uri = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        var accepted = parsed.Scheme == Uri.UriSchemeHttps
            || (parsed.Scheme == Uri.UriSchemeHttp && IsLoopback(parsed));
        if (accepted) uri = parsed;
        return accepted;
    }

    private static bool IsLoopback(Uri uri) => uri.IsLoopback;
}
