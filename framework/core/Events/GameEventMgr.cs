using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// The framework's event bus. Listeners subscribe to an event id on a layer; a send calls every
/// listener of that id and layer in subscription order. Main thread only; there is no lock.
/// </summary>
public sealed class GameEventMgr : Singleton<GameEventMgr>
{
    private Dictionary<int, ListenerWrap> mAllListenerMap = new(50);

    private GameEventMgr() { }

    /// <summary>Adds the callback; false when the id is out of range or the callback is already there.</summary>
    public bool Subscribe<TKey>(TKey key, OnEvent fun, TEventLayer.LayerEnum layer) where TKey : struct, Enum
    {
        var id = Convert.ToInt32(key);
        if (id > TEventLayer.maxEventCount)
        {
            Log.Warning("键值超出TEventLayer的极限范围:" + key);
            return false;
        }
        var listKey = ListKey(id, layer);
        if (!mAllListenerMap.TryGetValue(listKey, out var wrap))
        {
            wrap = new ListenerWrap();
            mAllListenerMap.Add(listKey, wrap);
        }
        if (wrap.Add(fun)) return true;
        Log.Warning("Already Register Same Event:" + key);
        return false;
    }

    /// <summary>Removes the first callback equal to <paramref name="fun"/> (same method, same target).</summary>
    public void Unsubscribe<TKey>(TKey key, OnEvent fun, TEventLayer.LayerEnum layer) where TKey : struct, Enum
    {
        if (mAllListenerMap.TryGetValue(ListKey(Convert.ToInt32(key), layer), out var wrap)) wrap.Remove(fun);
    }

    /// <summary>Calls every listener of the id and layer; true when a listener list exists for them.</summary>
    public bool Send<TKey>(TKey key, TEventLayer.LayerEnum layer, params object[] param) where TKey : struct, Enum
    {
        var id = Convert.ToInt32(key);
        if (id > TEventLayer.maxEventCount)
        {
            Log.Warning("键值超出TEventLayer的极限范围:" + key);
            return false;
        }
        var listKey = ListKey(id, layer);
        return mAllListenerMap.TryGetValue(listKey, out var wrap) && wrap.Fire(listKey, param);
    }

    /// <summary>Drops every listener list of the layer.</summary>
    public void CleanUp(TEventLayer.LayerEnum layer)
    {
        var low = (int)layer * TEventLayer.maxEventCount;
        var high = low + TEventLayer.maxEventCount;
        foreach (var k in mAllListenerMap.Keys.Where(k => k >= low && k <= high).ToArray()) mAllListenerMap.Remove(k);
    }

    /// <summary>Drops every listener list.</summary>
    public void CleanUpAll() => mAllListenerMap = new Dictionary<int, ListenerWrap>(50);

    public void InitModule() { }

    private static int ListKey(int id, TEventLayer.LayerEnum layer) => (int)layer * TEventLayer.maxEventCount + id;

    /// <summary>The listeners of one list key, in subscription order.</summary>
    public sealed class ListenerWrap
    {
        private LinkedList<OnEvent>? mEventList;

        internal bool Add(OnEvent fun)
        {
            mEventList ??= new LinkedList<OnEvent>();
            if (mEventList.Contains(fun)) return false;
            mEventList.AddLast(fun);
            return true;
        }

        internal void Remove(OnEvent fun) => mEventList?.Remove(fun);

        /// <summary>
        /// Calls the listeners in order. A listener may remove itself (or be removed) while it runs and the
        /// walk still reaches the ones after it; listeners added during the walk are called too.
        /// </summary>
        internal bool Fire(int listKey, object[] param)
        {
            if (mEventList == null) return false;
            var node = mEventList.First;
            while (node != null)
            {
                var noted = node.Next;
                node.Value(listKey, param);
                node = node.List != null ? node.Next : noted;
            }
            return true;
        }
    }
}
