using System.Runtime.InteropServices;
using Velmora.Engine.Graphics;

namespace Velmora.Scenes.Modelling;

/// <summary>Triangles on their way to becoming a mesh. A shape never changes: every operation gives a new one.</summary>
public sealed partial class Shape(IEnumerable<Face> faces)
{
    /// <summary>Faces that meet at more than this many degrees show an edge, unless a shape is told otherwise.</summary>
    public const float DefaultCrease = 40;

    readonly Face[] faces = [.. faces];

    public static Shape Empty { get; } = new([]);

    public IReadOnlyList<Face> Faces => faces;

    /// <summary>Of a closed shape; negative if it is inside out.</summary>
    public float Volume => VolumeAbout(Vector3.Zero);

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static Shape Join(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.faces));

    public Shape Select(Func<Vertex, Vertex> change) => new(faces.Select(face => face.Select(change)));

    public Shape Where(Func<Face, bool> keep) => new(faces.Where(keep));

    public Shape Moved(float x, float y, float z) => Moved(new Vector3(x, y, z));

    public Shape Moved(Vector3 offset) => Select(vertex => vertex with { Position = vertex.Position + offset });

    /// <summary>By Euler angles in degrees, about the origin.</summary>
    public Shape Rotated(float x, float y, float z) => Rotated(Quaternion.Euler(x, y, z));

    public Shape Rotated(Quaternion rotation) => Transformed(Matrix4.Rotation(rotation));

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4.Scale(new Vector3(x, y, z)));

    /// <summary>Faces keep looking outward when the matrix mirrors.</summary>
    public Shape Transformed(Matrix4 matrix)
    {
        Matrix4 forNormals = matrix.Inverted.Transposed;
        Shape moved = Select(vertex => vertex with
        {
            Position = matrix.TransformPoint(vertex.Position),
            Normal = Vector3.Normalize(forNormals.TransformVector(vertex.Normal)),
        });
        return matrix.Determinant < 0 ? new Shape(moved.faces.Select(face => face.Reversed)) : moved;
    }

    /// <summary>Moves every point, and works the normals out anew.</summary>
    public Shape Deformed(Func<Vector3, Vector3> move, float crease = DefaultCrease) =>
        Select(vertex => vertex with { Position = move(vertex.Position) }).Smoothed(crease);

    public Shape MirroredInX() => Scaled(-1, 1, 1);

    public Shape WithMirrorImage() => this + MirroredInX();

    public Shape InsideOut() =>
        new(faces.Select(face => face.Reversed.Select(vertex => vertex with { Normal = -vertex.Normal })));

    public Shape TwoSided() => this + InsideOut();

    public Shape Colored(Color color) => Select(vertex => vertex with { Color = color });

    /// <summary>Has the faces drawn by the renderer's material of this index.</summary>
    public Shape InSubMesh(int subMesh) => InSubMesh(_ => subMesh);

    public Shape InSubMesh(Func<Face, int> choose) => new(faces.Select(face => face with { SubMesh = choose(face) }));

    public Shape Mapped(Func<Vertex, Vector2> uv) => Select(vertex => vertex with { Uv = uv(vertex) });

    /// <summary>Squeezes texture coordinates from 0 to 1 into a part of an atlas.</summary>
    public Shape MappedInto(Rect area) => Mapped(vertex => area.Min + vertex.Uv * area.Size);

    /// <summary>Projects a repeating texture onto each face, upright, along the axis nearest to its normal.</summary>
    public Shape BoxMapped(float metresPerRepeat) => new(faces.Select(face =>
    {
        Vector3 normal = face.Normal, lean = Vector3.Abs(normal);
        var (right, up) =
            lean.Y >= lean.X && lean.Y >= lean.Z ? (Vector3.UnitX, float.CopySign(1, normal.Y) * Vector3.UnitZ) :
            lean.X >= lean.Z ? (float.CopySign(1, normal.X) * Vector3.UnitZ, Vector3.UnitY) :
            (float.CopySign(1, -normal.Z) * Vector3.UnitX, Vector3.UnitY);
        return face.Select(vertex => vertex with
        {
            Uv = new Vector2(Vector3.Dot(vertex.Position, right), Vector3.Dot(vertex.Position, up)) / metresPerRepeat,
        });
    }));

    /// <summary>The part on the side of a plane that its normal points to. The cut is left open.</summary>
    public Shape Cut(Vector3 pointOnPlane, Vector3 normal) => new(faces.SelectMany(face =>
    {
        List<Vertex> kept = [];
        for (int corner = 0; corner < 3; corner++)
        {
            float here = Vector3.Dot(face[corner].Position - pointOnPlane, normal);
            float next = Vector3.Dot(face[corner + 1].Position - pointOnPlane, normal);
            if (here >= 0) kept.Add(face[corner]);
            if (here * next < 0) kept.Add(Vertex.Lerp(face[corner], face[corner + 1], here / (here - next)));
        }
        return kept.Skip(2).Select((last, i) => new Face(kept[0], kept[i + 1], last, face.SubMesh)).Where(part => part.HasArea);
    }));

    /// <summary>
    /// Blends the normals of faces that share a point and meet at no more than so many degrees; 0 gives facets.
    /// </summary>
    public Shape Smoothed(float crease = DefaultCrease)
    {
        Face[] solid = [.. faces.Where(face => face.HasArea)];
        Dictionary<(long, long, long), List<(Vector3 Normal, float Weight)>> meeting = [];
        foreach (Face face in solid)
        {
            for (int corner = 0; corner < 3; corner++)
                (CollectionsMarshal.GetValueRefOrAddDefault(meeting, PlaceOf(face[corner]), out _) ??= [])
                    .Add((face.Normal, face.AngleAt(corner)));
        }

        float leastAgreement = MathF.Cos(crease * Scalar.DegToRad) - 1e-5f;
        return new Shape(solid.Select(face => face.Select(vertex => vertex with { Normal = Blend(vertex, face.Normal) })));

        Vector3 Blend(Vertex vertex, Vector3 own)
        {
            Vector3 sum = default;
            foreach (var (normal, weight) in meeting[PlaceOf(vertex)])
            {
                if (Vector3.Dot(normal, own) >= leastAgreement) sum += normal * weight;
            }
            return sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : own;
        }
    }

    /// <summary>Equal vertices are shared.</summary>
    public Mesh ToMesh(string name = "")
    {
        OrderedDictionary<Vertex, int> numbers = [];
        var mesh = new Mesh(name);
        foreach (IGrouping<int, Face> subMesh in faces.GroupBy(face => face.SubMesh))
        {
            List<int> indices = [];
            foreach (Face face in subMesh) indices.AddRange(NumberOf(face.A), NumberOf(face.B), NumberOf(face.C));
            mesh.SetIndices(indices, subMesh.Key);
        }
        mesh.SetPositions(numbers.Keys.Select(vertex => vertex.Position).ToArray());
        mesh.SetNormals(numbers.Keys.Select(vertex => vertex.Normal).ToArray());
        mesh.SetUvs(numbers.Keys.Select(vertex => vertex.Uv).ToArray());
        mesh.SetColors(numbers.Keys.Select(vertex => vertex.Color).ToArray());
        return mesh;

        int NumberOf(Vertex vertex)
        {
            numbers.TryAdd(vertex, numbers.Count, out int index);
            return index;
        }
    }

    float VolumeAbout(Vector3 apex) => faces.Sum(face =>
        Vector3.Dot(face.A.Position - apex, Vector3.Cross(face.B.Position - apex, face.C.Position - apex))) / 6;

    // Points count as one within a tenth of a millimetre. The odd shift keeps round numbers off the cells' borders.
    static (long, long, long) PlaceOf(Vertex vertex)
    {
        static long Cell(float metres) => (long)Math.Floor(metres * 1e4 + 0.4321);
        return (Cell(vertex.Position.X), Cell(vertex.Position.Y), Cell(vertex.Position.Z));
    }
}
