using Engine.Diagnostics;

namespace Platform.Utility;

/// <summary>The running "activity" of the desktop game; its instance calls are logged.</summary>
public sealed class DesktopActivity
{
    public int GroupJoinRequests { get; private set; }

    /// <summary>There is no chat app on the desktop: the request is logged and counted as handled.</summary>
    public bool joinQQGroup()
    {
        GroupJoinRequests++;
        Log.Info("[desktop] Joining the publisher's chat group is not available on the desktop; the request is logged only.");
        return true;
    }
}
