using static Velmora.Bake.Sky.SpaceNoise;

namespace Velmora.Bake.Sky;

/// <summary>One day's clouds: the belts of the climate, and depressions that wind their fronts into commas.</summary>
static class Weather
{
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
        new( 17, -119, 0.07f, 8.0f),  new( 23,  -58, 0.075f, 9.0f), new( 19,  134, 0.08f, 9.0f),
    ];

    static readonly Region[] Regions =
    [
        new( 24,    5, 0.34f, -0.60f),  // Sahara
        new( 25,   45, 0.28f, -0.55f),  // Arabia
        new(-25,  132, 0.24f, -0.50f),  // Australia
        new(-23,   20, 0.16f, -0.40f),  // Kalahari
        new( 41,   92, 0.20f, -0.35f),  // Gobi
        new( 34, -111, 0.17f, -0.55f),  // Mojave and Sonora
        new( 29,  -82, 0.10f, -0.30f),  // Florida
        new( 27, -131, 0.15f,  0.26f),  // the sheets over cold currents
        new(-19,  -84, 0.18f,  0.32f),
        new(-16,    3, 0.16f,  0.32f),
        new( -4,  -63, 0.22f,  0.20f),  // rain forests
        new(  0,   22, 0.16f,  0.18f),
        new(  0,  118, 0.30f,  0.18f),
    ];
#pragma warning restore format

    /// <summary>The thickness of cloud in a direction from the planet's centre, 0 to 1.</summary>
    public static float CloudAt(Vector3 direction)
    {
        var place = Vector3.Normalize(direction);
        var air = place + 0.028f * Eddies(place * 6) + 0.007f * Eddies(place * 21);
        float fronts = 0;
        var wound = air;
        foreach (var storm in Storms)
            fronts += Unwind(storm, ref wound);

        float latitude = MathF.Asin(place.Y) * Scalar.RadToDeg;
        float westerlies = Scalar.SmoothStep(18, 40, Math.Abs(latitude));
        float masses = Fractal(wound * new Vector3(4, 6.5f, 4), 3, 0.62f);
        float streaks = Fractal(wound * new Vector3(17, 30, 17), 4, 0.62f);
        float clusters = Fractal(Vector3.Lerp(place, air, 0.5f) * 30, 5, 0.78f);

        float amount = Climate(latitude + 9 * Smooth(place * 3.3f), air) + fronts + 0.42f * masses
            + float.Lerp(0.10f, 0.24f, westerlies) * streaks + float.Lerp(0.34f, 0.17f, westerlies) * clusters;
        return Scalar.Clamp01(amount);
    }

    static float Climate(float latitude, Vector3 place)
    {
        float doldrums = Bell((latitude - 7) / 5.5f), stormTracks = Bell((Math.Abs(latitude) - 57) / 19);
        float cloudiness = 0.10f + 0.27f * doldrums + 0.20f * stormTracks;
        foreach (var region in Regions)
            cloudiness += region.Cloudiness * Bell(Vector3.Distance(place, region.Centre) / region.Radius);
        return cloudiness;
    }

    /// <summary>Carries a point back to where its air was before the storm turned it.</summary>
    /// <returns>The storm's own cloud: before the turning, a straight front with dry air behind it.</returns>
    static float Unwind(in Storm storm, ref Vector3 air)
    {
        const float reach = 3.2f;
        float radii = Vector3.Distance(air, storm.Centre) / storm.Radius;
        if (radii > reach)
            return 0;

        float fade = 1 - Scalar.SmoothStep(1.4f, reach, radii);
        float turn = Math.Sign(storm.Latitude) * storm.Twist * MathF.Exp(-1.9f * radii) * fade;
        air = Quaternion.CreateFromAxisAngle(storm.Centre, turn) * air;

        var east = Vector3.Normalize(Vector3.Cross(storm.Centre, Vector3.Up));
        var poleward = Vector3.Cross(east, storm.Centre) * Math.Sign(storm.Latitude);
        float along = -Vector3.Dot(air, poleward) / storm.Radius;
        float across = Vector3.Dot(air, east) / storm.Radius + 0.42f * along * Math.Abs(along);
        float width = 0.10f + 0.26f * Bell((radii - 0.7f) / 0.9f);
        float front = (0.55f * Bell(across / width) - 0.36f * Bell(across / width + 1.9f)) * Scalar.SmoothStep(-0.15f, 0.1f, along);
        return (front + 0.22f * Bell(radii / 0.55f)) * fade;
    }

    static Vector3 Eddies(Vector3 at) => new(Smooth(at), Smooth(at + new Vector3(31.4f)), Smooth(at - new Vector3(17.7f)));

    static float Bell(float x) => MathF.Exp(-x * x);

    static Vector3 Direction(float latitude, float longitude) => Quaternion.Euler(-latitude, -longitude, 0) * Vector3.Forward;
}
