/*
 * Holds the lookup tables of the noise: a doubled permutation that hashes lattice corners,
 * gradients for two to four dimensions, and the ranks that order a four-dimensional offset. The
 * noise methods chain lookups in perm and mask the result to a gradient row, so the gradient
 * tables must keep their lengths of 8, 16 and 32. The rank table is computed once by RanksOf, from
 * the same comparisons that OrderingOf packs into bits.
 */
namespace TAVO;

public static partial class SimplexNoise
{
    /// <summary>
    /// The values are also added to indices: a masked coordinate, a corner step and a value reach
    /// at most 255 + 1 + 255 = 511, the last index of perm.
    /// </summary>
    static ReadOnlySpan<byte> Permutation =>
    [
        151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225,
        140, 36, 103, 30, 69, 142, 8, 99, 37, 240, 21, 10, 23, 190, 6, 148,
        247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117, 35, 11, 32,
        57, 177, 33, 88, 237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175,
        74, 165, 71, 134, 139, 48, 27, 166, 77, 146, 158, 231, 83, 111, 229, 122,
        60, 211, 133, 230, 220, 105, 92, 41, 55, 46, 245, 40, 244, 102, 143, 54,
        65, 25, 63, 161, 1, 216, 80, 73, 209, 76, 132, 187, 208, 89, 18, 169,
        200, 196, 135, 130, 116, 188, 159, 86, 164, 100, 109, 198, 173, 186, 3, 64,
        52, 217, 226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212,
        207, 206, 59, 227, 47, 16, 58, 17, 182, 189, 28, 42, 223, 183, 170, 213,
        119, 248, 152, 2, 44, 154, 163, 70, 221, 153, 101, 155, 167, 43, 172, 9,
        129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104,
        218, 246, 97, 228, 251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241,
        81, 51, 145, 235, 249, 14, 239, 107, 49, 192, 214, 31, 181, 199, 106, 157,
        184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138, 236, 205, 93,
        222, 114, 67, 29, 24, 72, 243, 141, 128, 195, 78, 66, 215, 61, 156, 180,
    ];

    /// <summary>Twice in a row, so that an index plus a table value needs no wrapping.</summary>
    static readonly byte[] perm = [.. Permutation, .. Permutation];

    /// <summary>
    /// The eight directions from a square cell to its neighbours, one for each value of the hash's
    /// low three bits.
    /// </summary>
    static readonly Vector2[] grad2lut =
        [new(-1, -1), new(1, 0), new(-1, 0), new(1, 1), new(-1, 1), new(0, -1), new(0, 1), new(1, -1)];

    /// <summary>The twelve edge midpoints of a cube, four of them twice to fill sixteen rows.</summary>
    static readonly Vector3[] grad3lut =
    [
        new(1, 0, 1), new(0, 1, 1), new(-1, 0, 1), new(0, -1, 1),
        new(1, 0, -1), new(0, 1, -1), new(-1, 0, -1), new(0, -1, -1),
        new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0), new(-1, -1, 0),
        new(1, 0, 1), new(-1, 0, 1), new(0, 1, -1), new(0, -1, -1),
    ];

    /// <summary>The edge midpoints of a tesseract.</summary>
    static readonly Vector4[] grad4lut =
    [
        new(0, 1, 1, 1), new(0, 1, 1, -1), new(0, 1, -1, 1), new(0, 1, -1, -1),
        new(0, -1, 1, 1), new(0, -1, 1, -1), new(0, -1, -1, 1), new(0, -1, -1, -1),
        new(1, 0, 1, 1), new(1, 0, 1, -1), new(1, 0, -1, 1), new(1, 0, -1, -1),
        new(-1, 0, 1, 1), new(-1, 0, 1, -1), new(-1, 0, -1, 1), new(-1, 0, -1, -1),
        new(1, 1, 0, 1), new(1, 1, 0, -1), new(1, -1, 0, 1), new(1, -1, 0, -1),
        new(-1, 1, 0, 1), new(-1, 1, 0, -1), new(-1, -1, 0, 1), new(-1, -1, 0, -1),
        new(1, 1, 1, 0), new(1, 1, -1, 0), new(1, -1, 1, 0), new(1, -1, -1, 0),
        new(-1, 1, 1, 0), new(-1, 1, -1, 0), new(-1, -1, 1, 0), new(-1, -1, -1, 0),
    ];

    /// <summary>
    /// For each result of <see cref="OrderingOf"/>, the rank of x, y, z and w; zeros where no such ordering exists.
    /// </summary>
    static readonly byte[][] simplex = [.. Enumerable.Range(0, 64).Select(RanksOf)];

    /// <summary>
    /// Each comparison gives a point to its larger component. In ordering 63 the first component
    /// wins every time, so x, y, z and w get 3, 2, 1 and 0.
    /// </summary>
    static byte[] RanksOf(int ordering)
    {
        // Must list the pairs in the bit order of OrderingOf, from z > w at bit 0 to x > y at bit
        // 5.
        ReadOnlySpan<(int First, int Second)> comparedAtBit = [(2, 3), (1, 3), (0, 3), (1, 2), (0, 2), (0, 1)];
        var ranks = new byte[4];
        for (int bit = 0; bit < comparedAtBit.Length; bit++)
            ranks[(ordering >> bit & 1) == 1 ? comparedAtBit[bit].First : comparedAtBit[bit].Second]++;
        // Contradictory bits leave equal ranks: 47 claims x > y and y > z but not x > z, which
        // gives 2, 2, 2, 0 and so becomes zeros.
        return ranks.Distinct().Count() == ranks.Length ? ranks : new byte[4];
    }
}
