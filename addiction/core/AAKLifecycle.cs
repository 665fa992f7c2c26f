using Engine.Core;
using Engine.Diagnostics;

namespace Addiction.Core;

/// <summary>
/// Follows the application's pause and focus moves for the kit: a focus change while paused pauses or
/// resumes the play-time countdown. A pause report alone changes nothing.
/// </summary>
public sealed class AAKLifecycle : Component
{
    public const string ObjectName = "AAKLifecycle";

    private bool isPause;
    private bool isFocus = true;

    protected override void OnCreate() => SceneObject.MarkPersistent();

    protected override void OnAppPause(bool paused)
    {
        isPause = paused;
        Log.Info($"[OnApplicationPause]isPause {isPause} isFocus {isFocus}");
    }

    protected override void OnAppFocus(bool focused)
    {
        isFocus = focused;
        Log.Info($"[OnApplicationFocus]isPause {isPause} isFocus {isFocus}");
        if (!isPause) return;
        if (focused) AntiAddictionKit.onResume();
        else AntiAddictionKit.onPause();
    }
}
