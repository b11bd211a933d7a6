using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Game.Tests.Modelling;

public class ShapeTests
{
    static readonly Vector2[] Square = Outline.Rectangle(1, 1);
    static readonly Vector2[] LetterL = [new(0, 0), new(0, 3), new(1, 3), new(1, 1), new(2, 1), new(2, 0)];

    static readonly Dictionary<string, (Func<Shape> Make, float Volume)> Solids = new()
    {
        ["box"] = (() => Shape.Box(1, 2, 3), 6),
        ["bevelled box"] = (() => Shape.Box(1, 2, 3, 0.05f), 6 - 24 * 0.0025f * (1 - MathF.PI / 4)),
        ["sphere"] = (() => Shape.Sphere(1, 64), 4 * MathF.PI / 3),
        ["cone"] = (() => Shape.Rod(default, 3 * Vector3.UnitY, 1, 0, 64), MathF.PI),
        ["bent tube"] = (() => Shape.Tube(Outline.Arc(default, 2, 0, 180, 32).AtZ(0), 0.5f, 48), MathF.PI * MathF.PI / 2),
        ["loft running backward"] = (() => Shape.Loft([LetterL.AtZ(2), LetterL.AtZ(0)]), 8),
        ["frame"] = (() => Shape.Extrude(Outline.Rectangle(6, 3), 2, 0, Square.Moved(-2, 0), Square, Square.Moved(2, 0)), 30),
        ["chamfered prism"] = (() => Shape.Extrude(LetterL, 2, 0.1f), 8 - 10 * 0.01f),
        ["mirrored prism"] = (() => Shape.Extrude(LetterL, 2).MirroredInX(), 8),
        ["half sphere, cut through its centre"] = (() => Shape.Sphere(1, 64).Cut(default, Vector3.One), 2 * MathF.PI / 3),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsFaceOutwardAndHaveTheVolumeThatGeometryGives(string name)
    {
        Shape shape = Solids[name].Make();

        Assert.Equal(1, shape.Volume / Solids[name].Volume, 0.006);
        Assert.All(shape.Faces, face => Assert.True(Vector3.Dot(face.Normal, face.B.Normal) > 0.5f));
    }

    [Fact]
    public void ACylinderIsSmoothAcrossItsSeamAndSharpAtItsRims()
    {
        Mesh mesh = Shape.Lathe([new(0, 0), new(1, 0), new(1, 2), new(0, 2)]).ToMesh();

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var (position, normal) = (mesh.Positions[i], mesh.Normals[i]);
            Vector3 expected = Math.Abs(normal.Y) > 0.5f ? (position.Y - 1) * Vector3.UnitY : position with { Y = 0 };
            Assert.True(Vector3.Distance(expected, normal) < 1e-3f, $"{normal} at {position}");
        }
        Assert.True(mesh.VertexCount < mesh.GetIndices().Length);
    }

    [Fact]
    public void ASplineMeetsItsPointsAndLeavesAFlatStretchFlat()
    {
        Vector2[] curve = Spline.Through([new Vector2(0, 0), new(0.2f, 1), new(5, 1), new(6, 0.5f)], steps: 8);

        Assert.Equal(new Vector2(5, 1), curve[16]);
        Assert.All(curve[8..17], point => Assert.Equal(1, point.Y));
        Assert.Equal(1, curve.Max(point => point.Y));
    }
}
