using System.Diagnostics;

namespace zindari;

/// <summary>What a debugger shows of a value collection.</summary>
public sealed class DictionaryValueCollectionDebugView<TKey, TValue>(ICollection<TValue> collection)
{
    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public TValue[] Items => collection.ToArray();
}
