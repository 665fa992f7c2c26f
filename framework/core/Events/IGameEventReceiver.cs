namespace zindari;

/// <summary>Something that subscribes its own bus callbacks and can take them back.</summary>
public interface IGameEventReceiver
{
    void RegisterEvents();
    void UnRegisterEvents();
}
