/*
 * Presents the map's keys without storing them: it holds only a reference to the map, so later
 * changes show through. Count, Contains and SyncRoot are answered by the map, while copying and
 * enumeration walk its slots. Members that would change the keys throw NotSupportedException.
 */
using System.Collections;
using System.Diagnostics;

namespace zindari;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>A read-only view of the map's keys, in slot order.</summary>
    [DebuggerTypeProxy(typeof(DictionaryKeyCollectionDebugView<,>))]
    [DebuggerDisplay("Count = {Count}")]
    public sealed class KeyCollection : ICollection<TKey>, IReadOnlyCollection<TKey>, ICollection
    {
        private readonly SerializableDictionary<TKey, TValue> dictionary;

        public KeyCollection(SerializableDictionary<TKey, TValue> dictionary) =>
            this.dictionary = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

        public int Count => dictionary.Count;

        bool ICollection<TKey>.IsReadOnly => true;
        bool ICollection.IsSynchronized => false;
        object ICollection.SyncRoot => ((ICollection)dictionary).SyncRoot;

        public bool Contains(TKey item) => dictionary.ContainsKey(item);

        /// <summary>
        /// Slot order departs from insertion order once a slot is reused: add a, b, c, remove a,
        /// add d, and the copy reads d, b, c.
        /// </summary>
        public void CopyTo(TKey[] array, int index)
        {
            CheckCopyTarget(array, index, dictionary.Count);
            for (var i = 0; i < dictionary.count; i++)
                if (dictionary.entriesHashCode![i] >= 0) array[index++] = dictionary.entriesKey![i];
        }

        void ICollection.CopyTo(Array array, int index)
        {
            CheckUntypedCopyTarget(array, index, dictionary.Count);
            if (array is TKey[] typed)
            {
                CopyTo(typed, index);
                return;
            }
            // An object[] takes keys of any type, boxed when TKey is a value type.
            if (array is not object[] objects) throw new ArgumentException("Argument_InvalidArrayType");
            try
            {
                for (var i = 0; i < dictionary.count; i++)
                    if (dictionary.entriesHashCode![i] >= 0) objects[index++] = dictionary.entriesKey![i]!;
            }
            catch (ArrayTypeMismatchException) { throw new ArgumentException("Argument_InvalidArrayType"); }
        }

        /// <summary>
        /// As an iterator method, this takes the map's enumerator, and with it the version, only at
        /// the first MoveNext; changes made before that step do not make it throw.
        /// </summary>
        public IEnumerator<TKey> GetEnumerator()
        {
            var e = dictionary.GetEnumerator();
            while (e.MoveNext()) yield return e.Current.Key;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection<TKey>.Add(TKey item) => throw new NotSupportedException("NotSupported_KeyCollectionSet");
        bool ICollection<TKey>.Remove(TKey item) => throw new NotSupportedException("NotSupported_KeyCollectionSet");
        void ICollection<TKey>.Clear() => throw new NotSupportedException("NotSupported_KeyCollectionSet");
    }
}
