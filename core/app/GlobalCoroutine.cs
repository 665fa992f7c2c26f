using System.Collections;
using Engine.Core;

namespace Core.App;

/// <summary>
/// Runs a routine on a scene object of its own, "GlobalCoroutine", one step per frame, and destroys that
/// object when the routine ends. A scene change destroys the host and drops the routine.
/// </summary>
public sealed class GlobalCoroutine : Component
{
    /// <summary>Starts driving <paramref name="routine"/> on a fresh host; its first step runs inside this call.</summary>
    public static void Go(IEnumerator routine)
    {
        var host = new SceneObject("GlobalCoroutine").AddComponent<GlobalCoroutine>();
        host.StartRoutine(Drive(routine, host));
    }

    // Whatever the driven routine yields (a timed wait, a nested routine) is ignored on purpose: the
    // callers poll for readiness, and each poll takes exactly one frame.
    private static IEnumerator Drive(IEnumerator routine, GlobalCoroutine host)
    {
        while (routine.MoveNext()) yield return null;
        host.SceneObject.Destroy();
    }
}
