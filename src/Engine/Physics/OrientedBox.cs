namespace Velmora.Engine.Physics;

/// <summary>A box in world space: its centre, and the vectors from there to the middles of three faces.</summary>
readonly record struct OrientedBox(Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z)
{
    public const int CornerCount = 8;

    public float Radius => (X + Y + Z).Length();

    public Vector3 Axis(int index) => index == 0 ? X : index == 1 ? Y : Z;

    public Vector3 Corner(int index) =>
        Center + ((index & 1) == 0 ? -X : X) + ((index & 2) == 0 ? -Y : Y) + ((index & 4) == 0 ? -Z : Z);

    /// <summary>From the centre to the corner that lies farthest along a direction.</summary>
    public Vector3 Reach(Vector3 direction) =>
        X * Scalar.Sign(Vector3.Dot(X, direction)) + Y * Scalar.Sign(Vector3.Dot(Y, direction))
            + Z * Scalar.Sign(Vector3.Dot(Z, direction));
}
