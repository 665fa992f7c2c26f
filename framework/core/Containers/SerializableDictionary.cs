/*
 * Keeps each entry in one slot across four parallel arrays: hash, next link, key and value. A
 * lookup takes the hash modulo the bucket count, starts at the slot named by that bucket and
 * follows the links until -1. FindEntry serves the reads by key, Insert serves Add and the
 * indexer, and both, like Remove, run EnsureHashes first so that restored chains are rebuilt
 * before use. Removed slots go on a free list, which Insert drains before it takes a new slot or
 * calls Resize. Insert, Remove and Clear raise version, which enumerators compare.
 */
using System.Diagnostics;
using Engine.Core;

namespace zindari;

/// <summary>
/// A hash map whose whole state lives in plain fields and arrays (chained hashing over parallel
/// arrays, a free list, prime capacities), so that it can be stored in scene and asset data.
/// </summary>
/// <remarks>
/// Stored hashes of some key types (texts, notably) differ between processes. A restored map notices
/// that its arrays came from outside and recomputes its hashes before the first lookup, so it always
/// finds its keys.
/// </remarks>
[Serializable]
[DebuggerTypeProxy(typeof(IDictionaryDebugView<,>))]
[DebuggerDisplay("Count = {Count}")]
public partial class SerializableDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>
    /// The first slot of each chain, or -1 for an empty bucket; its length equals that of the entry
    /// arrays.
    /// </summary>
    [Serialized] private int[]? buckets;
    /// <summary>
    /// Slots taken so far, freed ones included; slots from this index up are unused.
    /// </summary>
    [Serialized] private int count;
    /// <summary>
    /// Below count, a hash of 0 or more marks a live slot and -1 a freed one.
    /// </summary>
    [Serialized] private int[]? entriesHashCode;
    /// <summary>
    /// Links a live slot to the next in its chain and a freed slot to the next free one; -1 ends
    /// either list.
    /// </summary>
    [Serialized] private int[]? entriesNext;
    [Serialized] private TKey[]? entriesKey;
    [Serialized] private TValue[]? entriesValue;
    [Serialized] private int freeCount;
    /// <summary>
    /// The most recently freed slot; Insert reads it only while freeCount is above 0.
    /// </summary>
    [Serialized] private int freeList;
    [NonSerialized] private int version;
    [NonSerialized] private KeyCollection? keys;
    [NonSerialized] private ValueCollection? values;
    [NonSerialized] private object? _syncRoot;
    // The bucket array whose chains this process built; any other one was restored and needs rehashing.
    [NonSerialized] private int[]? hashedBuckets;

    public SerializableDictionary() : this(0) { }

    /// <summary>
    /// A capacity of 0 gives 3 slots, and a negative one throws ArgumentException.
    /// </summary>
    public SerializableDictionary(int initialCapacity) => Initialize(HashHelpers.GetPrime(initialCapacity));

    /// <summary>With <paramref name="forceSize"/>, exactly <paramref name="staticCapacity"/> slots; else the next table prime.</summary>
    public SerializableDictionary(int staticCapacity, bool forceSize) =>
        Initialize(forceSize ? staticCapacity : HashHelpers.GetPrime(staticCapacity));

    /// <summary>The key comparer (hash and equality); override to change key equality.</summary>
    protected virtual IEqualityComparer<TKey> Comparer => EqualityComparer<TKey>.Default;

    /// <summary>The number of entry slots.</summary>
    public int Capacity => buckets?.Length ?? 0;

    public int Count => count - freeCount;

    public TValue this[TKey key]
    {
        get
        {
            var i = FindEntry(key);
            if (i < 0) throw new KeyNotFoundException($"The key '{key}' is not in the dictionary.");
            return entriesValue![i];
        }
        set => Insert(key, value, add: false);
    }

    public KeyCollection Keys => keys ??= new KeyCollection(this);

    public ValueCollection Values => values ??= new ValueCollection(this);

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public bool ContainsKey(TKey key) => FindEntry(key) >= 0;

    /// <summary>
    /// Reads only slots and values, not chains, so it works on a restored map without EnsureHashes.
    /// </summary>
    public bool ContainsValue(TValue value)
    {
        var cmp = EqualityComparer<TValue>.Default;
        for (var i = 0; i < count; i++)
            if (entriesHashCode![i] >= 0 && cmp.Equals(entriesValue![i], value)) return true;
        return false;
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        var i = FindEntry(key);
        value = i >= 0 ? entriesValue![i] : default!;
        return i >= 0;
    }

    public bool Remove(TKey key)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        EnsureHashes();
        if (buckets == null || buckets.Length == 0) return false;
        // Clearing the sign bit keeps the bucket index non-negative and leaves -1 free to mark
        // freed slots: a hash code of -1 becomes 2147483647.
        var h = Comparer.GetHashCode(key) & 0x7FFFFFFF;
        var bucket = h % buckets.Length;
        var last = -1;
        for (var i = buckets[bucket]; i >= 0; last = i, i = entriesNext![i])
        {
            if (entriesHashCode![i] != h || !Comparer.Equals(entriesKey![i], key)) continue;
            // The first slot of a chain is referenced by its bucket, any other by the slot before
            // it, so that reference has to skip the removed slot.
            if (last < 0) buckets[bucket] = entriesNext![i];
            else entriesNext![last] = entriesNext[i];
            entriesHashCode[i] = -1;
            // The link may be overwritten only after the unlinking above has read it. Freeing slot
            // 1 and then slot 2 gives the list 2, 1, -1, so Insert takes slot 2 first.
            entriesNext[i] = freeList;
            // Resetting key and value drops their references, so the slot does not keep removed
            // objects alive.
            entriesKey[i] = default!;
            entriesValue![i] = default!;
            freeList = i;
            freeCount++;
            version++;
            return true;
        }
        return false;
    }

    public void Clear()
    {
        // count still includes freed slots, so a map emptied through Remove is reset here too; the
        // capacity stays as it is.
        if (count <= 0) return;
        Array.Fill(buckets!, -1);
        Array.Clear(entriesHashCode!, 0, count);
        Array.Clear(entriesNext!, 0, count);
        Array.Clear(entriesKey!, 0, count);
        Array.Clear(entriesValue!, 0, count);
        count = 0;
        freeList = -1;
        freeCount = 0;
        version++;
    }

    /// <summary>Shrinks the capacity to exactly the number of entries.</summary>
    public void TrimExcess()
    {
        // The stored hashes are reused below to choose buckets, so they must first be valid for
        // this process.
        EnsureHashes();
        var size = Count;
        // An empty map gets zero-length arrays; the loop then never reaches the modulo by size,
        // and the next Insert allocates again.
        var newBuckets = new int[size];
        Array.Fill(newBuckets, -1);
        var hashes = new int[size];
        var next = new int[size];
        var newKeys = new TKey[size];
        var newValues = new TValue[size];
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            if (entriesHashCode![i] < 0) continue;
            hashes[n] = entriesHashCode[i];
            newKeys[n] = entriesKey![i];
            newValues[n] = entriesValue![i];
            // Live entries move down into consecutive slots and keep their order, but the new
            // bucket count changes their chains, so these are rebuilt.
            var b = hashes[n] % size;
            next[n] = newBuckets[b];
            newBuckets[b] = n;
            n++;
        }
        SetArrays(newBuckets, hashes, next, newKeys, newValues);
        count = n;
        freeCount = 0;
        freeList = -1;
    }

    /// <summary>Recomputes the stored hashes and chains at once; restored maps also do it on first use.</summary>
    public void OnAfterDeserialize()
    {
        // Forgetting the known bucket array forces EnsureHashes to recompute even when the array
        // object is unchanged.
        hashedBuckets = null;
        EnsureHashes();
    }

    public Enumerator GetEnumerator() => new(this, Enumerator.KeyValuePair);

    private int FindEntry(TKey key)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        EnsureHashes();
        if (buckets == null || buckets.Length == 0) return -1;
        var h = Comparer.GetHashCode(key) & 0x7FFFFFFF;
        for (var i = buckets[h % buckets.Length]; i >= 0; i = entriesNext![i])
            if (entriesHashCode![i] == h && Comparer.Equals(entriesKey![i], key)) return i;
        return -1;
    }

    private void Insert(TKey key, TValue value, bool add)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        EnsureHashes();
        // Zero-length arrays would make the modulo below divide by zero, so the map starts again
        // with 3 slots.
        if (buckets == null || buckets.Length == 0) Initialize(HashHelpers.GetPrime(0));
        var h = Comparer.GetHashCode(key) & 0x7FFFFFFF;
        var target = h % buckets!.Length;
        for (var i = buckets[target]; i >= 0; i = entriesNext![i])
        {
            if (entriesHashCode![i] != h || !Comparer.Equals(entriesKey![i], key)) continue;
            if (add) throw new ArgumentException("Argument_AddingDuplicate");
            entriesValue![i] = value;
            // Replacing a value counts as a change, so assigning to an existing key inside a
            // foreach makes the next step throw.
            version++;
            return;
        }
        int index;
        if (freeCount > 0)
        {
            index = freeList;
            freeList = entriesNext![index];
            freeCount--;
        }
        else
        {
            // No slot is free and the arrays are full; a capacity of 3 grows to 7, then to 17.
            if (count == entriesHashCode!.Length)
            {
                Resize(HashHelpers.ExpandPrime(count), forceNewHashCodes: false);
                // The bucket depends on the length: hash 10 belongs in bucket 1 of 3, but in
                // bucket 3 of 7.
                target = h % buckets.Length;
            }
            index = count;
            count++;
        }
        entriesHashCode![index] = h;
        // The new entry becomes the head of its chain. With 3 buckets, int keys 1 and 4 share
        // bucket 1: slot 1 links to slot 0, and the bucket then names slot 1.
        entriesNext![index] = buckets[target];
        entriesKey![index] = key;
        entriesValue![index] = value;
        buckets[target] = index;
        version++;
    }

    private void Initialize(int capacity)
    {
        var b = new int[capacity];
        Array.Fill(b, -1);
        SetArrays(b, new int[capacity], new int[capacity], new TKey[capacity], new TValue[capacity]);
        freeList = -1;
    }

    private void Resize(int newSize, bool forceNewHashCodes)
    {
        var newBuckets = new int[newSize];
        Array.Fill(newBuckets, -1);
        var hashes = new int[newSize];
        var next = new int[newSize];
        var newKeys = new TKey[newSize];
        var newValues = new TValue[newSize];
        Array.Copy(entriesHashCode!, hashes, count);
        // Live links are rebuilt below; the copy matters for freed slots, whose links form the
        // free list.
        Array.Copy(entriesNext!, next, count);
        Array.Copy(entriesKey!, newKeys, count);
        Array.Copy(entriesValue!, newValues, count);
        // Insert passes false because EnsureHashes has already made the stored hashes valid.
        if (forceNewHashCodes)
            for (var i = 0; i < count; i++)
                if (hashes[i] != -1) hashes[i] = Comparer.GetHashCode(newKeys[i]) & 0x7FFFFFFF;
        for (var i = 0; i < count; i++)
        {
            if (hashes[i] < 0) continue;
            var b = hashes[i] % newSize;
            next[i] = newBuckets[b];
            newBuckets[b] = i;
        }
        SetArrays(newBuckets, hashes, next, newKeys, newValues);
    }

    private void SetArrays(int[] b, int[] hashes, int[] next, TKey[] k, TValue[] v)
    {
        buckets = b;
        entriesHashCode = hashes;
        entriesNext = next;
        entriesKey = k;
        entriesValue = v;
        // Marks these chains as built here, so EnsureHashes leaves them alone.
        hashedBuckets = b;
    }

    // A map restored from data carries the hashes of the process that stored it: recompute them and
    // relink the chains (freed slots and the free list stay as they are).
    private void EnsureHashes()
    {
        if (buckets == null || ReferenceEquals(buckets, hashedBuckets)) return;
        var size = buckets.Length;
        // Mismatched lengths or a count outside the arrays would break the indexing below, so such
        // data is refused before anything is changed.
        if (entriesHashCode?.Length != size || entriesNext?.Length != size || entriesKey?.Length != size || entriesValue?.Length != size
            || count < 0 || count > size)
            throw new InvalidOperationException("The restored dictionary's arrays do not fit together.");
        Array.Fill(buckets, -1);
        for (var i = 0; i < count; i++)
        {
            // A freed slot must keep its -1 and its link, or the free list would be lost.
            if (entriesHashCode[i] < 0) continue;
            entriesHashCode[i] = Comparer.GetHashCode(entriesKey[i]) & 0x7FFFFFFF;
            var b = entriesHashCode[i] % size;
            entriesNext[i] = buckets[b];
            buckets[b] = i;
        }
        // Set last, so that if a key's hash code throws, the next call starts the rebuild again.
        hashedBuckets = buckets;
    }
}
