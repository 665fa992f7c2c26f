/*
 * Gives callers two views of one key in the lookup. The lookup's indexer gathers the key's values
 * into a new list and wraps it in a ValueCollection, which records the lookup's version at that
 * moment. CopyTo and GetEnumerator compare that version with the current one before they touch the
 * list. A Grouping holds only the lookup and the key, so each enumeration runs the indexer again
 * and gets the values present then.
 */
using System.Collections;

namespace zindari;

public partial class SerializableLookup<TKey, TElement>
{
    /// <summary>A key's values, taken when asked for; reading them after the lookup changed throws.</summary>
    public sealed class ValueCollection : ICollection<TElement>, IReadOnlyCollection<TElement>
    {
        private readonly SerializableLookup<TKey, TElement> lookup;
        /// <summary>
        /// Built by the indexer for this instance and already reversed from the chain's
        /// newest-first order, so index 0 is the oldest value.
        /// </summary>
        private readonly List<TElement> items;
        private readonly int version;

        internal ValueCollection(SerializableLookup<TKey, TElement> lookup, List<TElement> items)
        {
            this.lookup = lookup;
            this.items = items;
            version = lookup.Version;
        }

        public int Count => items.Count;

        public bool IsReadOnly => true;

        public bool Contains(TElement item) => items.Contains(item);

        public void CopyTo(TElement[] array, int arrayIndex)
        {
            CheckVersion();
            items.CopyTo(array, arrayIndex);
        }

        public IEnumerator<TElement> GetEnumerator()
        {
            CheckVersion();
            return items.GetEnumerator();
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection<TElement>.Add(TElement item) => throw new NotSupportedException("NotSupported_ReadOnlyCollection");
        bool ICollection<TElement>.Remove(TElement item) => throw new NotSupportedException("NotSupported_ReadOnlyCollection");
        void ICollection<TElement>.Clear() => throw new NotSupportedException("NotSupported_ReadOnlyCollection");

        private void CheckVersion()
        {
            // Add raises the lookup's version, as does a Clear that drops values: a collection
            // taken at version 3 throws here once an Add makes it 4.
            if (version != lookup.Version) throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
        }
    }

    /// <summary>One key and its values; the values are taken when the grouping is enumerated.</summary>
    public sealed class Grouping : IGrouping<TKey, TElement>
    {
        private readonly SerializableLookup<TKey, TElement> lookup;

        internal Grouping(SerializableLookup<TKey, TElement> lookup, TKey key)
        {
            this.lookup = lookup;
            Key = key;
        }

        public TKey Key { get; }

        public IEnumerator<TElement> GetEnumerator() => lookup[Key].GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
