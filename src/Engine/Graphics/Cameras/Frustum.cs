namespace Velmora.Engine.Graphics;

/// <summary>The four sides of a camera's view. Depth is left to the device, whose range a shader may choose to ignore.</summary>
readonly struct Frustum(in Matrix4 worldToClip)
{
    readonly Vector4 left = worldToClip.Row(3) + worldToClip.Row(0);
    readonly Vector4 right = worldToClip.Row(3) - worldToClip.Row(0);
    readonly Vector4 bottom = worldToClip.Row(3) + worldToClip.Row(1);
    readonly Vector4 top = worldToClip.Row(3) - worldToClip.Row(1);

    public bool MayContain(Vector3 center, Vector3 extents) =>
        Reaches(left, center, extents) && Reaches(right, center, extents) &&
        Reaches(bottom, center, extents) && Reaches(top, center, extents);

    static bool Reaches(Vector4 plane, Vector3 center, Vector3 extents) =>
        Vector4.Dot(plane, new Vector4(center, 1)) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), extents) >= 0;
}
