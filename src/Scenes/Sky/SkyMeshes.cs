/*
 * Generates the sun's quad, the moon's half sphere and one mesh holding a quad for each star. All
 * pass through Unculled, which gives them unbounded bounds. A star's four vertices share one
 * direction, so its quad has no area in the positions alone: the corner travels in the UVs, and
 * the brightness in the colour's alpha.
 */
using System.Globalization;
using Velmora.Engine.Graphics;

namespace Velmora.Scenes.Sky;

/// <summary>Meshes of the heavens. Their shaders put them infinitely far away, so no camera may cull them.</summary>
static class SkyMeshes
{
    /// <summary>
    /// Magnitudes run backwards, the smaller the brighter: 6.6 gives alpha 0, 2.8 gives 0.5 and -1
    /// gives 1.
    /// </summary>
    const float FaintestMagnitude = 6.6f, BrightestMagnitude = -1;
    /// <summary>
    /// White is the pivot of two separate blends: an index of 0.125 is halfway to blue-white, 1.075
    /// halfway to orange.
    /// </summary>
    const float BluestIndex = -0.2f, WhiteIndex = 0.45f, ReddestIndex = 1.7f;

    static readonly Vector2[] QuadCorners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    public static Mesh SunQuad() => Unculled("Sun", [.. QuadCorners.Select(corner => new Vector3(corner / 2, 0))], QuadTriangles);

    /// <summary>The half of a unit sphere that faces +z.</summary>
    public static Mesh NearSide()
    {
        const int rings = 8, segments = 48;
        List<Vector3> positions = [];
        List<int> triangles = [];
        for (int i = 0; i < (rings + 1) * segments; i++)
        {
            var (ring, segment) = Math.DivRem(i, segments);
            var (radius, depth) = MathF.SinCos(ring * MathF.PI / 2 / rings);
            var (y, x) = MathF.SinCos(segment * MathF.Tau / segments);
            positions.Add(new Vector3(x * radius, y * radius, depth));

            // The last segment joins the first of its own ring: for i = 47, next is 0. The
            // outermost ring adds no triangles, as i + segments would point past the last vertex.
            int next = ring * segments + (segment + 1) % segments;
            if (ring < rings)
                triangles.AddRange(i, i + segments, next + segments, i, next + segments, next);
        }
        return Unculled("Moon", [.. positions], [.. triangles]);
    }

    /// <summary>A quad for each star of the catalogue: +y is the pole, and right ascension grows from +z toward -x.</summary>
    public static Mesh Stars()
    {
        List<Vector3> directions = [];
        List<Vector2> corners = [];
        List<Color> colors = [];
        List<int> triangles = [];
        foreach (string row in File.ReadLines(Content.PathOf("sky/stars.csv")).Skip(1))
        {
            float[] fields = Array.ConvertAll(row.Split(','), Number);
            var (rightAscension, declination, magnitude, colorIndex) = (fields[0], fields[1], fields[2], fields[3]);
            // This must run before the star's vertices are added, while Count is still the index
            // of its first one: the second star gets 4, 5, 6, 4, 6, 7.
            triangles.AddRange(QuadTriangles.Select(corner => directions.Count + corner));
            foreach (var corner in QuadCorners)
            {
                // Both angles are negated so that a positive declination tilts toward +y and a
                // growing right ascension turns toward -x.
                directions.Add(Quaternion.Euler(-declination, -rightAscension, 0) * Vector3.Forward);
                corners.Add(corner);
                colors.Add(StarColor(colorIndex).WithAlpha(Scalar.InverseLerp(FaintestMagnitude, BrightestMagnitude, magnitude)));
            }
        }

        var mesh = Unculled("Stars", [.. directions], [.. triangles]);
        mesh.SetUvs(corners);
        mesh.SetColors(colors);
        return mesh;

        // An empty field counts as 0. The invariant culture keeps the decimal point readable on
        // computers that write a comma.
        static float Number(string text) => text == "" ? 0 : float.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>From the B-V index: blue-white through white to orange.</summary>
    static Color StarColor(float index) => index < WhiteIndex
        ? Color.Lerp(Color.White, Color.Hex(0xB4C8FF), Scalar.InverseLerp(WhiteIndex, BluestIndex, index))
        : Color.Lerp(Color.White, Color.Hex(0xFFC088), Scalar.InverseLerp(WhiteIndex, ReddestIndex, index));

    static Mesh Unculled(string name, Vector3[] positions, int[] triangles)
    {
        var mesh = new Mesh(name);
        mesh.SetPositions(positions);
        mesh.SetIndices(triangles);
        mesh.Bounds = Mesh.Unbounded;
        return mesh;
    }
}
