/*
 * Steps through the map's parallel arrays from slot 0 up to its count, passing over freed slots,
 * and yields key-value pairs. The constructor records the map's version, and MoveNext and Reset
 * compare it with the current one before they move. The typed Current returns the stored pair
 * without a check, while the non-generic members call CheckPosition first.
 */
using System.Collections;

namespace zindari;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>Walks the live slots in slot order; any change to the map makes the next step throw.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        internal const int DictEntry = 1;
        internal const int KeyValuePair = 2;

        private readonly SerializableDictionary<TKey, TValue> dictionary;
        private readonly int version;
        /// <summary>
        /// Decides whether the non-generic Current returns a DictionaryEntry or a key-value pair.
        /// </summary>
        private readonly int getEnumeratorRetType;
        /// <summary>
        /// The next slot to examine: 0 before the first step, count + 1 after the end.
        /// </summary>
        private int index;
        private KeyValuePair<TKey, TValue> current;

        internal Enumerator(SerializableDictionary<TKey, TValue> dictionary, int getEnumeratorRetType)
        {
            this.dictionary = dictionary;
            version = dictionary.version;
            this.getEnumeratorRetType = getEnumeratorRetType;
            index = 0;
            current = default;
        }

        public readonly KeyValuePair<TKey, TValue> Current => current;

        public bool MoveNext()
        {
            if (version != dictionary.version) throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
            // With count 3 and slot 1 freed, the steps yield slot 0, then slot 2, and the third
            // sets index to 4 and returns false.
            while ((uint)index < (uint)dictionary.count)
            {
                var i = index++;
                if (dictionary.entriesHashCode![i] < 0) continue;
                current = new KeyValuePair<TKey, TValue>(dictionary.entriesKey![i], dictionary.entriesValue![i]);
                return true;
            }
            // Being above count, this makes further calls return false again.
            index = dictionary.count + 1;
            current = default;
            return false;
        }

        public void Reset()
        {
            if (version != dictionary.version) throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
            index = 0;
            current = default;
        }

        public readonly void Dispose() { }

        readonly object? IEnumerator.Current
        {
            get
            {
                CheckPosition();
                return getEnumeratorRetType == DictEntry ? new DictionaryEntry(current.Key, current.Value) : current;
            }
        }

        readonly DictionaryEntry IDictionaryEnumerator.Entry
        {
            get
            {
                CheckPosition();
                return new DictionaryEntry(current.Key, current.Value);
            }
        }

        readonly object IDictionaryEnumerator.Key
        {
            get
            {
                CheckPosition();
                return current.Key;
            }
        }

        readonly object? IDictionaryEnumerator.Value
        {
            get
            {
                CheckPosition();
                return current.Value;
            }
        }

        private readonly void CheckPosition()
        {
            // An index equal to count is still valid, because index already points past the slot
            // that was yielded.
            if (index == 0 || index == dictionary.count + 1) throw new InvalidOperationException("InvalidOperation_EnumOpCantHappen");
        }
    }
}
