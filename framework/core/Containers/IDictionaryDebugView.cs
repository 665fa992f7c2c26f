using System.Diagnostics;

namespace zindari;

/// <summary>What a debugger shows of a map: its pairs.</summary>
public sealed class IDictionaryDebugView<K, V>(IDictionary<K, V> dictionary)
{
    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public KeyValuePair<K, V>[] Items => dictionary.ToArray();
}
