namespace Velmora.Scenes.Modelling;

public sealed partial class Shape
{
    /// <summary>Centred on the origin, with the whole texture on each side. The bevel is shaded as if it were round.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var half = new Vector3(width, height, depth) / 2;
        bevel = Math.Min(bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        return Join(sides.Select(side => BoxSide(side, half, bevel))).Where(face => face.HasArea);
    }

    /// <summary>Centred on the origin, with its poles on the y axis.</summary>
    public static Shape Sphere(float radius, int sides = 24) =>
        Lathe(Outline.Arc(Vector2.Zero, radius, -90, 90, sides / 2), sides)
            .Select(vertex => vertex with { Normal = vertex.Position / radius });

    /// <summary>A capped cylinder between two points; a cone if its end has a radius of its own.</summary>
    public static Shape Rod(Vector3 start, Vector3 end, float radius, float? endRadius = null, int sides = 12) =>
        Tube([start, end], along => float.Lerp(radius, endRadius ?? radius, along), sides);

    public static Shape Tube(IReadOnlyList<Vector3> path, float radius, int sides = 12, bool capped = true) =>
        Tube(path, _ => radius, sides, capped);

    /// <param name="radius">At each point of the path, from 0 for the first to 1 for the last.</param>
    public static Shape Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, int sides = 12, bool capped = true) =>
        Sweep(path, along => Outline.Circle(radius(along), sides), capped, crease: 360f / sides + DefaultCrease);

    /// <summary>Carries a section along a path without twisting it. It sets out with its y upward.</summary>
    public static Shape Sweep(
        IReadOnlyList<Vector3> path, Func<float, Vector2[]> section, bool capped = true, float crease = DefaultCrease)
    {
        List<Vector3[]> sections = [];
        Quaternion frame = Facing(Heading(0));
        for (int i = 0; i < path.Count; i++)
        {
            frame = Quaternion.LookRotation(Vector3.Normalize(Heading(i - 1) + Heading(i)), frame * Vector3.UnitY);
            sections.Add(
                Array.ConvertAll(section((float)i / (path.Count - 1)), point => path[i] + frame * new Vector3(point, 0)));
        }
        return Loft(sections, capped, crease);

        Vector3 Heading(int leg)
        {
            leg = Math.Clamp(leg, 0, path.Count - 2);
            return Vector3.Normalize(path[leg + 1] - path[leg]);
        }
    }

    /// <summary>An outline in the xy plane, less any holes, made solid from z = 0 to the depth, with chamfered edges.</summary>
    public static Shape Extrude(Vector2[] outline, float depth, float bevel = 0, params Vector2[][] holes)
    {
        Shape front = Plate(outline.Grown(-bevel), [.. holes.Select(hole => hole.Grown(bevel))]);
        Shape holeWalls = Join(holes.Select(hole => Wall(hole, bevel).InsideOut()));
        return Join(front, front.InsideOut().Moved(0, 0, depth), Wall(outline, -bevel), holeWalls);

        Shape Wall(Vector2[] edge, float lip) =>
            Loft([edge.Grown(lip).AtZ(0), edge.AtZ(bevel), edge.AtZ(depth - bevel), edge.Grown(lip).AtZ(depth)], capped: false);
    }

    static Shape BoxSide(Vector3 outward, Vector3 half, float bevel)
    {
        Vector3 up = outward.Y == 0 ? Vector3.UnitY : outward.Y * Vector3.UnitZ, right = Vector3.Cross(outward, up);
        Vector3 core = half - new Vector3(bevel);
        int[] ends = [-1, -1, 1, 1], leans = [-1, 0, 0, 1];
        return Stitch(3, 3, (column, row) =>
        {
            Vector3 normal = Vector3.Normalize(outward + leans[column] * right + leans[row] * up);
            Vector3 position = (outward + ends[column] * right + ends[row] * up) * core + normal * bevel;
            var uv = new Vector2(Vector3.Dot(position / half, right), Vector3.Dot(position / half, up));
            return new Vertex(position, (uv + Vector2.One) / 2) { Normal = normal };
        });
    }
}
