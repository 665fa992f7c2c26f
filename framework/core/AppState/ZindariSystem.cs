using Engine.Audio;
using Engine.Timing;

namespace zindari;

/// <summary>The framework's start-up and the game's pause around full-screen ads.</summary>
public static class ZindariSystem
{
    private static bool isGamePause;
    private static float timeScale = 1f;

    /// <summary>The framework's pause flag.</summary>
    public static bool IsGamePause => isGamePause;

    /// <summary>
    /// Raised with true when the game pauses and false when it goes on, beside the bus events, right
    /// after the engine's global sound pause was switched.
    /// </summary>
    public static event Action<bool>? SoundPauseRequested;

    /// <summary>Framework start-up: starts the trackers.</summary>
    public static void InitAllSystem() => ZindariTrackerMgr.Instance.Init();

    /// <summary>
    /// Pauses (true) or resumes (false) the game's time and sound: the time scale and the engine's global
    /// sound pause. The pause event goes out before the time scale drops to 0; the resume event after
    /// it is restored.
    /// </summary>
    public static void SetGamePauseActive(bool pause)
    {
        if (pause)
        {
            var wasPaused = isGamePause;
            isGamePause = true;
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT, Array.Empty<object>());
            AudioListener.Pause = true;
            SoundPauseRequested?.Invoke(true);
            // A second pause before the resume must not store the paused scale of 0, or the resume
            // would leave the game frozen; the scale from before the first pause is kept.
            if (!wasPaused) timeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            isGamePause = false;
            Time.TimeScale = timeScale;
            AudioListener.Pause = false;
            SoundPauseRequested?.Invoke(false);
            GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, TEventLayer.LayerEnum.AUDIO_EVT, Array.Empty<object>());
        }
    }

    /// <summary>Back to the state of a fresh process; a new engine runtime starts from here.</summary>
    internal static void ResetForNewProcess()
    {
        isGamePause = false;
        timeScale = 1f;
        SoundPauseRequested = null;
    }
}
