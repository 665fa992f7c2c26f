using System.Collections;
using Engine.Core;

namespace zindari;

/// <summary>
/// A multi-map (one key, many values) whose whole state lives in plain fields and arrays, so that it
/// can be stored in scene and asset data. Values are never removed one by one. Like the dictionary, a
/// restored lookup recomputes its stored hashes before its first use.
/// </summary>
[Serializable]
public partial class SerializableLookup<TKey, TElement> : ILookup<TKey, TElement> where TKey : notnull
{
    [Serialized] private int[]? buckets;
    [Serialized] private int count;
    [Serialized] private int[]? entriesHashCode;
    [Serialized] private int[]? entriesNext;
    [Serialized] private TKey[]? entriesKey;
    [Serialized] private TElement[]? entriesValue;
    [NonSerialized] private int version;
    [NonSerialized] private int[]? hashedBuckets;

    public SerializableLookup() : this(0) { }

    public SerializableLookup(int initialCapacity) => Initialize(HashHelpers.GetPrime(initialCapacity));

    public SerializableLookup(int staticCapacity, bool forceSize) =>
        Initialize(forceSize ? staticCapacity : HashHelpers.GetPrime(staticCapacity));

    /// <summary>The key comparer (hash and equality); override to change key equality.</summary>
    protected virtual IEqualityComparer<TKey> Comparer => EqualityComparer<TKey>.Default;

    public int Capacity => buckets?.Length ?? 0;

    /// <summary>The number of stored values, not of distinct keys.</summary>
    public int Count => count;

    /// <summary>The key's values in the order they were added; empty for an unknown key.</summary>
    public ValueCollection this[TKey key]
    {
        get
        {
            var found = new List<TElement>();
            for (var i = First(key); i >= 0; i = entriesNext![i])
                if (Matches(i, key)) found.Add(entriesValue![i]);
            found.Reverse();
            return new ValueCollection(this, found);
        }
    }

    IEnumerable<TElement> ILookup<TKey, TElement>.this[TKey key] => this[key];

    /// <summary>Adds a value; a key may occur any number of times.</summary>
    public void Add(TKey key, TElement value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        EnsureHashes();
        if (buckets == null || buckets.Length == 0) Initialize(HashHelpers.GetPrime(0));
        if (count == buckets!.Length) Resize(HashHelpers.ExpandPrime(count));
        Append(key, value);
        version++;
    }

    public bool Contains(TKey key)
    {
        for (var i = First(key); i >= 0; i = entriesNext![i])
            if (Matches(i, key)) return true;
        return false;
    }

    /// <summary>The value added last for the key.</summary>
    public bool TryGetValue(TKey key, out TElement value)
    {
        for (var i = First(key); i >= 0; i = entriesNext![i])
        {
            if (!Matches(i, key)) continue;
            value = entriesValue![i];
            return true;
        }
        value = default!;
        return false;
    }

    public void Clear()
    {
        if (count <= 0) return;
        Array.Fill(buckets!, -1);
        Array.Clear(entriesHashCode!, 0, count);
        Array.Clear(entriesNext!, 0, count);
        Array.Clear(entriesKey!, 0, count);
        Array.Clear(entriesValue!, 0, count);
        count = 0;
        version++;
    }

    /// <summary>Shrinks to exactly the number of values, regrouped by key (each key's values in their order).</summary>
    public void TrimExcess()
    {
        var groups = this.Select(g => (g.Key, Values: g.ToArray())).ToArray();
        Initialize(count);
        count = 0;
        foreach (var (key, values) in groups)
            foreach (var v in values) Append(key, v);
    }

    /// <summary>Recomputes the stored hashes and chains at once; restored lookups also do it on first use.</summary>
    public void OnAfterDeserialize()
    {
        hashedBuckets = null;
        EnsureHashes();
    }

    /// <summary>One grouping per distinct key, in the order of each key's first slot.</summary>
    public IEnumerator<IGrouping<TKey, TElement>> GetEnumerator()
    {
        var seen = new HashSet<TKey>(Comparer);
        var v = version;
        for (var i = 0; i < count; i++)
        {
            if (v != version) throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
            if (seen.Add(entriesKey![i])) yield return new Grouping(this, entriesKey[i]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal int Version => version;

    // Takes the next free slot (there must be one) and puts it at the head of its key's chain, so a
    // chain lists a key's values newest first.
    private void Append(TKey key, TElement value)
    {
        var h = Hash(key);
        var target = h % buckets!.Length;
        var index = count++;
        entriesHashCode![index] = h;
        entriesKey![index] = key;
        entriesValue![index] = value;
        entriesNext![index] = buckets[target];
        buckets[target] = index;
    }

    private int Hash(TKey key) => Comparer.GetHashCode(key) & 0x7FFFFFFF;

    private int First(TKey key)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        EnsureHashes();
        return buckets == null || buckets.Length == 0 ? -1 : buckets[Hash(key) % buckets.Length];
    }

    private bool Matches(int i, TKey key) => entriesHashCode![i] == Hash(key) && Comparer.Equals(entriesKey![i], key);

    private void Initialize(int capacity)
    {
        buckets = new int[capacity];
        Array.Fill(buckets, -1);
        entriesHashCode = new int[capacity];
        entriesNext = new int[capacity];
        entriesKey = new TKey[capacity];
        entriesValue = new TElement[capacity];
        hashedBuckets = buckets;
    }

    private void Resize(int newSize)
    {
        var oldHashes = entriesHashCode!;
        var oldKeys = entriesKey!;
        var oldValues = entriesValue!;
        var used = count;
        Initialize(newSize);
        Array.Copy(oldHashes, entriesHashCode!, used);
        Array.Copy(oldKeys, entriesKey!, used);
        Array.Copy(oldValues, entriesValue!, used);
        Relink(used);
    }

    private void Relink(int used)
    {
        Array.Fill(buckets!, -1);
        for (var i = 0; i < used; i++)
        {
            var b = entriesHashCode![i] % buckets!.Length;
            entriesNext![i] = buckets[b];
            buckets[b] = i;
        }
    }

    // Hashes stored by another process are recomputed for this one before the first lookup.
    private void EnsureHashes()
    {
        if (buckets == null || ReferenceEquals(buckets, hashedBuckets)) return;
        var size = buckets.Length;
        if (entriesHashCode?.Length != size || entriesNext?.Length != size || entriesKey?.Length != size || entriesValue?.Length != size
            || count < 0 || count > size)
            throw new InvalidOperationException("The restored lookup's arrays do not fit together.");
        for (var i = 0; i < count; i++) entriesHashCode[i] = Hash(entriesKey[i]);
        Relink(count);
        hashedBuckets = buckets;
    }
}
