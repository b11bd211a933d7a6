namespace Velmora.Engine.Graphics;

public enum Topology { Triangles, Lines }

/// <summary>Vertices and one or more lists of indices into them. Front faces are clockwise.</summary>
public sealed partial class Mesh : GraphicsResource
{
    /// <summary>Bounds for a mesh that must never be culled.</summary>
    public static readonly Bounds Unbounded = new(Vector3.Zero, new Vector3(1e12f));

    readonly VertexStream<Vector3> positions = new();
    readonly VertexStream<Vector3> normals = new();
    readonly VertexStream<Vector4> tangents = new();
    readonly VertexStream<Color> colors = new();
    readonly VertexStream<Vector2> uvs = new();
    readonly VertexStream<Vector4> extras = new();
    readonly List<SubMesh> subMeshes = [];
    Bounds? givenBounds;
    Bounds? computedBounds;

    public Mesh(string name = "") => Name = name;

    /// <summary>The square from -0.5 to 0.5 in x and y, seen from -z. It is shared: do not change it.</summary>
    public static Mesh Quad { get; } = Square("Quad", 0.5f);

    public int VertexCount => positions.Count;
    public int SubMeshCount => subMeshes.Count;

    public ReadOnlySpan<Vector3> Positions => positions.Items;
    public ReadOnlySpan<Vector3> Normals => normals.Items;
    public ReadOnlySpan<Vector4> Tangents => tangents.Items;
    public ReadOnlySpan<Color> Colors => colors.Items;
    public ReadOnlySpan<Vector2> Uvs => uvs.Items;

    /// <summary>Four more numbers to a vertex, for whatever the shader makes of them.</summary>
    public ReadOnlySpan<Vector4> Extras => extras.Items;

    /// <summary>The box around the positions, unless one has been set.</summary>
    public Bounds Bounds
    {
        get => givenBounds ?? (computedBounds ??= Bounds.Around(Positions));
        set => givenBounds = value;
    }

    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        Set(positions, values);
        computedBounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Set(normals, values);
    public void SetTangents(ReadOnlySpan<Vector4> values) => Set(tangents, values);
    public void SetColors(ReadOnlySpan<Color> values) => Set(colors, values);
    public void SetUvs(ReadOnlySpan<Vector2> values) => Set(uvs, values);
    public void SetExtras(ReadOnlySpan<Vector4> values) => Set(extras, values);

    public void SetColors(ReadOnlySpan<Color32> values)
    {
        Span<Color> converted = colors.Resize(values.Length);
        for (int i = 0; i < values.Length; i++)
            converted[i] = values[i];
        MarkChanged();
    }

    public void SetIndices(ReadOnlySpan<int> indices, int subMesh = 0, Topology topology = Topology.Triangles)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add(new SubMesh());
        subMeshes[subMesh].Topology = topology;
        Set(subMeshes[subMesh].Indices, indices);
    }

    public ReadOnlySpan<int> GetIndices(int subMesh = 0) => subMesh < SubMeshCount ? subMeshes[subMesh].Indices.Items : [];

    public Topology GetTopology(int subMesh) => subMeshes[subMesh].Topology;

    /// <summary>Where a sub-mesh's indices begin when all lists are put end to end.</summary>
    public int IndexStart(int subMesh)
    {
        int start = 0;
        for (int i = 0; i < subMesh; i++)
            start += subMeshes[i].Indices.Count;
        return start;
    }

    /// <summary>Empties the vertices and every sub-mesh, and keeps their memory for refilling.</summary>
    public void Clear()
    {
        SetPositions([]);
        normals.Resize(0);
        tangents.Resize(0);
        colors.Resize(0);
        uvs.Resize(0);
        extras.Resize(0);
        foreach (SubMesh subMesh in subMeshes)
            subMesh.Indices.Resize(0);
    }

    /// <summary>Forgets bounds that were set.</summary>
    public void ComputeBounds() => givenBounds = null;

    /// <summary>Gives each vertex the mean normal of the triangles that use it, weighted by their areas.</summary>
    public void ComputeNormals()
    {
        ReadOnlySpan<Vector3> points = Positions;
        Span<Vector3> sums = normals.Resize(VertexCount);
        sums.Clear();
        foreach (SubMesh subMesh in subMeshes)
        {
            ReadOnlySpan<int> indices = subMesh.Topology == Topology.Triangles ? subMesh.Indices.Items : [];
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                Vector3 face = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        foreach (ref Vector3 sum in sums)
            sum = sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.Zero;
        MarkChanged();
    }

    /// <summary>A mesh with the same vertices and indices, without blend shapes or joints.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh(Name) { givenBounds = givenBounds };
        copy.SetPositions(Positions);
        copy.SetNormals(Normals);
        copy.SetTangents(Tangents);
        copy.SetColors(Colors);
        copy.SetUvs(Uvs);
        copy.SetExtras(Extras);
        for (int i = 0; i < SubMeshCount; i++)
            copy.SetIndices(GetIndices(i), i, GetTopology(i));
        return copy;
    }

    internal static Mesh Square(string name, float half)
    {
        var square = new Mesh(name);
        square.SetPositions([new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0)]);
        square.SetUvs([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        square.SetIndices([0, 1, 2, 0, 2, 3]);
        square.ComputeNormals();
        return square;
    }

    void Set<T>(VertexStream<T> stream, ReadOnlySpan<T> values) where T : unmanaged
    {
        stream.Set(values);
        MarkChanged();
    }

    sealed class SubMesh
    {
        public readonly VertexStream<int> Indices = new();
        public Topology Topology;
    }
}
