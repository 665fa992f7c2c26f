/*
 * Presents the map's values through a reference to the map, so it needs no update when entries
 * change. Contains goes to the map's ContainsValue, copying and enumeration walk the slots, and
 * members that would change the values throw NotSupportedException.
 */
using System.Collections;
using System.Diagnostics;

namespace zindari;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>A read-only view of the map's values, in slot order.</summary>
    [DebuggerTypeProxy(typeof(DictionaryValueCollectionDebugView<,>))]
    [DebuggerDisplay("Count = {Count}")]
    public sealed class ValueCollection : ICollection<TValue>, IReadOnlyCollection<TValue>, ICollection
    {
        private readonly SerializableDictionary<TKey, TValue> dictionary;

        public ValueCollection(SerializableDictionary<TKey, TValue> dictionary) =>
            this.dictionary = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

        public int Count => dictionary.Count;

        bool ICollection<TValue>.IsReadOnly => true;
        bool ICollection.IsSynchronized => false;
        object ICollection.SyncRoot => ((ICollection)dictionary).SyncRoot;

        /// <summary>
        /// Takes a scan over the slots, since values are not hashed; the key view's Contains
        /// follows one hash chain instead.
        /// </summary>
        public bool Contains(TValue item) => dictionary.ContainsValue(item);

        /// <summary>
        /// Equal values under different keys are copied once per entry, so the space needed is the
        /// number of entries, not of distinct values.
        /// </summary>
        public void CopyTo(TValue[] array, int index)
        {
            CheckCopyTarget(array, index, dictionary.Count);
            for (var i = 0; i < dictionary.count; i++)
                if (dictionary.entriesHashCode![i] >= 0) array[index++] = dictionary.entriesValue![i];
        }

        void ICollection.CopyTo(Array array, int index)
        {
            CheckUntypedCopyTarget(array, index, dictionary.Count);
            if (array is TValue[] typed)
            {
                CopyTo(typed, index);
                return;
            }
            if (array is not object[] objects) throw new ArgumentException("Argument_InvalidArrayType");
            // For int values, a string[] passes the object[] test through covariance and fails
            // only at the first store, hence the catch.
            try
            {
                for (var i = 0; i < dictionary.count; i++)
                    if (dictionary.entriesHashCode![i] >= 0) objects[index++] = dictionary.entriesValue![i]!;
            }
            catch (ArrayTypeMismatchException) { throw new ArgumentException("Argument_InvalidArrayType"); }
        }

        /// <summary>
        /// The map's enumerator is created at the first MoveNext, so the version check covers
        /// changes from that step on.
        /// </summary>
        public IEnumerator<TValue> GetEnumerator()
        {
            var e = dictionary.GetEnumerator();
            while (e.MoveNext()) yield return e.Current.Value;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection<TValue>.Add(TValue item) => throw new NotSupportedException("NotSupported_ValueCollectionSet");
        bool ICollection<TValue>.Remove(TValue item) => throw new NotSupportedException("NotSupported_ValueCollectionSet");
        void ICollection<TValue>.Clear() => throw new NotSupportedException("NotSupported_ValueCollectionSet");
    }
}
