using System.Diagnostics;

namespace zindari;

/// <summary>What a debugger shows of a key collection.</summary>
public sealed class DictionaryKeyCollectionDebugView<TKey, TValue>(ICollection<TKey> collection)
{
    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public TKey[] Items => collection.ToArray();
}
