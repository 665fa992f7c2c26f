using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// Silences its listed audio sources (pitch 0) while the game is paused and gives them pitch 1 when it
/// goes on. The list is scene data; entries may be empty.
/// </summary>
public class SoundPauseComponents : Component, IGameEventReceiver
{
    /// <summary>The audio sources to silence; scene data, so an entry may be missing.</summary>
    public AudioSource?[]? CAudiosources;

    public virtual void RegisterEvents()
    {
        var bus = GameEventMgr.Instance;
        bus.Subscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        bus.Subscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    public virtual void UnRegisterEvents()
    {
        var bus = GameEventMgr.Instance;
        bus.Unsubscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        bus.Unsubscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    public void SEND_GAME_PAUSE(int key, object[] paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_PAUSE");
        PauseSound();
    }

    public void SEND_GAME_LIVE(int key, object[] paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_LIVE");
        RevertSound();
    }

    public void PauseSound() => SetPitch(0f);

    /// <summary>Back to pitch 1.0, whatever pitch the source had before the pause.</summary>
    public void RevertSound() => SetPitch(1f);

    protected override void OnCreate() => RegisterEvents();

    protected override void OnDestroyed() => UnRegisterEvents();

    private void SetPitch(float pitch)
    {
        if (CAudiosources == null) return;
        foreach (var source in CAudiosources)
            if (source != null && source.IsAlive) source.Pitch = pitch;
    }
}
