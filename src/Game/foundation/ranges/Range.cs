namespace com.tavo.Mathematics;

/// <summary>
/// A closed interval or axis-aligned box. One whose min exceeds its max is valid and contains no point.
/// RangeNames.cs names its members.
/// </summary>
public readonly struct Range<T, TScalar> : IEquatable<Range<T, TScalar>>
    where T : unmanaged where TScalar : unmanaged, INumber<TScalar>
{
    public readonly T min;
    public readonly T max;

    Range(T min, T max) => (this.min, this.max) = (min, max);

    public T origin => min;

    public T size => Components<T, TScalar>.Subtract(max, min);

    public static Range<T, TScalar> MakeWithMinMax(T min, T max) => new(min, max);

    public static Range<T, TScalar> MakeWithCorners(T a, T b) =>
        new(Components<T, TScalar>.Min(a, b), Components<T, TScalar>.Max(a, b));

    public static Range<T, TScalar> MakeWithOriginSize(T origin, T size) => new(origin, Components<T, TScalar>.Add(origin, size));

    /// <summary>Disjoint ranges give an inverted one.</summary>
    public static Range<T, TScalar> Intersection(Range<T, TScalar> a, Range<T, TScalar> b)
    {
        // The three arms differ only where a bound is NaN: b's value wins, the NaN wins, or the number wins.
        return a.min switch
        {
            float => Combine(static (x, y) => x > y ? x : y, static (x, y) => x < y ? x : y),
            double => Combine(TScalar.Max, TScalar.Min),
            _ => new(Components<T, TScalar>.Max(a.min, b.min), Components<T, TScalar>.Min(a.max, b.max)),
        };

        Range<T, TScalar> Combine(Func<TScalar, TScalar, TScalar> larger, Func<TScalar, TScalar, TScalar> smaller) =>
            new(Components<T, TScalar>.Zip(a.min, b.min, larger), Components<T, TScalar>.Zip(a.max, b.max, smaller));
    }

    public static bool operator ==(Range<T, TScalar> a, Range<T, TScalar> b) => a.Equals(b);

    public static bool operator !=(Range<T, TScalar> a, Range<T, TScalar> b) => !a.Equals(b);

    public bool Contains(T point) => InOrder(min, point) && InOrder(point, max);

    public bool Contains(Range<T, TScalar> r) => InOrder(min, r.min) && InOrder(r.max, max);

    /// <summary>Ranges that only touch intersect.</summary>
    public bool Intersects(Range<T, TScalar> r) => InOrder(r.min, max) && InOrder(min, r.max);

    public bool Equals(Range<T, TScalar> other) =>
        Components<T, TScalar>.AllEqual(min, other.min) && Components<T, TScalar>.AllEqual(max, other.max);

    public override bool Equals(object? obj) => obj is Range<T, TScalar> other && Equals(other);

    public override int GetHashCode() => min.GetHashCode() ^ max.GetHashCode();

    public override string ToString() => $"[{Components<T, TScalar>.Format(min)},{Components<T, TScalar>.Format(max)}]";

    static bool InOrder(T lower, T upper) => Components<T, TScalar>.AllAtMost(lower, upper);
}

/// <summary>What only the ranges of floating-point numbers have.</summary>
public static class FloatingRange
{
    extension<T, TScalar>(Range<T, TScalar> range) where T : unmanaged where TScalar : unmanaged, IFloatingPointIeee754<TScalar>
    {
        public T center =>
            Components<T, TScalar>.Zip(range.max, range.min, static (x, y) => (x + y) * TScalar.CreateChecked(0.5));
    }
}
