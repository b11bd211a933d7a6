namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>The bulge of the flight deck: on each side three flat facets, a window in each, under a domed roof.</summary>
static class Cabin
{
    public const float WindowSill = 2.45f, WindowHead = 3.2f;

    /// <summary>Below this the facets fall straight down into the body.</summary>
    const float Skirt = 2.2f;

    /// <summary>The facets' lower corners, from the middle post outward and aft.</summary>
    static readonly Vector3[] Posts =
        [new(0, WindowSill, 15.32f), new(0.88f, WindowSill, 15.04f), new(1.52f, WindowSill, 14.3f), new(1.86f, WindowSill, 13.2f)];

    /// <summary>How far each facet leans back from the vertical, degrees.</summary>
    static readonly float[] Rakes = [46, 39, 29];

    public static Plane[] Facets { get; } = [.. Rakes.Select((rake, i) =>
    {
        var (sin, cos) = MathF.SinCos(rake * Scalar.DegToRad);
        var normal = cos * Vector3.Cross(Vector3.UnitY, Posts[i] - Posts[i + 1]).Normalized + sin * Vector3.UnitY;
        return new Plane(normal, -Vector3.Dot(normal, Posts[i]));
    })];

    /// <summary>Roughly the distance from the surface; negative inside.</summary>
    public static float Outside(Vector3 point)
    {
        var onFacet = point with { X = MathF.Abs(point.X), Y = RoundedMax(point.Y, Skirt, 0.3f) };
        float distance = Plane.DotCoordinate(Facets[0], onFacet with { X = -onFacet.X });
        foreach (var facet in Facets)
            distance = RoundedMax(distance, Plane.DotCoordinate(facet, onFacet), 0.09f);

        float ahead = point.Z - Fuselage.BayFront;
        float roof = 3.9f - 0.058f * ahead * ahead - 0.1f * point.X * point.X;
        return MathF.Max(RoundedMax(distance, point.Y - roof, 0.22f), 0.6f - point.Y);
    }

    /// <summary>The greater of two, with the corner rounded where they lie within a reach of each other.</summary>
    public static float RoundedMax(float a, float b, float reach)
    {
        float nearness = MathF.Max(1 - MathF.Abs(a - b) / reach, 0);
        return MathF.Max(a, b) + nearness * nearness * reach / 4;
    }
}
