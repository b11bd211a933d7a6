using static Velmora.Bake.Sky.SpaceNoise;

namespace Velmora.Bake.Sky;

/// <summary>One day's clouds: the belts of the climate, and depressions that wind their fronts into commas.</summary>
static class Weather
{
    /// <summary>In radii of the storm.</summary>
    const float StormReach = 3;

    /// <param name="Radius">Radians of arc.</param>
    /// <param name="Twist">Radians by which it has turned the air at its centre.</param>
    readonly record struct Storm(float Latitude, float Longitude, float Radius, float Twist)
    {
        public readonly Vector3 Centre = Direction(Latitude, Longitude);
    }

    /// <summary>A place that is cloudier or clearer than its latitude.</summary>
    readonly record struct Region(float Latitude, float Longitude, float Radius, float Cloudiness)
    {
        public readonly Vector3 Centre = Direction(Latitude, Longitude);
    }

#pragma warning disable format
    static readonly Storm[] Storms =
    [
        new( 49, -143, 0.23f, 5.0f),  new( 54,  -84, 0.17f, 3.8f),  new( 46,  -46, 0.22f, 4.8f),  new( 60,  -8, 0.18f, 5.2f),
        new( 57,   52, 0.17f, 3.4f),  new( 56,  108, 0.16f, 3.2f),  new( 44,  162, 0.23f, 4.6f),  new( 58, -176, 0.14f, 4.4f),
        new(-50, -150, 0.24f, 4.6f),  new(-55,  -98, 0.21f, 5.2f),  new(-47,  -40, 0.24f, 4.4f),  new(-56,  10, 0.20f, 5.0f),
        new(-49,   58, 0.24f, 4.8f),  new(-54,  112, 0.22f, 4.2f),  new(-48,  166, 0.20f, 5.0f),
    ];

    static readonly Storm[] Hurricanes = [new(17, -121, 0.06f, 6), new(24, -62, 0.07f, 7), new(19, 134, 0.08f, 7)];

    static readonly Region[] Regions =
    [
        new( 24,    5, 0.34f, -0.60f),  // Sahara
        new( 25,   45, 0.28f, -0.55f),  // Arabia
        new(-25,  132, 0.24f, -0.50f),  // Australia
        new(-23,   20, 0.16f, -0.40f),  // Kalahari
        new( 41,   92, 0.20f, -0.35f),  // Gobi
        new( 34, -111, 0.15f, -0.34f),  // Mojave and Sonora
        new( 29,  -82, 0.08f, -0.10f),  // Florida
        new( 27, -131, 0.15f,  0.16f),  // the sheets over cold currents
        new(-19,  -84, 0.18f,  0.22f),
        new(-16,    3, 0.16f,  0.22f),
        new( -4,  -63, 0.22f,  0.10f),  // rain forests
        new(  0,   22, 0.16f,  0.10f),
        new(  0,  118, 0.30f,  0.10f),
    ];
#pragma warning restore format

    /// <summary>The thickness of cloud in a direction from the planet's centre, 0 to 1.</summary>
    public static float CloudAt(Vector3 direction)
    {
        var place = Vector3.Normalize(direction);
        var air = place + 0.026f * Eddies(place * 6) + 0.009f * Eddies(place * 17) + 0.0025f * Eddies(place * 55);
        var unwound = air;
        float storms = 0;
        foreach (var storm in Storms)
            if (Unwind(storm, air, ref unwound) is { } fromCentre)
                storms += Front(fromCentre);
        foreach (var storm in Hurricanes)
            if (Unwind(storm, air, ref unwound) is { } fromCentre)
                storms += Bands(fromCentre);

        float latitude = MathF.Asin(place.Y) * Scalar.RadToDeg;
        float westerlies = Scalar.SmoothStep(15, 40, Math.Abs(latitude));
        float masses = Fractal(unwound * new Vector3(4, 7, 4), 3, 0.7f);
        float streaks = Fractal(unwound * new Vector3(15, 36, 15), 5, 0.72f);
        float clusters = Fractal(Vector3.Lerp(place, air, 0.6f) * 24, 5, 0.92f);

        // Texture multiplies, so that thin veils and small bright heads are common and even grey is rare.
        float moisture = Climate(latitude + 9 * Smooth(place * 3.3f), air) + storms + 0.27f * masses;
        float texture = float.Lerp(0.5f, 0.8f, westerlies) * streaks + float.Lerp(1.05f, 0.5f, westerlies) * clusters;
        return 1 - MathF.Exp(-1.15f * Math.Max(moisture + 0.06f * texture, 0) * MathF.Exp(texture));
    }

    static float Climate(float latitude, Vector3 place)
    {
        float doldrums = Bell((latitude - 7) / 4.5f), stormTracks = Bell((Math.Abs(latitude) - 57) / 19);
        float cloudiness = 0.15f + 0.2f * doldrums + 0.15f * stormTracks;
        foreach (var region in Regions)
            cloudiness += region.Cloudiness * Bell(Vector3.Distance(place, region.Centre) / region.Radius);
        return cloudiness;
    }

    /// <summary>Carries <paramref name="unwound"/> back to where its air was before the storm turned it.</summary>
    /// <returns>Where the air was, east and equatorward of the centre in radii; null beyond the storm's reach.</returns>
    static Vector2? Unwind(in Storm storm, Vector3 air, ref Vector3 unwound)
    {
        float radii = Vector3.Distance(air, storm.Centre) / storm.Radius;
        if (radii > StormReach)
            return null;

        int hemisphere = Math.Sign(storm.Latitude);
        float twist = storm.Twist * MathF.Exp(-1.9f * radii) * Fade(radii);
        var turn = Quaternion.CreateFromAxisAngle(storm.Centre, hemisphere * twist);
        unwound = turn * unwound;

        var east = Vector3.Normalize(Vector3.Cross(storm.Centre, Vector3.Up));
        var equatorward = Vector3.Cross(storm.Centre, east) * hemisphere;
        return new Vector2(Vector3.Dot(turn * air, east), Vector3.Dot(turn * air, equatorward)) / storm.Radius;
    }

    /// <summary>A depression before it has turned: a front that trails to the west, sharp toward the dry air behind it.</summary>
    static float Front(Vector2 at)
    {
        float radii = at.Length();
        float across = (at.X + 0.42f * at.Y * Math.Abs(at.Y)) / (0.2f + 0.3f * Bell((radii - 0.7f) / 0.9f));
        float band = 0.55f * Bell(across * (across < 0 ? 1.8f : 0.7f)) - 0.22f * Bell(across + 1.3f);
        return (band * Scalar.SmoothStep(-0.15f, 0.1f, at.Y) + 0.12f * Bell(radii / 0.55f)) * Fade(radii);
    }

    /// <summary>A hurricane before it has turned: a dense shield round the eye, and rain bands like spokes.</summary>
    static float Bands(Vector2 at)
    {
        float radii = at.Length();
        float spokes = MathF.Cos(3 * MathF.Atan2(at.Y, at.X));
        return 1.7f * Bell(radii / 0.5f) - 2.4f * Bell(radii / 0.05f) + (0.12f + 0.3f * spokes) * Bell(radii / 1.2f);
    }

    static float Fade(float radii) => 1 - Scalar.SmoothStep(1.1f, StormReach, radii);

    static Vector3 Eddies(Vector3 at) => new(Smooth(at), Smooth(at + new Vector3(31.4f)), Smooth(at - new Vector3(17.7f)));

    static float Bell(float x) => MathF.Exp(-x * x);

    static Vector3 Direction(float latitude, float longitude) => Quaternion.Euler(-latitude, -longitude, 0) * Vector3.Forward;
}
