namespace Engine.App;

/// <summary>
/// The system's way of showing a link: the browser for a web page, the mail program for a mail link.
/// The host connects one; game code asks through <see cref="AppInfo.OpenURL"/>.
/// </summary>
public interface IUrlOpener
{
    /// <summary>Hands the link to the system. Implementations refuse what they cannot open safely.</summary>
    void Open(string url);
}
