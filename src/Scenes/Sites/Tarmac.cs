namespace Velmora.Scenes.Sites;

/// <summary>The runway's frame: metres right of the centreline, up, and ahead of the runway's centre.</summary>
static class Tarmac
{
    public const float HalfLength = 2286, HalfWidth = 45.72f, Overrun = 305;

    const float EarthRadius = 6_371_000;

    /// <summary>Lowers a place by as much as the ground has curved away there: 8 m at 10 km.</summary>
    public static Vector3 OnGround(Vector3 place) =>
        place with { Y = place.Y - (place.X * place.X + place.Z * place.Z) / (2 * EarthRadius) };
}
