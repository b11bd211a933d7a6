/*
 * Keeps the first submesh of a mesh as planes, and tests rays and boxes against them. Setting Mesh
 * fills the triangles, and without any nothing is hit. Each triangle holds its face plane and
 * three edge planes, so HeightOf and Covers need only dot products. For overlaps PhysicsWorld asks
 * IsNear first; Overlaps then picks triangles by the box's bounding sphere, and SinkCorners
 * measures each corner.
 */
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Physics;

/// <summary>A small, unscaled piece of ground. Rays hit the fronts of its triangles, and all behind them counts as solid.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Closes the cracks that rounding would leave between triangles, m.</summary>
    const float EdgeTolerance = 0.002f;

    Triangle[] triangles = [];

    /// <summary>The shape is copied when this is set, so set it again after refilling the mesh.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            if (value is null || value.SubMeshCount == 0) triangles = [];
            else CopyTriangles(value.Positions, value.GetIndices(0));
        }
    }

    internal override bool Intersect(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        (distance, normal) = (reach, Vector3.Zero);
        foreach (ref readonly Triangle triangle in triangles.AsSpan())
        {
            float height = triangle.HeightOf(origin), descent = -Vector3.Dot(triangle.Face.Normal, direction);
            // Compares without dividing, and drops triangles beyond the nearest hit so far: height
            // 6 at descent 2 lies 3 along, so it is skipped once distance is 2. Origins behind the
            // face and rays leaving it are skipped too, and the negation also rejects NaN.
            if (!(height >= 0 && descent > 0 && height <= descent * distance)) continue;
            float along = height / descent;
            if (triangle.Covers(origin + direction * along, EdgeTolerance)) (distance, normal) = (along, triangle.Face.Normal);
        }
        return normal != Vector3.Zero;
    }

    internal override bool IsNear(Vector3 point, float distance)
    {
        Vector3 local = Transform.InverseTransformPoint(point);
        foreach (ref readonly Triangle triangle in triangles.AsSpan())
        {
            // Ignores the triangle's edges, so a point far to the side may pass. That costs only
            // time, as Overlaps checks further.
            if (triangle.HeightOf(local) < distance) return true;
        }
        return false;
    }

    internal override bool Overlaps(in OrientedBox box, out Overlap overlap)
    {
        overlap = default;
        Vector3 center = Transform.InverseTransformPoint(box.Center);
        float radius = box.Radius;
        foreach (ref readonly Triangle triangle in triangles.AsSpan())
        {
            // No corner is farther from the centre than the radius, so a triangle that fails here
            // cannot have a corner beneath it.
            if (triangle.HeightOf(center) < radius && triangle.Covers(center, radius)) SinkCorners(box, triangle, ref overlap);
        }
        return overlap.Depth > 0;
    }

    void SinkCorners(in OrientedBox box, in Triangle triangle, ref Overlap deepest)
    {
        // Moves by the negated position first, then turns back. Scale is left out, so depths come
        // out in world units.
        Matrix4 toLocal = Matrix4.Rotation(Transform.Rotation.Inverted) * Matrix4.Translation(-Transform.Position);
        for (int i = 0; i < OrientedBox.CornerCount; i++)
        {
            Vector3 corner = toLocal.TransformPoint(box.Corner(i));
            float depth = -triangle.HeightOf(corner);
            // Depth starts at 0 and carries over from triangle to triangle, so the deepest corner
            // wins and one that just touches does not count.
            if (depth > deepest.Depth && triangle.Covers(corner, EdgeTolerance))
            {
                deepest = new(box.Corner(i), Transform.TransformDirection(triangle.Face.Normal), depth);
            }
        }
    }

    void CopyTriangles(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        // Resizing to the same length keeps the array, whose entries are all overwritten below.
        Array.Resize(ref triangles, indices.Length / 3);
        for (int i = 0; i < triangles.Length; i++)
        {
            triangles[i] = new(positions[indices[3 * i]], positions[indices[3 * i + 1]], positions[indices[3 * i + 2]]);
        }
    }

    /// <summary>A triangle as its own plane and the three planes, facing inward, that stand on its edges.</summary>
    readonly struct Triangle
    {
        public readonly Plane Face;
        readonly Plane edgeAB, edgeBC, edgeCA;

        public Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            // The winding decides the front: a (0, 0, 0), b (0, 0, 1), c (1, 0, 0) face +y, and
            // edgeAB then faces +x, towards c.
            Face = Through(a, Vector3.Cross(b - a, c - a));
            edgeAB = Through(a, Vector3.Cross(Face.Normal, b - a));
            edgeBC = Through(b, Vector3.Cross(Face.Normal, c - b));
            edgeCA = Through(c, Vector3.Cross(Face.Normal, a - c));
        }

        /// <summary>
        /// Signed: positive in front of the face, negative behind it.
        /// </summary>
        public float HeightOf(Vector3 point) => Plane.DotCoordinate(Face, point);

        /// <summary>Whether the point is straight above or below the triangle, give or take a margin.</summary>
        public bool Covers(Vector3 point, float margin) =>
            Plane.DotCoordinate(edgeAB, point) >= -margin && Plane.DotCoordinate(edgeBC, point) >= -margin
                && Plane.DotCoordinate(edgeCA, point) >= -margin;

        /// <summary>
        /// With a unit normal and this offset, DotCoordinate is a distance: a plane facing up
        /// through height 3 has offset -3, so a point at height 5 gives 2.
        /// </summary>
        static Plane Through(Vector3 point, Vector3 normal) => new(normal.Normalized, -Vector3.Dot(normal.Normalized, point));
    }
}
