/*
 * Checks the approach path as a list of points and as the meshes drawn from it. Path wraps the
 * vertex generator with rectangles off, so the tests see the bare centre line; the drawing tests
 * inspect the buffers that a renderer receives.
 */
using TAVO;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests;

public class ApproachPathTests
{
    static List<Vector3> Path(HAC hac, float turn, bool shortApproach = false, List<Vector3>? tangents = null) =>
        Navigation.GetGlideslopeVertices(hac, turn, _rectangles: false, shortApproach, tangents);

    [Fact]
    public void ATurnAddsALeadInAndASampleEveryFiveDegreesToTheFinal()
    {
        var final = Path(HAC.MinimumLeft, 0);

        Assert.Equal(-42532 * 0.3048f, final[0].Z, 0.1f);
        // A short approach leaves the turn out, so even 180 degrees gives the plain final.
        Assert.Equal(final, Path(HAC.NominalRight, 180, shortApproach: true));
        // 21 points of lead-in and 180 / 5 = 36 samples of the turn come before the final.
        Assert.Equal(21 + 36 + final.Count, Path(HAC.NominalRight, 180).Count);
    }

    [Theory]
    [InlineData(33)]
    [InlineData(272.5f)]
    public void ThePathDescendsWithoutAKinkAndItsTangentsPointAlongIt(float turn)
    {
        foreach (var hac in new[] { HAC.NominalLeft, HAC.MinimumRight })
        {
            List<Vector3> tangents = [];
            var path = Path(hac, turn, tangents: tangents);
            // Pairs point i with its successor, so step i starts where tangent i belongs. Level
            // steps pass, climbing ones fail.
            foreach (var (i, step) in path.Zip(path.Skip(1), (from, to) => to - from).Index())
            {
                Assert.InRange(step.Y, -300, 0);
                Assert.InRange(Vector3.Angle(step with { Y = 0 }, tangents[i]), 0, 6);
            }
        }
    }

    [Fact]
    public void GatesAreClosedOutlinesThatGrowWithRange()
    {
        var renderer = new MeshRenderer();
        Navigation.DrawGlideslope(renderer, HAC.NominalLeft, 0, _shortApproach: false);
        var mesh = renderer.Mesh!;

        // Four line segments, the last leading back to corner 0, close the outline.
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 0], mesh.GetIndices(0)[..8].ToArray());
        // 24 + 216.192 gives a side of about 240.19 for the first gate.
        Assert.Equal(24 + 0.006f * 36032, Vector3.Distance(mesh.Positions[0], mesh.Positions[1]), 0.01f);
        Assert.Equal(1, mesh.Uvs[^9].Y);
    }

    [Fact]
    public void TheGroundTrackFadesInOverThirtyPointsAtEachEnd()
    {
        var renderer = new MeshRenderer();
        Navigation.DrawHacTrack(renderer, HAC.NominalRight, 400);
        var alpha = renderer.Mesh!.Colors.ToArray().Select(color => MathF.Round(color.A * 255)).ToArray();

        // 1 - 0.0333 (30 - points in), counted from the first point and from one past the last.
        Assert.Equal([0, 0, 9, 9], alpha[..4]);
        Assert.Equal([17, 17, 9, 9], alpha[^4..]);
        Assert.Equal(255, alpha[60]);
        // A point owns two neighbouring vertices of equal alpha. Point 10 is vertices 20 and 21,
        // with 0.334 * 255 rounded to 85; point 30, at index 60, is the first at full strength.
        Assert.Equal(alpha[20], alpha[21]);
        Assert.Equal(MathF.Round((1 - 0.0333f * 20) * 255), alpha[20]);
    }
}
