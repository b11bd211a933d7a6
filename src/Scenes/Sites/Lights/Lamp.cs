using Velmora.Engine.Graphics;

namespace Velmora.Scenes.Sites.Lights;

/// <param name="Place">In the runway's frame, with its height above the ground.</param>
/// <param name="Glare">The radius of the glow, metres.</param>
/// <param name="Facing">The way it shines; zero for all round.</param>
readonly record struct Lamp(Vector3 Place, Color Color, float Glare, Vector3 Facing = default)
{
    static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    static readonly int[] Triangles = [0, 1, 2, 3, 0, 2];

    /// <summary>A mesh for the shader "World/Lamps".</summary>
    public static Mesh MeshOf(string name, IEnumerable<Lamp> lamps)
    {
        Lamp[] vertices = [.. lamps.SelectMany(lamp => Enumerable.Repeat(lamp, Corners.Length))];
        var mesh = new Mesh(name);
        mesh.SetPositions(Array.ConvertAll(vertices, lamp => Tarmac.OnGround(lamp.Place)));
        mesh.SetNormals(Array.ConvertAll(vertices, lamp => lamp.Facing));
        mesh.SetColors(Array.ConvertAll(vertices, lamp => lamp.Color));
        mesh.SetExtras(Array.ConvertAll(vertices, lamp => new Vector4(lamp.Glare, 0, 0, 0)));
        mesh.SetUvs(vertices.Select((_, i) => Corners[i % Corners.Length]).ToArray());
        mesh.SetIndices(Enumerable.Range(0, vertices.Length / Corners.Length)
            .SelectMany(lamp => Triangles.Select(corner => Corners.Length * lamp + corner)).ToArray());
        return mesh;
    }
}
