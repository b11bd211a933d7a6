/*
 * Lends the mesh's setters a span over each list's own storage. The mesh copies the values before
 * the call returns, so a list may be changed or refilled afterwards. A null list counts as empty.
 */
using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Velmora.Engine.Graphics;

/// <summary>Fills a mesh from lists, without copying them into arrays first.</summary>
public static class MeshFromLists
{
    extension(Mesh mesh)
    {
        public void SetPositions(List<Vector3> values) => mesh.SetPositions(AsSpan(values));
        public void SetNormals(List<Vector3> values) => mesh.SetNormals(AsSpan(values));
        public void SetColors(List<Color> values) => mesh.SetColors(AsSpan(values));
        public void SetUvs(List<Vector2> values) => mesh.SetUvs(AsSpan(values));
        public void SetExtras(List<Vector4> values) => mesh.SetExtras(AsSpan(values));

        public void SetIndices(List<int> indices, int subMesh = 0, Topology topology = Topology.Triangles) =>
            mesh.SetIndices(AsSpan(indices), subMesh, topology);
    }
}
