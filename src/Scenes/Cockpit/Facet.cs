using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit;

/// <summary>A flat piece of the cabin's wall. Its own axes are x right, y up and z outward, seen from inside.</summary>
sealed class Facet
{
    public Facet(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        Center = (bottomLeft + topLeft + topRight + bottomRight) / 4;
        Outward = Vector3.Cross(bottomRight - bottomLeft, topLeft - bottomLeft).Normalized;
        Rotation = Quaternion.LookRotation(Outward, Vector3.Cross(Outward, bottomRight - bottomLeft));
        Corners =
            Array.ConvertAll([bottomLeft, topLeft, topRight, bottomRight], corner => (Rotation.Inverted * (corner - Center)).XY);
    }

    public Vector3 Center { get; }
    public Vector3 Outward { get; }
    public Quaternion Rotation { get; }

    /// <summary>Clockwise from the bottom left.</summary>
    public Vector2[] Corners { get; }

    public Matrix4 Pose => At(0, 0);

    /// <summary>A place on the facet, turned anticlockwise by some degrees.</summary>
    public Matrix4 At(float x, float y, float turn = 0) =>
        Matrix4.Pose(Center + Rotation * new Vector3(x, y, 0), Rotation * Quaternion.Euler(0, 0, turn), Vector3.One);

    /// <summary>The corners, with a margin taken off each side.</summary>
    public Vector2[] Within(float left, float right, float bottom, float top)
    {
        float height = Corners[1].Y - Corners[0].Y;
        var (low, high) = (bottom / height, 1 - top / height);
        return [OnLeft(low), OnLeft(high), OnRight(high), OnRight(low)];

        Vector2 OnLeft(float t) => Vector2.Lerp(Corners[0], Corners[1], t) + new Vector2(left, 0);

        Vector2 OnRight(float t) => Vector2.Lerp(Corners[3], Corners[2], t) - new Vector2(right, 0);
    }

    public Shape Wall(params Vector2[][] holes) => Shape.Plate(Corners, holes).Transformed(Pose);
}
