/*
 * Groups four values and compares them by content. Equals and GetHashCode read the same four
 * fields through the default comparers, so a field added to one must be added to the other, or
 * equal tuples could hash differently.
 */
using System.Globalization;
using Engine.Core;

namespace zindari;

/// <summary>A 4-item tuple whose items live in plain fields, so that it can be stored in scene and asset data.</summary>
[Serializable]
public class SerializableTuple<T1, T2, T3, T4> : IEquatable<SerializableTuple<T1, T2, T3, T4>>
{
    [Serialized] private T1 item1 = default!;
    [Serialized] private T2 item2 = default!;
    [Serialized] private T3 item3 = default!;
    [Serialized] private T4 item4 = default!;

    public SerializableTuple() { }

    public SerializableTuple(T1 item1, T2 item2, T3 item3, T4 item4)
    {
        this.item1 = item1;
        this.item2 = item2;
        this.item3 = item3;
        this.item4 = item4;
    }

    public T1 Item1 => item1;
    public T2 Item2 => item2;
    public T3 Item3 => item3;
    public T4 Item4 => item4;

    /// <summary>
    /// Items are compared in order and the first difference ends the test; two null items count as
    /// equal.
    /// </summary>
    public bool Equals(SerializableTuple<T1, T2, T3, T4>? other) =>
        other is not null && EqualityComparer<T1>.Default.Equals(item1, other.item1) && EqualityComparer<T2>.Default.Equals(item2, other.item2) && EqualityComparer<T3>.Default.Equals(item3, other.item3) && EqualityComparer<T4>.Default.Equals(item4, other.item4);

    public override bool Equals(object? obj) => obj is SerializableTuple<T1, T2, T3, T4> other && Equals(other);

    public override int GetHashCode()
    {
        var h1 = item1 is null ? 0 : EqualityComparer<T1>.Default.GetHashCode(item1);
        var h2 = item2 is null ? 0 : EqualityComparer<T2>.Default.GetHashCode(item2);
        var h3 = item3 is null ? 0 : EqualityComparer<T3>.Default.GetHashCode(item3);
        var h4 = item4 is null ? 0 : EqualityComparer<T4>.Default.GetHashCode(item4);
        // Overflow wraps instead of throwing, even in a checked build. For the ints (1, 2, 3, 4):
        // 33 ^ 2 = 35, 35 * 33 = 1155, 1155 ^ 99 = 1248, 1248 ^ 4 = 1252.
        return unchecked((((h1 * 33) ^ h2) * 33) ^ (h3 * 33) ^ h4);
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every machine, such as 1.5 with a point; a
    /// null item prints as nothing.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2}, {3})", item1, item2, item3, item4);
}
