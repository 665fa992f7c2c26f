/*
 * Checks that a dictionary and a lookup still find their keys after their stored fields have been
 * copied into a new object under different string hashes. Each test fills a container with one
 * salt, changes the salt and only then restores, so bucket positions based on the old hashes
 * cannot be relied on. The containers must therefore work out their hashes anew from the stored
 * keys.
 */
using System.Reflection;
using zindari;

namespace Framework.Tests.Containers;

/// <summary>
/// Text hashes differ between processes. These maps hash with a salt the test can change, standing for
/// "another process"; the restore copies the stored fields into a fresh object, as the scene loader does.
/// </summary>
public sealed class RestoredContainerTests
{
    /// <summary>
    /// Shared by all comparers in the class, so a change also alters the hashes of containers
    /// already filled; each test sets it before filling its own.
    /// </summary>
    private static int salt = 1;

    private sealed class SaltedComparer : IEqualityComparer<string>
    {
        public bool Equals(string? x, string? y) => string.Equals(x, y, StringComparison.Ordinal);
        /// <summary>
        /// Mixing in another salt gives every string another hash, while Equals stays the same, so
        /// keys remain equal but belong in other places.
        /// </summary>
        public int GetHashCode(string s) => StringComparer.Ordinal.GetHashCode(s) ^ (salt * 0x5bd1e995);
    }

    private sealed class SaltedDictionary : SerializableDictionary<string, int>
    {
        protected override IEqualityComparer<string> Comparer { get; } = new SaltedComparer();
    }

    private sealed class SaltedLookup : SerializableLookup<string, int>
    {
        protected override IEqualityComparer<string> Comparer { get; } = new SaltedComparer();
    }

    private static T Restore<T>(object stored) where T : new()
    {
        var copy = new T();
        // Walks up the base types because reflection does not return a base class's private fields
        // when asked for those of the derived type.
        for (var t = stored.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Skips what is marked as not stored, and read-only fields. The latter include the
                // one behind the get-only Comparer, so the copy keeps the comparer its own
                // constructor made.
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly) continue;
                var value = f.GetValue(stored);
                // Arrays are cloned so that changes to the copy do not write into the stored
                // container.
                f.SetValue(copy, value is Array a ? a.Clone() : value);
            }
        return copy;
    }

    [Fact]
    public void A_restored_dictionary_finds_its_keys_under_this_process_hashes()
    {
        salt = 1;
        var stored = new SaltedDictionary();
        for (var i = 0; i < 20; i++) stored.Add("key" + i, i);
        // Leaves a freed slot among the entries, so the restore has to cope with a gap as well as
        // with live keys.
        stored.Remove("key3");

        salt = 2;
        var restored = Restore<SaltedDictionary>(stored);

        Assert.Equal(19, restored.Count);
        Assert.All(Enumerable.Range(0, 20).Where(i => i != 3), i => Assert.Equal(i, restored["key" + i]));
        Assert.False(restored.ContainsKey("key3"));
        restored.Add("key3", 33); // the free list survived the restore
        Assert.Equal(33, restored["key3"]);
        // Removal must also find its key under the new hashes, not just lookups and additions.
        Assert.True(restored.Remove("key0"));
    }

    [Fact]
    public void A_restored_lookup_finds_its_keys_and_keeps_the_value_order()
    {
        salt = 1;
        var stored = new SaltedLookup();
        stored.Add("a", 1);
        stored.Add("b", 2);
        stored.Add("a", 3);

        salt = 3;
        var restored = Restore<SaltedLookup>(stored);

        // The order of values under one key has to survive the rebuild: 1 before 3, with 3 still
        // the last.
        Assert.Equal(new[] { 1, 3 }, restored["a"]);
        Assert.True(restored.TryGetValue("a", out var last));
        Assert.Equal(3, last);
        Assert.True(restored.Contains("b"));
    }
}
