namespace TAVO;

/// <summary>Ramps from 0 at one edge to 1 at the other.</summary>
public static class MathUtils
{
    public static float Linearstep(float edge0, float edge1, float x) => Scalar.Clamp01((x - edge0) / (edge1 - edge0));

    public static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Linearstep(edge0, edge1, x);
        return t * t * (3 - 2 * t);
    }
}
