/*
 * Resamples a row-major grid of floats at places between 0 and 1, cell centres lying half a cell
 * in. Reads go through an indexer that clamps to the nearest edge cell, so filters may reach past
 * the rim. Resized and blurred grids are new fields; none of these methods changes the field it
 * reads.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Bake.Terrain;

/// <summary>A grid of numbers, read at places from (0, 0), its top left corner, to (1, 1). Its edges continue outward.</summary>
sealed class Field(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public float[] Values { get; } = new float[width * height];

    public float this[int x, int y]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Values[Math.Max(Math.Min(y, Height - 1), 0) * Width + Math.Max(Math.Min(x, Width - 1), 0)];
    }

    /// <summary>
    /// Rows run in parallel, so valueAt is called from several threads at once and must not depend
    /// on their order.
    /// </summary>
    public static Field Of(int width, int height, Func<int, int, float> valueAt)
    {
        var field = new Field(width, height);
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                field.Values[y * width + x] = valueAt(x, y);
        });
        return field;
    }

    public Vector2 PlaceOf(int x, int y) => new((x + 0.5f) / Width, (y + 0.5f) / Height);

    public Field Select(Func<int, int, float> valueAt) => Of(Width, Height, valueAt);

    public float Linear(Vector2 place)
    {
        (int x, float fx) = Split(place.X, Width);
        (int y, float fy) = Split(place.Y, Height);
        return float.Lerp(float.Lerp(this[x, y], this[x + 1, y], fx), float.Lerp(this[x, y + 1], this[x + 1, y + 1], fx), fy);
    }

    /// <summary>Catmull-Rom: passes through the values, with no creases for the light to catch.</summary>
    public float Cubic(Vector2 place)
    {
        (int x, float fx) = Split(place.X, Width);
        (int y, float fy) = Split(place.Y, Height);
        // The four rows are weighted first, leaving one value per column, which the weights along
        // x then reduce to one number.
        Vector4 down = CubicWeights(fy);
        Vector4 columns = down.X * Four(x, y - 1) + down.Y * Four(x, y) + down.Z * Four(x, y + 1) + down.W * Four(x, y + 2);
        return Vector4.Dot(columns, CubicWeights(fx));
    }

    /// <summary>
    /// An odd last row or column is dropped: a width of 5 gives 2, made from columns 0 to 3.
    /// </summary>
    public Field Halved() => Of(Width / 2, Height / 2, (x, y) =>
        (this[2 * x, 2 * y] + this[2 * x + 1, 2 * y] + this[2 * x, 2 * y + 1] + this[2 * x + 1, 2 * y + 1]) / 4);

    public Field Doubled() =>
        Of(Width * 2, Height * 2, (x, y) => Cubic(new((x + 0.5f) / (2 * Width), (y + 0.5f) / (2 * Height))));

    /// <summary>Two box filters along each axis.</summary>
    public Field Blurred(int radius) =>
        BoxAndTranspose(radius).BoxAndTranspose(radius).BoxAndTranspose(radius).BoxAndTranspose(radius);

    /// <summary>
    /// Averages 2 * radius + 1 cells along x and writes the result with its axes swapped, so the
    /// next call works along the other axis. An even number of calls restores the orientation.
    /// </summary>
    Field BoxAndTranspose(int radius)
    {
        var result = new Field(Height, Width);
        Parallel.For(0, Height, y =>
        {
            double sum = 0;
            // The sum starts one cell short of a full window. With radius 1 it holds cells -1 and
            // 0; x = 0 adds cell 1, divides by 3, then drops cell -1.
            for (int x = -radius; x < radius; x++)
                sum += this[x, y];
            for (int x = 0; x < Width; x++)
            {
                sum += this[x + radius, y];
                result.Values[x * Height + y] = (float)(sum / (2 * radius + 1));
                sum -= this[x - radius, y];
            }
        });
        return result;
    }

    /// <summary>
    /// The direct load takes cells x - 1 to x + 2 of one row, so all four must lie inside it; the
    /// cast to uint also rejects a negative y. Elsewhere the clamping indexer supplies them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector4 Four(int x, int y) => x >= 1 && x < Width - 2 && (uint)y < Height
        ? Vector4.LoadUnsafe(ref Values[y * Width + x - 1])
        : new(this[x - 1, y], this[x, y], this[x + 1, y], this[x + 2, y]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (int Cell, float Fraction) Split(float place, int cells)
    {
        // Floor, not truncation, keeps the fraction from 0 to 1 left of the first centre: place 0
        // gives -0.5, hence cell -1 and fraction 0.5.
        float at = place * cells - 0.5f, cell = MathF.Floor(at);
        return (float.ConvertToIntegerNative<int>(cell), at - cell);
    }

    /// <summary>
    /// The weights add up to 1. At t = 0 they are (0, 1, 0, 0), at 0.5 (-0.0625, 0.5625, 0.5625,
    /// -0.0625); the negative ones let a result overshoot its neighbours.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 CubicWeights(float t) =>
        ((new Vector4(-0.5f, 1.5f, -1.5f, 0.5f) * t + new Vector4(1, -2.5f, 2, -0.5f)) * t + new Vector4(-0.5f, 0, 0.5f, 0)) * t
        + Vector4.UnitY;
}
