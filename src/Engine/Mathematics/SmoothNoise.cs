namespace Velmora.Engine.Mathematics;

/// <summary>Gradient noise over the plane: values in 0..1, features about one unit across, 0.5 at whole coordinates.</summary>
public static class SmoothNoise
{
    public static float At(float x, float y)
    {
        int column = Scalar.FloorToInt(x), row = Scalar.FloorToInt(y);
        float u = x - column, v = y - row;
        float below = float.Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Fade(u));
        float above = float.Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Fade(u));
        return Scalar.Clamp01(0.5f + 0.5f * float.Lerp(below, above, Fade(v)));
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    /// <summary>The height, at an offset from a lattice point, of the diagonal slope that the point's hash picks.</summary>
    static float Slope(int column, int row, float u, float v)
    {
        uint hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0xC2B2AE3D;
        return ((hash & 1u << 31) == 0 ? u : -u) + ((hash & 1u << 30) == 0 ? v : -v);
    }
}
