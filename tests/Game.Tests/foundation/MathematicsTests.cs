/*
 * Checks the numeric helpers against values that can be worked out by hand or by a second method:
 * noise slopes against finite differences, Euler angles against the rotations they were composed
 * from, and roots, ranges and transforms against small examples. The tests are pure calculations
 * without a host, and the random points come from a fixed seed, so a failure repeats.
 */
using com.tavo.Mathematics;
using com.tavo.Utils;
using TAVO;
using MathUtils = com.tavo.Utils.MathUtils;

namespace Velmora.Game.Tests.Foundation;

public class MathematicsTests
{
    public static TheoryData<MathUtils.ERotationOrder> RotationOrders => [.. Enum.GetValues<MathUtils.ERotationOrder>()];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.599403f)]
    [InlineData(0.5f, 0.437432f)]
    [InlineData(2.5f, 0.124980f)]
    public void NoiseHasItsKnownValues(float x, float expected) => Assert.Equal(expected, SimplexNoise.sdnoise1(x), 1e-6f);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 20)]
    [InlineData(4, 30)]
    public void NoiseDerivativesMatchFiniteDifferences(int dimensions, int allowedOnSimplexFaces)
    {
        // Small enough for a central difference to follow the slope, large enough to keep float
        // rounding well below the 0.01 tolerance.
        const float step = 1e-3f;
        Random random = new(5);
        int mismatches = 0;
        float largest = 0;
        for (int i = 0; i < 1000; i++)
        {
            // The direction has unit length in four dimensions. With fewer dimensions the surplus
            // components reach neither the noise nor the slope, so both sides of the comparison
            // ignore them alike.
            Vector4 at = new(Draw(), Draw(), Draw(), Draw()), along = Vector4.Normalize(new(Draw(), Draw(), Draw(), Draw()));
            largest = MathF.Max(largest, MathF.Abs(Noise(at, out Vector4 slope)));
            float difference = (Noise(at + step * along, out _) - Noise(at - step * along, out _)) / (2 * step);
            // Compares the slope along one random direction, which involves each partial
            // derivative in use at once. Misses are counted rather than asserted because a few are
            // tolerated in three and four dimensions.
            mismatches += MathF.Abs(difference - Vector4.Dot(slope, along)) > 0.01f ? 1 : 0;
        }
        Assert.InRange(mismatches, 0, allowedOnSimplexFaces);
        Assert.InRange(largest, 0.5f, 1);

        float Draw() => 10 * random.NextSingle() - 5;

        float Noise(Vector4 p, out Vector4 d)
        {
            // The lower dimensions fill only some components; the rest must be zero for the dot
            // product to hold.
            d = default;
            return dimensions switch
            {
                1 => SimplexNoise.sdnoise1(p.X, out d.X),
                2 => SimplexNoise.sdnoise2(p.X, p.Y, out d.X, out d.Y),
                3 => SimplexNoise.sdnoise3(p.X, p.Y, p.Z, out d.X, out d.Y, out d.Z),
                _ => SimplexNoise.sdnoise4(p.X, p.Y, p.Z, p.W, out d.X, out d.Y, out d.Z, out d.W),
            };
        }
    }

    [Theory]
    [MemberData(nameof(RotationOrders))]
    public void EulerAnglesRecoverTheRotationsThatWereComposed(MathUtils.ERotationOrder order)
    {
        string axes = order.ToString();
        Quaternion rotation = About(axes[0], 0.3f) * About(axes[1], 0.7f) * About(axes[2], -1.1f);
        // When the first and last axes match, as in a ZXZ order, the angles come back in the order
        // of composition. With three different axes they come back reversed, the last factor's
        // angle first.
        Vector3 expected = axes[0] == axes[2] ? new(0.3f, 0.7f, -1.1f) : new(-1.1f, 0.7f, 0.3f);
        Assert.InRange(Vector3.Distance(expected, MathUtils.QuaternionToEuler(rotation, order)), 0, 1e-5f);

        // Turns the letter into a component index: X gives 0, Y gives 1, Z gives 2. This relies on
        // the enum names being spelt with axis letters.
        static Quaternion About(char axis, float angle) =>
            Quaternion.CreateFromAxisAngle(Vector3.Zero.WithElement(axis - 'X', 1), angle);
    }

    [Fact]
    public void QuadraticsKeepTheirSmallRootAndRaysFindBothSidesOfASphere()
    {
        // In float, 1e10 - 4 rounds to 1e10, so subtracting the square root from 1e5 would give a
        // small root of 0. The expected 1e-5 needs a form without that cancellation.
        Assert.True(MathUtils.SolveQuadraticEquation(1f, -1e5f, 1f, out float large, out float small));
        Assert.Equal((1e5f, 1e-5f), (large, small));
        Assert.True(MathUtils.RaySphereIntersection(Vector3.Zero, 2 * Vector3.UnitZ,
            new(0, 0, 10), 4, out float exit, out float entry));
        // The sphere spans z = 6 to 14 and the direction has length 2, so the results 3 and 7 are
        // multiples of the direction vector, not distances.
        Assert.Equal((3, 7), (entry, exit));
        Assert.False(MathUtils.RaySphereIntersection(Vector3.Zero, Vector3.UnitX, new(0, 0, 10), 4, out exit, out _));
        Assert.Equal(float.NaN, exit);
    }

    [Theory]
    [InlineData(-90, 270, -90)]
    [InlineData(270, 270, -90)]
    [InlineData(-540, 180, -180)]
    [InlineData(720, 0, 0)]
    public void AnglesWrap(float angle, float fromZero, float aroundZero) =>
        Assert.Equal((fromZero, aroundZero), (MathUtils.SanitizeAngle360(angle), MathUtils.SanitizeAnglePlusMinus180(angle)));

    [Fact]
    public void VectorsCompareInEveryComponent()
    {
        Vector2 withNaN = new(1, float.NaN), mixed = new(0, 5);
        // NE needs just one differing component: the 1s are equal, but NaN differs from itself.
        Assert.Equal((false, true), (withNaN.EQ(withNaN), withNaN.NE(withNaN)));
        // LT and GE are not opposites: 0 fails GE and 5 fails LT, so both are false.
        Assert.Equal((false, false), (mixed.LT(Vector2.One), mixed.GE(Vector2.One)));
        Assert.True(new int3(1, 2, 3).LE(new(1, 2, 4)) && new double4(2, 2, 2, 2).GT(new(1, 1, 1, 1)) && 3.GE(3));
    }

    [Fact]
    public void RangesAreClosedAndMayBeInverted()
    {
        floatRange unit = floatRange.MakeWithCorners(1, 0), apart = floatRange.MakeWithOriginSize(2, 1);
        Assert.True(unit.Contains(1) && unit.Intersects(floatRange.MakeWithMinMax(1, 2)) && !unit.Intersects(apart));
        // The larger minimum of [0,1] and [2,3] is 2 and the smaller maximum is 1. An inverted
        // range therefore stands for an empty intersection.
        Assert.Equal("[2,1]", floatRange.Intersection(unit, apart).ToString());
        Assert.False(floatRange.MakeWithMinMax(5, 2).Contains(3));
        Assert.Equal(new Vector2(2, 1), float2Range.MakeWithCorners(new(4, 0), new(0, 2)).center);
        Assert.Equal("[int2(0, 0),int2(3, 4)]", int2Range.MakeWithCorners(new(3, 0), new(0, 4)).ToString());
        // The true size, 4,294,967,295, does not fit an int and wraps to -1.
        Assert.Equal(-1, intRange.MakeWithMinMax(int.MinValue, int.MaxValue).size);
    }

    [Fact]
    public void AnOffsetScaleInverts()
    {
        float2OffsetScale map = new(new(2, 0), new(4, -2));
        Assert.Equal(new Vector2(6, -2), map.Transform(Vector2.One));
        Assert.Equal(Vector2.One, map.InvTransform(new(6, -2)));
        // Inverting y = 2 + 4x gives x = -0.5 + 0.25y, hence the first components of offset and
        // scale.
        Assert.Equal("(offset=float2(-0.5f, 0f) scale=float2(0.25f, -0.5f))", map.Inverse.ToString());
    }
}
