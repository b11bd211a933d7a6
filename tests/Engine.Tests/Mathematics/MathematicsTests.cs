/*
 * Pins down the conventions of the maths types: handedness, rotation order, matrix layout and clip
 * space, along with the edge cases of blending, normalising, curves and noise. Each test computes
 * from literal values and shares no state with the others. Vectors are mostly compared through
 * Near, which allows for rounding.
 */
namespace Velmora.Engine.Tests;

public sealed class MathematicsTests
{
    [Fact]
    public void TurnsAreLeftHandedAndEulerAnglesApplyZThenXThenY()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // The rightmost factor acts first: 70 about Z, then 20 about X, then 50 about Y.
        Quaternion inTurn = Quaternion.AngleAxis(50, Vector3.Up) * Quaternion.AngleAxis(20, Vector3.Right)
            * Quaternion.AngleAxis(70, Vector3.Forward);
        Assert.Equal(0, Quaternion.Angle(inTurn, Quaternion.Euler(20, 50, 70)), 1e-3);
    }

    /// <summary>
    /// Angles read back from 0 up to 360, so -10 becomes 350. With X at 90 or -90, Y and Z turn
    /// about the same axis: Z reads 0 and Y takes both, 50 - 20 = 30 or 50 + 20 = 70.
    /// </summary>
    [Theory]
    [InlineData(20, 50, 70, 20, 50, 70)]
    [InlineData(-10, -100, -170, 350, 260, 190)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    [InlineData(-90, 50, 20, 270, 70, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, 0.01f);

    [Fact]
    public void RotationsBetweenDirectionsSurviveParallelVectors()
    {
        Vector3 aim = new Vector3(1, 2, -3).Normalized;
        Near.Equal(aim, Quaternion.LookRotation(aim) * Vector3.Forward);
        // A level right axis shows that looking along aim adds no roll.
        Assert.Equal(0, (Quaternion.LookRotation(aim) * Vector3.Right).Y, 1e-5);
        Near.Equal(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        Near.Equal(-aim, Quaternion.FromTo(aim, -aim) * aim);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void BlendsClampAndTakeTheShortArc()
    {
        Quaternion from = Quaternion.Euler(0, 350, 0), to = Quaternion.Euler(0, 30, 0);
        // The short arc from 350 to 30 is 40 degrees through zero, so halfway is 10; the long way
        // would give 190.
        Assert.Equal(10, Quaternion.SlerpClamped(from, to, 0.5f).EulerAngles.Y, 1e-3);
        Assert.Equal(30, Quaternion.SlerpClamped(from, to, 2).EulerAngles.Y, 1e-3);
        // NaN clamps to the upper bound and has sign 0, and a half rounds to the even neighbour.
        Assert.Equal((5f, 0f, 2), (Scalar.Clamp(float.NaN, 1, 5), Scalar.Sign(float.NaN), Scalar.RoundToInt(2.5f)));
        Assert.Equal(Vector3.Zero, new Vector3(9e-6f, 0, 0).Normalized);
    }

    [Fact]
    public void MatricesActOnColumnVectorsRightFactorFirst()
    {
        // Forward is scaled to (0, 0, 2), turned to (2, 0, 0) and moved to (3, 2, 3).
        Matrix4 pose = Matrix4.Translation(new(1, 2, 3)) * Matrix4.Rotation(Quaternion.Euler(0, 90, 0)) * Matrix4.Scale(new(2));
        Near.Equal(new(3, 2, 3), pose.TransformPoint(Vector3.Forward));
        Assert.Equal(2, pose[1, 3]);

        // At distance 1 a 90 degree view is 1 high and, with aspect 2, 2 wide from its centre. The
        // view looks along -Z, and depth runs from -1 at the near plane to 1 at the far one.
        Matrix4 lens = Matrix4.Perspective(90, 2, 1, 100);
        Near.Equal(new(1, 1, -1), lens.ProjectPoint(new(2, 1, -1)));
        Near.Equal(new(0, 0, 1), lens.ProjectPoint(new(0, 0, -100)));
    }

    /// <summary>
    /// Floats of this size lie 0.5 apart, so the tolerance demands a result in double precision.
    /// </summary>
    [Fact]
    public void RotatingAPlanetSizedVectorKeepsItsLengthToAMillimetre() =>
        Assert.Equal(6378137, (Quaternion.Euler(20, 50, 70) * new double3(0, 0, 6378137)).Length(), 1e-3);

    [Fact]
    public void CurvesPassThroughTheirKeysAndHoldTheirEnds()
    {
        Curve line = Curve.Linear((1, 0), (3, 4), (4, 0));
        Assert.Equal([0, 1, 4, 2, 0], new[] { 0, 1.5f, 3, 3.5f, 9 }.Select(line.Evaluate));
    }

    [Fact]
    public void NoiseIsSmoothAndVaried()
    {
        float[] samples = [.. Enumerable.Range(-2000, 4000).Select(i => SmoothNoise.At(i * 0.01f, i * 0.007f))];
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02));
        Assert.InRange(samples.Max() - samples.Min(), 0.5, 1);
    }
}
