/*
 * Checks that outlines show the edges that matter and that edge meshes are built correctly. The
 * first test renders a cube offscreen and looks for bright pixels near projected points; the other
 * two inspect index lists without drawing. All of them use Cube, whose shared corners give known
 * edge counts.
 */
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests;

public sealed class OutlineTests
{
    const int Size = 128;

    [Fact]
    public void AnOutlinedCubeShowsItsSilhouetteAndCreasesButNeitherDiagonalsNorHiddenEdges()
    {
        using OffscreenHost host = new(new() { Width = Size, Height = Size });
        Camera camera = new SceneObject("eye").Add(new Camera { FieldOfView = 40, Background = Color.Black });
        // From here the +x, +y and -z faces are seen and the other three are hidden.
        camera.Transform.Position = new(3, 4, -6);
        camera.Transform.LookAt(Vector3.Zero);
        SceneObject cube = new("cube");
        cube.Add(new MeshRenderer { Mesh = Cube() });
        cube.Add(new OutlineRenderer { fillMaterial = new("Toolkit/OutlineFill"), outlineMaterial = new("Toolkit/OutlineEdges") });
        host.Step();

        Color32[] picture = host.Screen.GetPixels();
        // Searches the 3 by 3 pixels about the projected point, as a thin line may miss the exact
        // one. The point must lie at least one pixel inside the picture, or the index runs into
        // another row or out of the array.
        bool IsDrawn(float x, float y, float z)
        {
            Vector3 pixel = camera.WorldToPixel(new(x, y, z));
            return Enumerable.Range(0, 9).Any(i => picture[((int)pixel.Y + i / 3 - 1) * Size + (int)pixel.X + i % 3 - 1].R > 128);
        }

        Assert.Empty(host.Errors);
        Assert.True(IsDrawn(-1, 0, -1), "silhouette");
        Assert.True(IsDrawn(0, 1, -1), "crease");
        Assert.False(IsDrawn(0, 0, -1), "diagonal");
        Assert.False(IsDrawn(-1, -1, 0.5f), "hidden edge");
    }

    [Fact]
    public void ARepeatedTriangleIsReportedForEachOfItsEdges()
    {
        using HeadlessHost host = new();
        Mesh mesh = Cube();
        // Both copies share three edges: each is reported once and kept once, which gives six line
        // indices.
        mesh.SetIndices([0, 2, 3, 0, 2, 3]);
        Assert.Equal(6, OutlineRenderer.BuildEdgeMesh(mesh).GetIndices(1).Length);
        Assert.Equal(3, host.Errors.Count(error => error.Message == "Non manifold"));
    }

    [Fact]
    public void AMeshBelowAnotherOutlinedMeshIsOutlinedOnceMore()
    {
        using HeadlessHost host = new();
        SceneObject outer = new("outer"), inner = outer.Child("inner");
        outer.Add(new MeshRenderer { Mesh = Cube() });
        inner.Add(new MeshRenderer { Mesh = Cube() });
        outer.Add<ReplaceWithOutline>();

        // The inner mesh was converted by both renderers: it keeps its twelve faces and its eighteen edges.
        Mesh twice = inner.Get<MeshRenderer>()!.Mesh!;
        Assert.Equal((36, Topology.Triangles, 36, Topology.Lines),
            (twice.GetIndices(0).Length, twice.GetTopology(0), twice.GetIndices(1).Length, twice.GetTopology(1)));
        Assert.Empty(host.Errors);
    }

    static Mesh Cube()
    {
        Mesh cube = new();
        // The bits of the index choose the corner: 5 is binary 101, so x and z are high and y is
        // low, giving (1, -1, 1).
        cube.SetPositions([.. Enumerable.Range(0, 8).Select(i => 2 * new Vector3(i & 1, i >> 1 & 1, i >> 2) - Vector3.One)]);
        cube.SetUvs(new Vector2[8]);
        // Twelve triangles, each edge shared by two, make 12 * 3 / 2 = 18 edges, diagonals
        // included.
        cube.SetIndices([0, 2, 3, 0, 3, 1, 5, 7, 6, 5, 6, 4, 4, 6, 2, 4, 2, 0, 1, 3, 7, 1, 7, 5, 2, 6, 7, 2, 7, 3, 4, 0, 1, 4, 1, 5]);
        return cube;
    }
}
