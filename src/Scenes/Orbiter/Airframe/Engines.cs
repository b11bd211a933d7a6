using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>The three main engines and the two in the pods.</summary>
static class Engines
{
    const int Sides = 28;

#pragma warning disable format
    public static readonly Engine[] All =
    [   //  throat                        raised  outward  length  radius
        new(new( 0,     2.62f, -11.35f),  16,      0,      3.15f,  1.17f),
        new(new( 1.36f, 0.08f, -11.85f),  10,      3,      3.15f,  1.17f),
        new(new(-1.36f, 0.08f, -11.85f),  10,     -3,      3.15f,  1.17f),
        new(new( 2.02f, 3.82f, -12.05f),  15,      6,      1.5f,   0.56f),
        new(new(-2.02f, 3.82f, -12.05f),  15,     -6,      1.5f,   0.56f),
    ];
#pragma warning restore format

    /// <summary>Where hoops stiffen a main engine's bell, as shares of its length.</summary>
    static readonly float[] Hoops = [0.3f, 0.42f, 0.53f, 0.64f, 0.75f, 0.86f];

    public static IEnumerable<Panel> Panels() => All.SelectMany(engine => new Panel[]
    {
        new(Zone.Bell, engine.Turn(BellProfile(engine))),
        new(Zone.BellInside, engine.Turn(InsideProfile(engine)).InsideOut()),
        new(Zone.EngineShield, engine.Turn(ShieldProfile(engine))),
    });

    static IEnumerable<Vector2> BellProfile(Engine engine)
    {
        yield return engine.Wall(0.06f);
        yield return engine.Wall(0.18f);
        foreach (float hoop in Hoops)
        {
            yield return engine.Wall(hoop - 0.014f);
            if (!engine.IsMain)
                continue;
            yield return engine.Wall(hoop, proud: 0.04f);
            yield return engine.Wall(hoop + 0.012f);
        }
        yield return engine.Wall(0.96f);
        yield return engine.Wall(0.98f, proud: engine.IsMain ? 0.05f : 0.015f);
        yield return engine.Wall(1, proud: 0.01f);
    }

    static IEnumerable<Vector2> InsideProfile(Engine engine) =>
    [
        engine.Wall(0.08f) with { X = 0 }, .. Spline.Steps(0.08f, 1, 5).Select(share => engine.Wall(share, proud: -0.035f)),
        engine.Wall(1, proud: 0.01f),
    ];

    /// <summary>The quilted dome in which the engine swivels.</summary>
    static IEnumerable<Vector2> ShieldProfile(Engine engine) =>
        new Vector2[] { new(1.02f, -0.3f), new(1.02f, 0.2f), new(0.92f, 0.27f), new(0.8f, 0.42f), new(0.62f, 0.52f), new(0.4f, 0.55f) }
            .Select(point => point * engine.Radius);

    /// <param name="Throat">In body axes.</param>
    /// <param name="Raised">Degrees by which the exhaust points up.</param>
    /// <param name="Outward">Degrees by which it points to the right.</param>
    /// <param name="Length">From the throat to the lip.</param>
    /// <param name="Radius">Of the lip.</param>
    public sealed record Engine(Vector3 Throat, float Raised, float Outward, float Length, float Radius)
    {
        public bool IsMain => Radius > 1;

        /// <summary>Takes +y to the exhaust's direction.</summary>
        public Quaternion Axes { get; } = Quaternion.Euler(Raised - 90, -Outward, 0);

        /// <summary>The bell's radius and distance from the throat at a share of its length.</summary>
        public Vector2 Wall(float share, float proud = 0) =>
            new(Radius * (0.2f + 0.8f * MathF.Pow(share * (1.75f - 0.75f * share), 0.85f)) + proud, share * Length);

        public Shape Turn(IEnumerable<Vector2> profile)
        {
            Vector2[] ring = [.. Spline.Steps(0, 360, Sides).Select(Outline.Direction)];
            Vector3[][] rows = [.. profile.Select(point => Array.ConvertAll(ring, way => new Vector3(way.X * point.X, point.Y, way.Y * point.X)))];
            return Shape.Skin(rows, new Vector3(0, rows[0][0].Y, 0), crease: 35).Rotated(Axes).Moved(Throat);
        }
    }
}
