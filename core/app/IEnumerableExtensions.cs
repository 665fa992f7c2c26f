namespace Core.App;

/// <summary>Sequence helpers of the game.</summary>
public static class IEnumerableExtensions
{
    /// <summary>
    /// Keeps, in source order, the first element of each key; evaluated when enumerated.
    /// </summary>
    public static IEnumerable<T> Distinct<T, K>(this IEnumerable<T> source, Func<T, K> selector) =>
        source.Distinct(new CommonSelector<T, K>(selector));

    /// <summary>Compares elements by the key that a selector gives them.</summary>
    public sealed class CommonSelector<T, K>(Func<T, K> selector) : IEqualityComparer<T>
    {
        private readonly Func<T, K> m_selector = selector;

        public bool Equals(T? x, T? y) => EqualityComparer<K>.Default.Equals(m_selector(x!), m_selector(y!));

        public int GetHashCode(T obj) => m_selector(obj) is { } key ? key.GetHashCode() : 0;
    }
}
