namespace Velmora.Engine.Mathematics;

/// <summary>A half line; its direction is normalised when it is made.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
