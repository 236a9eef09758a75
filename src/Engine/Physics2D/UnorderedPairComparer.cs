using System.Runtime.CompilerServices;

namespace Vyx.Engine;

/// <summary>Compares pairs of references without regard to their order: (a, b) equals (b, a).</summary>
internal sealed class UnorderedPairComparer<T> : IEqualityComparer<(T, T)> where T : class
{
    public static readonly UnorderedPairComparer<T> Instance = new();

    public bool Equals((T, T) x, (T, T) y) =>
        (ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2))
        || (ReferenceEquals(x.Item1, y.Item2) && ReferenceEquals(x.Item2, y.Item1));

    public int GetHashCode((T, T) pair) =>
        RuntimeHelpers.GetHashCode(pair.Item1) ^ RuntimeHelpers.GetHashCode(pair.Item2);
}
