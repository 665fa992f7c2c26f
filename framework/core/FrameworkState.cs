namespace zindari;

/// <summary>
/// The framework's process-wide state. A host that starts a fresh engine in the same process (every
/// test does) calls <see cref="ResetForNewEngine"/> so that nothing of the last engine's run is left:
/// bus listeners, the pause and its stored time scale, the loaded preferences, the package index and the
/// ad and rating state.
/// </summary>
public static class FrameworkState
{
    public static void ResetForNewEngine()
    {
        GameEventMgr.Instance.CleanUpAll();
        ZindariSystem.ResetForNewProcess();
        XPlayerPrefs.ResetForNewProcess();
        StreamingAssetStream.ResetForNewProcess();
        ZindariAdMgr.ResetForNewProcess();
        ZDADSDK.ResetForNewProcess();
        ZindariAppRate.ResetForNewProcess();
    }
}
