/*
 * Checks SerializableDictionary through the small TestDictionary type: growth, reuse of freed
 * slots, enumeration, trimming and the errors for wrong use. Several tests read Capacity or the
 * order of Keys, so they pin down the inner layout as well as the results. The errors are compared
 * by message key, with all misuses gathered in one table that feeds a single test. The last two
 * tests cover the untyped IDictionary and ICollection side, where keys, values and target arrays
 * may have the wrong type.
 */
using System.Collections;
using zindari;

namespace Framework.Tests.Containers;

public sealed class SerializableDictionaryTests
{
    [Fact]
    public void Capacity_grows_through_the_prime_table()
    {
        var d = new TestDictionary();
        // An empty map already reports 3 before anything is added, so that size belongs in the
        // list.
        var seen = new List<int> { d.Capacity };
        for (var i = 0; i < 18; i++)
        {
            d.Add("k" + i, i);
            if (d.Capacity != seen[^1]) seen.Add(d.Capacity);
        }

        // The sizes agree with doubling and taking the next prime: 6 to 7, 14 to 17, 34 to 37.
        // They change at the 4th, 8th and 18th key, so 18 additions are just enough to reach 37.
        Assert.Equal(new[] { 3, 7, 17, 37 }, seen);
        Assert.Equal(18, d.Count);
        Assert.All(Enumerable.Range(0, 18), i => Assert.Equal(i, d["k" + i]));
    }

    [Fact]
    public void A_freed_slot_is_reused_so_the_new_key_takes_the_removed_keys_place()
    {
        var d = new TestDictionary { { "a", 1 }, { "b", 2 }, { "c", 3 } };
        Assert.True(d.Remove("b"));
        Assert.False(d.Remove("b"));
        d.Add("d", 4);

        // Enumeration follows the slots and not the order of adding, so "d" appears where "b" had
        // been.
        Assert.Equal(new[] { "a", "d", "c" }, d.Keys);
        Assert.Equal(new[] { 1, 4, 3 }, d.Values);
        Assert.False(d.ContainsKey("b"));
    }

    [Fact]
    public void Changing_the_map_while_enumerating_it_fails_the_next_step()
    {
        var d = new TestDictionary { { "a", 1 }, { "b", 2 } };
        var e = d.GetEnumerator();
        e.MoveNext();
        d["a"] = 5; // replacing a value counts as a change

        var ex = Assert.Throws<InvalidOperationException>(() => e.MoveNext());
        Assert.Equal("InvalidOperation_EnumFailedVersion", ex.Message);

        // The untyped enumerator refuses Current before the first MoveNext, with another message
        // than the one for a changed map.
        IEnumerator fresh = ((IDictionary)d).GetEnumerator();
        Assert.Equal("InvalidOperation_EnumOpCantHappen", Assert.Throws<InvalidOperationException>(() => fresh.Current).Message);
    }

    [Fact]
    public void TrimExcess_leaves_exactly_the_entries_and_an_empty_map_grows_again_from_three()
    {
        var d = new TestDictionary();
        for (var i = 0; i < 8; i++) d.Add("k" + i, i);
        // Removes the last three of eight keys, leaving k0 to k4.
        for (var i = 5; i < 8; i++) d.Remove("k" + i);

        d.TrimExcess();
        // The size is the exact number of entries, 5, and is not rounded up to the 7 seen in the
        // growth test.
        Assert.Equal(5, d.Capacity);
        Assert.Equal(4, d["k4"]);

        var empty = new TestDictionary();
        empty.TrimExcess();
        // With no entries the size drops to 0, and both a lookup and the next write must cope with
        // having no slots.
        Assert.Equal(0, empty.Capacity);
        Assert.False(empty.ContainsKey("x"));
        empty["x"] = 1;
        Assert.Equal(3, empty.Capacity);
    }

    [Fact]
    public void Clear_keeps_the_version_of_an_empty_map()
    {
        var d = new TestDictionary();
        var e = d.GetEnumerator();
        d.Clear();
        // The enumerator was taken before Clear; had clearing an empty map counted as a change,
        // this step would throw instead of returning false.
        Assert.False(e.MoveNext());
    }

    /// <summary>
    /// Pairs each expected message key with the action that causes it. The two bad copies differ in
    /// their index: 1 is within bounds for an array of length 1 but leaves no room for the entry,
    /// while 2 lies beyond the end and fails even for an empty map.
    /// </summary>
    public static TheoryData<string, Action> Misuses => new()
    {
        { "Argument_AddingDuplicate", () => new TestDictionary { { "a", 1 }, { "a", 2 } } },
        { "NotSupported_KeyCollectionSet", () => ((ICollection<string>)new TestDictionary().Keys).Add("x") },
        { "NotSupported_ValueCollectionSet", () => ((ICollection<int>)new TestDictionary().Values).Clear() },
        { "Arg_ArrayPlusOffTooSmall", () => new TestDictionary { { "a", 1 } }.CopyTo(new KeyValuePair<string, int>[1], 1) },
        { "ArgumentOutOfRange_Index", () => new TestDictionary().CopyTo(new KeyValuePair<string, int>[1], 2) },
        { "Arg_RankMultiDimNotSupported", () => ((ICollection)new TestDictionary()).CopyTo(new object[1, 1], 0) },
        { "Argument_InvalidArrayType", () => ((ICollection)new TestDictionary { { "a", 1 } }).CopyTo(new string[1], 0) },
        { "Arg_WrongType", () => ((IDictionary)new TestDictionary())[5] = 1 },
        { "Arg_WrongType", () => ((IDictionary)new TestDictionary()).Add("a", "text") },
        { "Arg_HTCapacityOverflow", () => HashHelpers.GetPrime(-1) },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_fails_with_the_message_key(string messageKey, Action misuse)
    {
        var e = Assert.ThrowsAny<Exception>(misuse);
        // Compares the beginning only, since argument exceptions add the parameter's name to their
        // message.
        Assert.StartsWith(messageKey, e.Message);
    }

    [Fact]
    public void Missing_keys_and_values_name_the_argument()
    {
        var d = new TestDictionary();
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => d.ContainsKey(null!)).ParamName);
        // The value type is int, so a null written through the untyped interface is refused, and
        // the error names the value and not the key.
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => ((IDictionary)d)["a"] = null).ParamName);
        Assert.Null(((IDictionary)d)[5]); // a key of another type is simply not there
        // The typed indexer throws for an absent key, where the untyped one above returns null.
        Assert.Throws<KeyNotFoundException>(() => d["nope"]);
    }

    [Fact]
    public void Untyped_copies_accept_entries_and_pairs()
    {
        var d = new TestDictionary { { "a", 1 } };
        var entries = new DictionaryEntry[1];
        ((ICollection)d).CopyTo(entries, 0);
        // An object array receives typed key and value pairs, whereas a DictionaryEntry array
        // receives untyped entries.
        var objects = new object[1];
        ((ICollection)d).CopyTo(objects, 0);

        Assert.Equal("a", entries[0].Key);
        Assert.Equal(new KeyValuePair<string, int>("a", 1), objects[0]);
    }
}
