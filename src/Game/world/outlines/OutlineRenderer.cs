using Velmora.Engine.Graphics;

/// <summary>
/// Gives every mesh at or below its object a second sub-mesh with each edge once. An edge's vertices carry the normals of its
/// two faces as normal and tangent, from which the shader tells silhouettes and creases.
/// </summary>
public class OutlineRenderer : SceneBehaviour
{
    public Material fillMaterial = null!, outlineMaterial = null!;

    /// <summary>Directed: the face on the other side has it the other way round.</summary>
    readonly record struct Edge(int vertexA, int vertexB)
    {
        public override int GetHashCode() => vertexA | vertexB << 16;
    }

    sealed class EdgeNormals
    {
        public Vector3 normalA, normalB;
    }

    /// <summary>Also recomputes the source's normals. The source needs a uv for every vertex.</summary>
    public static Mesh BuildEdgeMesh(Mesh mesh)
    {
        mesh.ComputeNormals();
        // A mesh outlined before has its edges as lines, which are no faces.
        int[] triangles = [.. Enumerable.Range(0, mesh.SubMeshCount)
            .Where(part => mesh.GetTopology(part) == Topology.Triangles)
            .SelectMany(part => mesh.GetIndices(part).ToArray())];
        List<Vector3> positions = [.. mesh.Positions], normals = [.. mesh.Normals];
        List<Vector2> uvs = [.. mesh.Uvs];
        List<Vector4> tangents = [.. new Vector4[mesh.VertexCount]];
        foreach (var (edge, faces) in FindEdges(mesh.Positions, triangles))
        {
            positions.AddRange(positions[edge.vertexA], positions[edge.vertexB]);
            uvs.AddRange(uvs[edge.vertexA], uvs[edge.vertexB]);
            normals.AddRange(faces.normalA, faces.normalA);
            tangents.AddRange(new(faces.normalB, 0), new(faces.normalB, 0));
        }
        Log.Info($"{positions.Count} {uvs.Count}");

        Mesh outlined = new(mesh.Name);
        outlined.SetPositions([.. positions]);
        outlined.SetUvs([.. uvs]);
        outlined.SetNormals([.. normals]);
        outlined.SetTangents([.. tangents]);
        outlined.SetIndices(triangles);
        outlined.SetIndices([.. Enumerable.Range(mesh.VertexCount, positions.Count - mesh.VertexCount)], 1, Topology.Lines);
        return outlined;
    }

    protected override void OnCreated()
    {
        foreach (MeshRenderer renderer in GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh) (renderer.Mesh, renderer.Materials) = (BuildEdgeMesh(mesh), [fillMaterial, outlineMaterial]);
        }
    }

    static OrderedDictionary<Edge, EdgeNormals> FindEdges(ReadOnlySpan<Vector3> positions, int[] triangles)
    {
        OrderedDictionary<Edge, EdgeNormals> edges = [];
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            Vector3 normal = Vector3.Cross((positions[b] - positions[a]).Normalized, (positions[c] - positions[a]).Normalized).Normalized;
            SetEdgeNormal(edges, a, b, normal);
            SetEdgeNormal(edges, b, c, normal);
            SetEdgeNormal(edges, c, a, normal);
        }
        return edges;
    }

    static void SetEdgeNormal(OrderedDictionary<Edge, EdgeNormals> edges, int from, int to, Vector3 normal)
    {
        bool isManifold;
        if (edges.TryGetValue(new(to, from), out EdgeNormals? shared)) (isManifold, shared.normalB) = (shared.normalB == Vector3.Zero, normal);
        else isManifold = edges.TryAdd(new(from, to), new() { normalA = normal });
        if (!isManifold) Log.Error("Non manifold");
    }
}
