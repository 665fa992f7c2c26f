/*
 * Pairs two values and compares them by content: Equals and GetHashCode both go through each item
 * type's default comparer, so equal pairs hash alike and can serve as dictionary keys.
 */
using System.Globalization;
using Engine.Core;

namespace zindari;

/// <summary>A 2-item tuple whose items live in plain fields, so that it can be stored in scene and asset data.</summary>
[Serializable]
public class SerializableTuple<T1, T2> : IEquatable<SerializableTuple<T1, T2>>
{
    [Serialized] private T1 item1 = default!;
    [Serialized] private T2 item2 = default!;

    public SerializableTuple() { }

    public SerializableTuple(T1 item1, T2 item2)
    {
        this.item1 = item1;
        this.item2 = item2;
    }

    public T1 Item1 => item1;
    public T2 Item2 => item2;

    public bool Equals(SerializableTuple<T1, T2>? other) =>
        other is not null && EqualityComparer<T1>.Default.Equals(item1, other.item1) && EqualityComparer<T2>.Default.Equals(item2, other.item2);

    public override bool Equals(object? obj) => obj is SerializableTuple<T1, T2> other && Equals(other);

    public override int GetHashCode()
    {
        // A null item counts as 0. The factor 33 makes order matter: for the ints (1, 2) the
        // result is 33 ^ 2 = 35, for (2, 1) it is 66 ^ 1 = 67.
        var h1 = item1 is null ? 0 : EqualityComparer<T1>.Default.GetHashCode(item1);
        var h2 = item2 is null ? 0 : EqualityComparer<T2>.Default.GetHashCode(item2);
        return unchecked((h1 * 33) ^ h2);
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", item1, item2);
}
