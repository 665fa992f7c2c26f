/*
 * Checks SerializableLookup, a map holding several values under one key, and the hashing, equality
 * and text of the serializable tuples. The lookup tests add values under repeated keys, then read
 * them by key, by group and after trimming. Both parts work on plain objects and need no running
 * engine.
 */
using zindari;

namespace Framework.Tests.Containers;

public sealed class LookupAndTupleTests
{
    [Fact]
    public void A_lookup_keeps_every_value_in_the_order_added()
    {
        var l = new TestLookup();
        l.Add("a", 1);
        l.Add("b", 2);
        l.Add("a", 3);

        Assert.Equal(new[] { 1, 3 }, l["a"]);
        Assert.Empty(l["zzz"]);
        Assert.True(l.TryGetValue("a", out var last));
        // TryGetValue gives the value added last under the key, 3 and not 1.
        Assert.Equal(3, last);
        // Count is the number of values, not of the two keys.
        Assert.Equal(3, l.Count);
        Assert.Equal(new[] { "a", "b" }, l.Select(g => g.Key));
        Assert.Equal(new[] { 2 }, l.Single(g => g.Key == "b"));
    }

    [Fact]
    public void A_lookups_value_list_goes_stale_when_the_lookup_changes()
    {
        var l = new TestLookup();
        l.Add("a", 1);
        // The list is a view on the lookup and not a copy, so the next Add makes reading it fail.
        var values = l["a"];
        l.Add("a", 2);

        Assert.Equal("InvalidOperation_EnumFailedVersion", Assert.Throws<InvalidOperationException>(() => values.ToList()).Message);
    }

    [Fact]
    public void TrimExcess_regroups_the_values_by_key()
    {
        var l = new TestLookup();
        foreach (var (k, v) in new[] { ("a", 1), ("b", 2), ("a", 3), ("c", 4), ("b", 5) }) l.Add(k, v);

        l.TrimExcess();

        // Trimming leaves room for exactly the five values.
        Assert.Equal(5, l.Capacity);
        Assert.Equal(new[] { 1, 3 }, l["a"]);
        Assert.Equal(new[] { 2, 5 }, l["b"]);
        l.Add("d", 6);
        // The sixth value no longer fits; the new size agrees with doubling 5 to 10 and taking the
        // next prime, 11.
        Assert.Equal(11, l.Capacity);
    }

    [Fact]
    public void Tuples_hash_compare_and_print_their_items()
    {
        // An int hashes to itself, and two hashes combine as (first * 33) ^ second: 33 ^ 2 = 35.
        Assert.Equal(35, new SerializableTuple<int, int>(1, 2).GetHashCode());
        Assert.Equal(((35 * 33) ^ 3), new SerializableTuple<int, int, int>(1, 2, 3).GetHashCode());
        // Four items combine as two pairs: 35 from (1, 2) and (3 * 33) ^ 4 = 103 from (3, 4),
        // giving (35 * 33) ^ 103 = 1252.
        Assert.Equal(((35 * 33) ^ (3 * 33) ^ 4), new SerializableTuple<int, int, int, int>(1, 2, 3, 4).GetHashCode());
        Assert.Equal(new SerializableTuple<int, string>(1, "x"), new SerializableTuple<int, string>(1, "x"));
        Assert.NotEqual(new SerializableTuple<int, string>(1, "x"), new SerializableTuple<int, string>(1, "y"));
        Assert.Equal("(1, x, 2.5)", new SerializableTuple<int, string, double>(1, "x", 2.5).ToString());
    }
}
