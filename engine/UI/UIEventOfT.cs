namespace Engine.UI;

/// <summary>
/// A UI event with one argument, such as a pager's page index. Scene listeners receive the argument
/// when their method takes one, else their own stored argument; see <see cref="UIEvent"/> for the order
/// and for when a run-time listener stops.
/// </summary>
public sealed class UIEvent<T>
{
    private readonly OwnedListeners<Action<T>> listeners = new();

    /// <summary>The listeners written in scene data; the scene loader fills this list.</summary>
    public List<PersistentCall> Persistent { get; } = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var call in Persistent.ToArray())
        {
            var withValue = call.Argument == null ? call with { Argument = value } : call;
            UIEventGuard.Run(() => Dispatch(withValue, call), call.Method);
        }
        foreach (var (listener, owner) in listeners.Live()) UIEventGuard.Run(() => listener(value), listener.Method.Name, owner);
    }

    // A scene method may ignore the value: try it with the value first, then without.
    private static void Dispatch(PersistentCall withValue, PersistentCall original)
    {
        var target = Core.Runtime.Current.Scenes.Find(original.ObjectPath);
        var takesOne = target != null && target.Components.Any(c => c.IsAlive
            && (original.ComponentType == null || c.GetType().Name == original.ComponentType)
            && Messaging.MethodCalls.Find(c.GetType(), original.Method, 1) != null);
        (takesOne ? withValue : original with { Argument = null }).Invoke();
    }
}
