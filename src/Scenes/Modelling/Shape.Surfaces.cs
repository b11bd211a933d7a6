namespace Velmora.Scenes.Modelling;

public sealed partial class Shape
{
    /// <summary>The corners clockwise from the bottom left, which is where the texture's origin goes.</summary>
    public static Shape Quad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight) =>
        Sheet([[bottomLeft, bottomRight], [topLeft, topRight]]);

    /// <summary>Centred in the xy plane and seen from -z.</summary>
    public static Shape Rectangle(float width, float height) =>
        Grid(1, 1, (u, v) => new((u - 0.5f) * width, (v - 0.5f) * height, 0));

    /// <summary>A surface over u and v from 0 to 1, whose front is the side from which u runs right and v up.</summary>
    public static Shape Grid(int columns, int rows, Func<float, float, Vector3> point, float crease = DefaultCrease) =>
        Stitch(columns, rows, (column, row) =>
        {
            var uv = new Vector2((float)column / columns, (float)row / rows);
            return new Vertex(point(uv.X, uv.Y), uv);
        }).Smoothed(crease);

    /// <summary>
    /// An open skin through rows of equally many points, seen with each row running right and the rows going up.
    /// The texture is spread evenly by distance, u along the rows and v across them.
    /// </summary>
    public static Shape Sheet(IReadOnlyList<Vector3[]> rows, float crease = DefaultCrease)
    {
        int width = rows[0].Length;
        if (rows.Any(row => row.Length != width)) throw new ArgumentException("Every section needs the same number of points.");
        float[] us = Shares(width, column => rows.Sum(row => Vector3.Distance(row[column - 1], row[column])));
        float[] vs = Shares(rows.Count, row => rows[row].Zip(rows[row - 1], Vector3.Distance).Sum());
        return Stitch(width - 1, rows.Count - 1, (column, row) => new(rows[row][column], new(us[column], vs[row])))
            .Smoothed(crease);
    }

    /// <summary>
    /// An open skin that faces away from a point. Its texture coordinates are metres: u is each row's station, by default the
    /// mean distance from the first row, and v the distance along the row.
    /// </summary>
    public static Shape Skin(
        IReadOnlyList<Vector3[]> rows, Vector3 inside, Func<Vector3, float>? station = null, float crease = DefaultCrease)
    {
        int width = rows[0].Length;
        float[] us = station is null
            ? Distances(rows.Count, row => rows[row].Zip(rows[row - 1], Vector3.Distance).Average())
            : [.. rows.Select(row => station(row[0]))];
        float[][] vs = [.. rows.Select(row => Distances(width, column => Vector3.Distance(row[column - 1], row[column])))];
        Shape skin = Stitch(width - 1, rows.Count - 1, (column, row) => new(rows[row][column], new(us[row], vs[row][column])))
            .Smoothed(crease);
        return skin.VolumeAbout(inside) < 0 ? skin.InsideOut() : skin;
    }

    /// <summary>A skin round closed sections of equally many points. It faces outward whichever way they run.</summary>
    public static Shape Loft(IReadOnlyList<Vector3[]> sections, bool capped = true, float crease = DefaultCrease)
    {
        Shape skin = Sheet([.. sections.Select(section => (Vector3[])[.. section, section[0]])], crease);
        Shape closed = Join(skin, Polygon(sections[0]), Polygon([.. Enumerable.Reverse(sections[^1])]));
        Shape result = capped ? closed : skin;
        return closed.VolumeAbout(sections[0][0]) < 0 ? result.InsideOut() : result;
    }

    /// <summary>Turns a profile of (radius, y) about the y axis. A profile that climbs faces outward; u starts at -z.</summary>
    public static Shape Lathe(IEnumerable<Vector2> profile, int sides = 24, float degrees = 360, float crease = DefaultCrease)
    {
        Vector2[] ring = [.. Enumerable.Range(0, sides + 1).Select(side => Outline.Direction(degrees * side / sides - 90))];
        return Sheet([.. profile.Select(Turned)], crease);

        Vector3[] Turned(Vector2 point) => Array.ConvertAll(ring, way => new Vector3(way.X * point.X, point.Y, way.Y * point.X));
    }

    /// <summary>A flat face in the xy plane, seen from -z, with the texture stretched over its bounds.</summary>
    public static Shape Plate(Vector2[] outline, params Vector2[][] holes)
    {
        Vector2 min = outline.Aggregate(Vector2.Min), size = outline.Aggregate(Vector2.Max) - min;
        return new Shape(Triangulation.Of(outline, holes).Select(ear => new Face(At(ear.A), At(ear.B), At(ear.C))))
            .Smoothed();

        Vertex At(Vector2 point) => new(new Vector3(point, 0), (point - min) / size);
    }

    /// <summary>A face with a roughly flat outline anywhere in space, clockwise seen from its front.</summary>
    public static Shape Polygon(params Vector3[] outline)
    {
        Vector3 area = outline.Skip(1).Zip(outline.Skip(2), (a, b) => Vector3.Cross(a - outline[0], b - outline[0]))
            .Aggregate(Vector3.Zero, Vector3.Add);
        if (area.LengthSquared() < 1e-18f) return Empty;
        Quaternion toPlane = Facing(-Vector3.Normalize(area)).Inverted;
        Vector2[] flat = [.. outline.Select(point => (toPlane * (point - outline[0])).AsVector2())];
        return Plate(flat).Deformed(point => outline[Array.IndexOf(flat, point.AsVector2())]);
    }

    static Shape Stitch(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        List<Face> faces = [];
        Vertex[] lower = Row(0);
        for (int row = 1; row <= rows; row++)
        {
            Vertex[] upper = Row(row);
            for (int i = 0; i < columns; i++)
                faces.AddRange(new Face(lower[i], upper[i], upper[i + 1]), new Face(lower[i], upper[i + 1], lower[i + 1]));
            lower = upper;
        }
        return new Shape(faces);

        Vertex[] Row(int row) => [.. Enumerable.Range(0, columns + 1).Select(column => vertexAt(column, row))];
    }

    /// <summary>How far along the whole each of some points lies, given the step that leads to each but the first.</summary>
    static float[] Shares(int count, Func<int, float> stepTo)
    {
        float[] distances = Distances(count, stepTo);
        return Array.ConvertAll(distances, distance => distance / distances[^1]);
    }

    static float[] Distances(int count, Func<int, float> stepTo)
    {
        var distances = new float[count];
        for (int i = 1; i < count; i++) distances[i] = distances[i - 1] + stepTo(i);
        return distances;
    }

    static Quaternion Facing(Vector3 direction) =>
        Quaternion.LookRotation(direction, Math.Abs(direction.Y) < 0.999f ? Vector3.UnitY : Vector3.UnitZ);
}
