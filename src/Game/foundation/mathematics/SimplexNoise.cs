/*
 * Computes noise by summing, over the corners of the simplex around a point, a bump that fades
 * with distance times a gradient chosen by hash. In two and more dimensions a method skews the
 * point, floors it to a lattice cell, unskews to get the offset from the cell's first corner, and
 * ranks the offset's components to learn which corners to visit. CornerSum gathers value and slope
 * together. The pattern repeats every 256 lattice steps, as cell coordinates are masked to a byte.
 */
namespace TAVO;

/// <summary>Simplex noise with analytic derivatives in one to four dimensions. Values lie roughly in [-1, 1].</summary>
public static partial class SimplexNoise
{
    // F skews space onto the square lattice, G skews it back.
    const float F2 = 0.3660254f, G2 = 0.21132487f;
    /// <summary>
    /// In n dimensions G must equal F / (1 + nF) to undo the skew: 1/3 / (1 + 1) = 1/6.
    /// </summary>
    const float F3 = 0.33333334f, G3 = 0.16666667f;
    const float F4 = 0.309017f, G4 = 0.1381966f;

    /// <summary>
    /// Value and slope take the same factor, so the slope stays that of the returned value. In one
    /// dimension, halfway between gradients 8 and -8, the sum is 8 · 0.75⁴ = 2.53, and 0.395 times
    /// that is 1.
    /// </summary>
    const float kScale1 = 0.395f, kScale2 = 40, kScale3 = 28, kScale4 = 27;

    public static float sdnoise1(float x) => sdnoise1(x, out _);

    public static float sdnoise2d(float x, float y) => sdnoise2(x, y, out _, out _);

    public static float sdnoise3d(float x, float y, float z) => sdnoise3(x, y, z, out _, out _, out _);

    public static float sdnoise4d(float x, float y, float z, float w) => sdnoise4(x, y, z, w, out _, out _, out _, out _);

    public static float sdnoise1(float x, out float dnoise_dx)
    {
        int i = FASTFLOOR(x);
        // With a radius of 1 a corner's share has faded out at the next whole number, where
        // another corner takes its place.
        var sum = new CornerSum(radiusSquared: 1);
        for (int corner = 0; corner < 2; corner++)
            sum.Add(new Vector4(x - i - corner, 0, 0, 0), new Vector4(grad1(perm[(i + corner) & 0xff]), 0, 0, 0));

        dnoise_dx = kScale1 * sum.Slope.X;
        return kScale1 * sum.Value;
    }

    public static float sdnoise2(float x, float y, out float dnoise_dx, out float dnoise_dy)
    {
        float skew = (x + y) * F2;
        int i = FASTFLOOR(x + skew), j = FASTFLOOR(y + skew);
        float unskew = (i + j) * G2;
        float x0 = x - (i - unskew), y0 = y - (j - unskew);
        int rankX = Bit(x0 > y0), rankY = 1 - rankX;

        var sum = new CornerSum(radiusSquared: 0.5f);
        for (int corner = 0; corner < 3; corner++)
        {
            // The corner number counts the steps taken, larger component first: with x0 > y0 the
            // corners are (0, 0), (1, 0) and (1, 1).
            int di = Bit(rankX + corner >= 2), dj = Bit(rankY + corner >= 2);
            float shift = corner * G2;
            // As perm is doubled, a step past 255 finds the same value as cell 0, and cells that
            // share a corner agree on its hash.
            int hash = perm[(i & 0xff) + di + perm[(j & 0xff) + dj]];
            sum.Add(new Vector4(x0 - di + shift, y0 - dj + shift, 0, 0), new Vector4(grad2(hash), 0, 0));
        }

        Vector4 slope = kScale2 * sum.Slope;
        (dnoise_dx, dnoise_dy) = (slope.X, slope.Y);
        return kScale2 * sum.Value;
    }

    public static float sdnoise3(float x, float y, float z, out float dnoise_dx, out float dnoise_dy, out float dnoise_dz)
    {
        float skew = (x + y + z) * F3;
        int i = FASTFLOOR(x + skew), j = FASTFLOOR(y + skew), k = FASTFLOOR(z + skew);
        float unskew = (i + j + k) * G3;
        float x0 = x - (i - unskew), y0 = y - (j - unskew), z0 = z - (k - unskew);
        // Ties go to the earlier letter, which keeps the ranks at 0, 1 and 2, so that each corner
        // adds exactly one step. Offsets 0.5, 0.2, 0.4 rank 2, 0, 1 and step along x, then z, then
        // y.
        int rankX = Bit(x0 >= y0) + Bit(x0 >= z0), rankY = Bit(y0 > x0) + Bit(y0 >= z0), rankZ = 3 - rankX - rankY;

        var sum = new CornerSum(radiusSquared: 0.6f);
        for (int corner = 0; corner < 4; corner++)
        {
            int di = Bit(rankX + corner >= 3), dj = Bit(rankY + corner >= 3), dk = Bit(rankZ + corner >= 3);
            float shift = corner * G3;
            int hash = perm[(i & 0xff) + di + perm[(j & 0xff) + dj + perm[(k & 0xff) + dk]]];
            sum.Add(new Vector4(x0 - di + shift, y0 - dj + shift, z0 - dk + shift, 0), new Vector4(grad3(hash), 0));
        }

        Vector4 slope = kScale3 * sum.Slope;
        (dnoise_dx, dnoise_dy, dnoise_dz) = (slope.X, slope.Y, slope.Z);
        return kScale3 * sum.Value;
    }

    public static float sdnoise4(
        float x, float y, float z, float w, out float dnoise_dx, out float dnoise_dy, out float dnoise_dz, out float dnoise_dw)
    {
        float skew = (x + y + z + w) * F4;
        int i = FASTFLOOR(x + skew), j = FASTFLOOR(y + skew), k = FASTFLOOR(z + skew), l = FASTFLOOR(w + skew);
        Vector4 origin = new Vector4(x, y, z, w) - (new Vector4(i, j, k, l) - new Vector4((i + j + k + l) * G4));
        byte[] rank = simplex[OrderingOf(origin)];

        var sum = new CornerSum(radiusSquared: 0.6f);
        for (int corner = 0; corner < 5; corner++)
        {
            int di = Bit(rank[0] + corner >= 4), dj = Bit(rank[1] + corner >= 4);
            int dk = Bit(rank[2] + corner >= 4), dl = Bit(rank[3] + corner >= 4);
            int hash = perm[(i & 0xff) + di + perm[(j & 0xff) + dj + perm[(k & 0xff) + dk + perm[(l & 0xff) + dl]]]];
            sum.Add(origin - new Vector4(di, dj, dk, dl) + new Vector4(corner * G4), grad4(hash));
        }

        Vector4 slope = kScale4 * sum.Slope;
        (dnoise_dx, dnoise_dy, dnoise_dz, dnoise_dw) = (slope.X, slope.Y, slope.Z, slope.W);
        return kScale4 * sum.Value;
    }

    /// <summary>Zero and the negative whole numbers fall one below themselves; the noise is continuous all the same.</summary>
    static int FASTFLOOR(float x) => x > 0 ? (int)x : (int)x - 1;

    static int Bit(bool condition) => condition ? 1 : 0;

    /// <summary>
    /// The offset (0.4, 0.1, 0.3, 0.2) sets bits 5, 4, 2 and 0, which makes 53, and row 53 of
    /// simplex is 3, 0, 2, 1.
    /// </summary>
    static int OrderingOf(Vector4 v) =>
        Bit(v.X > v.Y) << 5 | Bit(v.X > v.Z) << 4 | Bit(v.Y > v.Z) << 3
            | Bit(v.X > v.W) << 2 | Bit(v.Y > v.W) << 1 | Bit(v.Z > v.W);

    /// <summary>
    /// Bit 3 picks the sign and the low bits a size from 1 to 8, so the gradient is never 0.
    /// </summary>
    static float grad1(int hash) => (hash & 8) == 0 ? 1 + (hash & 7) : -1 - (hash & 7);

    static Vector2 grad2(int hash) => grad2lut[hash & 7];

    static Vector3 grad3(int hash) => grad3lut[hash & 15];

    static Vector4 grad4(int hash) => grad4lut[hash & 31];

    /// <summary>Adds up t⁴ (gradient · offset), t = radius² - offset², over a simplex's corners, and its derivative.</summary>
    struct CornerSum(float radiusSquared)
    {
        public float Value;
        public Vector4 Slope;

        public void Add(Vector4 offset, Vector4 gradient)
        {
            float t = radiusSquared - offset.LengthSquared();
            // Beyond the radius t is negative but t⁴ would be positive again, so far corners must
            // be left out.
            if (t < 0)
                return;

            float t2 = t * t, t4 = t2 * t2, along = Vector4.Dot(gradient, offset);
            Value += t4 * along;
            // The product rule: t changes by -2 · offset, so t⁴ brings 4t³ · -2 · offset · along.
            Slope += t4 * gradient - 8 * t2 * t * along * offset;
        }
    }
}
