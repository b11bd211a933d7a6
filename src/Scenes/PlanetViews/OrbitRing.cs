using Velmora.Engine.Graphics;
using Velmora.Scenes.Screens;

namespace Velmora.Scenes.PlanetViews;

/// <summary>The planned orbit and its track on the ground. The orbit view relies on this very order of children.</summary>
static class OrbitRing
{
    const int Segments = 256;

    public static Transform Build()
    {
        var root = new SceneObject("Orbit ring") { Layer = Layers.Map, Active = false };
        var plane = root.Child("Node").Child("Plane");
        var circle = Circle();
        AddLine(plane.Child("Orbit"), circle, Color.Hex(0x7DBDFF), width: 0.008f);
        AddLine(plane.Child("Ground track"), circle, Color.Hex(0xFFFFFF, 0.55f), width: 0.004f);

        var markers = plane.Child("Markers");
        AddMarker(markers.Child("Vehicle"), Theme.Accent, size: 0.05f);
        AddMarker(markers.Child("Point below"), Color.Hex(0xFFFFFF, 0.7f), size: 0.022f);
        return root.Transform;
    }

    /// <param name="width">A share of the picture's height, as is the size of a marker.</param>
    static void AddLine(SceneObject owner, Mesh circle, Color color, float width) =>
        owner.Add(new MeshRenderer { Mesh = circle, Material = new("Map/OrbitLine") { Color = color, ["_Width"] = width } });

    static void AddMarker(SceneObject owner, Color color, float size) =>
        owner.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = new("Map/Marker") { Color = color, ["_Size"] = size } });

    /// <summary>A unit circle in xz with every point twice; the shader pulls each pair apart.</summary>
    static Mesh Circle()
    {
        var vertices =
            Enumerable.Range(0, 2 * (Segments + 1)).Select(i => new Vector2(MathF.Tau * (i / 2) / Segments, i % 2 * 2 - 1));
        var mesh = new Mesh("Orbit");
        mesh.SetPositions([.. vertices.Select(v => new Vector3(MathF.Sin(v.X), 0, MathF.Cos(v.X)))]);
        mesh.SetUvs([.. vertices]);
        mesh.SetIndices([.. Enumerable.Range(0, Segments).Select(j => 2 * j)
            .SelectMany(s => new[] { s, s + 1, s + 2, s + 3, s + 2, s + 1 })]);
        return mesh;
    }
}
