namespace Velmora.Engine.Mathematics;

/// <summary>A matrix for column vectors in double precision, held as its columns.</summary>
public readonly record struct double3x3(double3 c0, double3 c1, double3 c2)
{
    public static double3x3 Identity => new(new(1, 0, 0), new(0, 1, 0), new(0, 0, 1));

    public double3x3 Transposed => new(new(c0.x, c1.x, c2.x), new(c0.y, c1.y, c2.y), new(c0.z, c1.z, c2.z));

    public static double3 operator *(in double3x3 m, double3 v) => m.c0 * v.x + m.c1 * v.y + m.c2 * v.z;

    public static double3x3 operator *(in double3x3 a, in double3x3 b) => new(a * b.c0, a * b.c1, a * b.c2);
}
