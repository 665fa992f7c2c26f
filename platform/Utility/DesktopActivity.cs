using Engine.Diagnostics;

namespace Platform.Utility;

/// <summary>The running "activity" of the desktop game; its instance calls are logged.</summary>
public sealed class DesktopActivity
{
    /// <summary>The one line the player reads when the chat group cannot be joined here.</summary>
    public const string NoChatAppLine = "电脑上没有聊天软件，无法加入群聊。";

    public int GroupJoinRequests { get; private set; }

    /// <summary>Raised with what the player should be told on screen.</summary>
    public event Action<OverlayRequest>? OverlayRequested;

    /// <summary>There is no chat app on the desktop: the player is told so, and the request counts as handled.</summary>
    public bool joinQQGroup()
    {
        GroupJoinRequests++;
        Log.Info("[desktop] Joining the publisher's chat group is not available on the desktop.");
        OverlayRequested?.Invoke(new OverlayRequest(OverlayKind.Alert, "加入群聊", NoChatAppLine, null));
        return true;
    }
}
