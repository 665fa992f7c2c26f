using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// Turns the engine's pause and focus reports into the bus events of the application going to the
/// background and coming back, and runs the named actions bound to those moves.
/// </summary>
public sealed class ZDAppState : SingletonMono<ZDAppState>
{
    // Insertion-ordered tables: a rebinding keeps the name's place, new names go last.
    private readonly OrderedActions OnGameInBackgroudEvents = new();
    private readonly OrderedActions OnGameIsFocusedEvents = new();
    private bool isPause;
    private bool isFocus;

    /// <summary>Does nothing; calling it through <see cref="SingletonMono{T}.Instance"/> makes the component exist.</summary>
    public void Initialize() { }

    /// <summary>Binds an action to the move to the background; a name already bound gets the new action.</summary>
    public void BindEvent_OnGameInBackgroud(Action action, string eventName) => OnGameInBackgroudEvents.Set(eventName, action);

    /// <summary>Binds an action to the return to the foreground; a name already bound gets the new action.</summary>
    public void BindEvent_OnGameIsFocused(Action action, string eventName) => OnGameIsFocusedEvents.Set(eventName, action);

    /// <summary>Removes the name from both tables where it is bound.</summary>
    public void UnBindEvent(string eventName)
    {
        OnGameInBackgroudEvents.Remove(eventName);
        OnGameIsFocusedEvents.Remove(eventName);
    }

    /// <summary>Bus callback of <see cref="TGlobalEvents.APP_ISBACKGROUND"/>.</summary>
    public void OnGameInBackgroud(int key, object[] paramList)
    {
        Log.Info("[ZDAppState]应用切入到了后台");
        OnGameInBackgroudEvents.RunAll();
    }

    /// <summary>Bus callback of <see cref="TGlobalEvents.APP_ISFOCUS"/>.</summary>
    public void OnGameIsFocused(int key, object[] paramList)
    {
        Log.Info("[ZDAppState]应用回到了前台");
        OnGameIsFocusedEvents.RunAll();
    }

    protected override void OnCreate()
    {
        var bus = GameEventMgr.Instance;
        bus.Subscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        bus.Subscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    protected override void OnAppPause(bool paused) => isPause = paused;

    protected override void OnAppFocus(bool focused)
    {
        isFocus = focused;
        if (focused && isPause)
            GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, TEventLayer.LayerEnum.KERNEL_EVT, Array.Empty<object>());
        if (isPause && !isFocus)
            GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, TEventLayer.LayerEnum.KERNEL_EVT, Array.Empty<object>());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        var bus = GameEventMgr.Instance;
        bus.Unsubscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        bus.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
        OnGameInBackgroudEvents.Clear();
        OnGameIsFocusedEvents.Clear();
    }
}
