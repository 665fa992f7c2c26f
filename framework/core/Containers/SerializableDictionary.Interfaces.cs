/*
 * Maps the generic and non-generic collection interfaces onto the map's typed operations. Untyped
 * keys and values pass through IsCompatibleKey, CastKey, CastValue and CheckNullValue first:
 * lookups and removal treat a key of another type as absent, while writes throw. The copy methods
 * check their target and then walk the slots up to count, leaving out freed ones. The key and
 * value views use the same target checks.
 */
using System.Collections;

namespace zindari;

// The standard generic and non-generic dictionary and collection interfaces.
public partial class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDictionary
{
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;
    ICollection IDictionary.Keys => Keys;
    ICollection IDictionary.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;
    bool IDictionary.IsReadOnly => false;
    bool IDictionary.IsFixedSize => false;
    bool ICollection.IsSynchronized => false;

    /// <summary>A lock object for callers that want one; the map itself is not synchronised.</summary>
    object ICollection.SyncRoot
    {
        get
        {
            // Threads racing here get one object: CompareExchange stores only into a null field,
            // and the return reads the field rather than the new object.
            if (_syncRoot == null) Interlocked.CompareExchange(ref _syncRoot, new object(), null);
            return _syncRoot;
        }
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    /// <summary>
    /// The stored value must equal the given one by the default comparer; a present key alone is
    /// not enough.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> pair)
    {
        var i = FindEntry(pair.Key);
        return i >= 0 && EqualityComparer<TValue>.Default.Equals(entriesValue![i], pair.Value);
    }

    /// <summary>
    /// With key 1 mapped to 5, removing the pair (1, 6) returns false and leaves the entry in
    /// place.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> pair)
    {
        var i = FindEntry(pair.Key);
        if (i < 0 || !EqualityComparer<TValue>.Default.Equals(entriesValue![i], pair.Value)) return false;
        Remove(pair.Key);
        return true;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        CheckCopyTarget(array, index, Count);
        // count includes freed slots and Count does not: with 5 used slots of which 2 are freed,
        // the target needs 3 places, yet 5 slots are visited.
        for (var i = 0; i < count; i++)
            if (entriesHashCode![i] >= 0) array[index++] = new KeyValuePair<TKey, TValue>(entriesKey![i], entriesValue![i]);
    }

    void ICollection.CopyTo(Array array, int index)
    {
        CheckUntypedCopyTarget(array, index, Count);
        switch (array)
        {
            case KeyValuePair<TKey, TValue>[] pairs:
                CopyTo(pairs, index);
                break;
            // DictionaryEntry is a struct, so an array of it does not match the object[] case
            // below and needs its own loop.
            case DictionaryEntry[] entries:
                for (var i = 0; i < count; i++)
                    if (entriesHashCode![i] >= 0) entries[index++] = new DictionaryEntry(entriesKey![i], entriesValue![i]);
                break;
            case object[] objects:
                // Array covariance lets a string[] match object[]; storing a boxed pair in it
                // throws, and the caller gets the same ArgumentException as for an unsupported
                // array.
                try
                {
                    for (var i = 0; i < count; i++)
                        if (entriesHashCode![i] >= 0) objects[index++] = new KeyValuePair<TKey, TValue>(entriesKey![i], entriesValue![i]);
                }
                catch (ArrayTypeMismatchException) { throw new ArgumentException("Argument_InvalidArrayType"); }
                break;
            default:
                throw new ArgumentException("Argument_InvalidArrayType");
        }
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    /// <summary>
    /// Callers of the non-generic dictionary interface expect DictionaryEntry items; the other
    /// enumerators give key-value pairs.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(this, Enumerator.DictEntry);

    object? IDictionary.this[object key]
    {
        // An absent key gives null here, where the typed indexer throws KeyNotFoundException, so a
        // stored null looks the same as a missing key.
        get => IsCompatibleKey(key) && FindEntry((TKey)key) is var i and >= 0 ? entriesValue![i] : null;
        set
        {
            if (key == null) throw new ArgumentNullException(nameof(key));
            CheckNullValue(value);
            this[CastKey(key)] = CastValue(value);
        }
    }

    void IDictionary.Add(object key, object? value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        CheckNullValue(value);
        Add(CastKey(key), CastValue(value));
    }

    bool IDictionary.Contains(object key) => IsCompatibleKey(key) && ContainsKey((TKey)key);

    void IDictionary.Remove(object key)
    {
        if (IsCompatibleKey(key)) Remove((TKey)key);
    }

    /// <summary>
    /// Null throws instead of counting as a key of another type.
    /// </summary>
    private static bool IsCompatibleKey(object key) => key == null ? throw new ArgumentNullException(nameof(key)) : key is TKey;

    private static TKey CastKey(object key) => key is TKey k ? k : throw new ArgumentException("Arg_WrongType", nameof(key));

    /// <summary>
    /// Null fails the type test even where TValue allows it, so it is turned into default; callers
    /// run CheckNullValue first to refuse it where it is not allowed.
    /// </summary>
    private static TValue CastValue(object? value) =>
        value is TValue v ? v : value == null ? default! : throw new ArgumentException("Arg_WrongType", nameof(value));

    private static void CheckNullValue(object? value)
    {
        // default(TValue) is non-null only for non-nullable value types, so null is refused for
        // int but accepted for string and int?.
        if (value == null && default(TValue) != null) throw new ArgumentNullException(nameof(value));
    }

    internal static void CheckCopyTarget<T>(T[] array, int index, int needed)
    {
        if (array == null) throw new ArgumentNullException(nameof(array));
        // An index equal to the array's length is allowed, but passes the next check only when
        // there is nothing to copy.
        if (index < 0 || index > array.Length) throw new ArgumentOutOfRangeException(nameof(index), "ArgumentOutOfRange_Index");
        if (array.Length - index < needed) throw new ArgumentException("Arg_ArrayPlusOffTooSmall");
    }

    internal static void CheckUntypedCopyTarget(Array array, int index, int needed)
    {
        if (array == null) throw new ArgumentNullException(nameof(array));
        // The copy loops use a single zero-based index, which other array shapes would not fit.
        if (array.Rank != 1) throw new ArgumentException("Arg_RankMultiDimNotSupported");
        if (array.GetLowerBound(0) != 0) throw new ArgumentException("Arg_NonZeroLowerBound");
        if (index < 0 || index > array.Length) throw new ArgumentOutOfRangeException(nameof(index), "ArgumentOutOfRange_Index");
        if (array.Length - index < needed) throw new ArgumentException("Arg_ArrayPlusOffTooSmall");
    }
}
