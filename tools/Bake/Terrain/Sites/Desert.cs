using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>Basins of sand and scrub, crossed by washes, between bare or wooded ranges; with dry lakes and lava.</summary>
abstract class Desert : Landscape
{
    const float CoarsestWithWashes = 200;

    static readonly Settlements.Style Style = new(Gardens: new(122, 116, 92), Trees: new(62, 76, 48), Track: new(208, 188, 156),
        Crops: [new(78, 98, 50), new(96, 108, 60), new(58, 80, 44), new(150, 132, 92), new(176, 156, 118), new(132, 108, 80), new(140, 134, 100)],
        Pivots: 0.4f);
    static readonly Vector3 Woods = new(38, 46, 28), Basalt = new(52, 45, 38), Reservoir = new(30, 62, 72);
    static readonly Vector3 Rust = new(1, 0.1f, -0.9f), Scrub = new(0.60f, 0.64f, 0.60f), Varnish = new(0.80f, 0.78f, 0.80f);

    readonly Relief relief;
    readonly Field playas, pans, woods, lava;

    protected Desert(Site site, Batch batch) : base(site, batch, Style)
    {
        relief = new Relief(Earth, Plane, Features);
        (playas, pans, woods, lava) = (Zone("playa"), Zone("pans"), Zone("woods"), Zone("lava"));
    }

    /// <summary>The way the prevailing wind blows.</summary>
    protected static Vector2 Wind { get; } = Heading(float.DegreesToRadians(62));

    public override void Draw(TileCanvas canvas)
    {
        base.Draw(canvas);
        if (canvas.Footprint < CoarsestWithWashes)
            relief.DrawWashes(canvas.Washes, canvas.Extent, canvas.Footprint);
    }

    protected override float ChartedHeight(Vector2 at, float footprint) => relief.Height(at, footprint);

    protected override Surface Ground(in Spot spot)
    {
        Vector2 wander = spot.Wander(1800, 8, 61);
        Vector2 place = Chart.PlaceOf(spot.At + 260 * wander);
        float playa = spot.Above(playas.Linear(place) - 0.5f, 900, 0.015f);
        Vector3 colour = playa < 1 ? Dryland(spot, place, wander) : default;
        if (playa > 0)
            colour = Vector3.Lerp(colour, Playa(spot, place, playas.Linear(place)), playa);
        float water = 1 - spot.Canvas.Land.Cover(spot.X, spot.Y);
        return new(Vector3.Lerp(colour, Reservoir, water), water, 0);
    }

    /// <param name="inside">0.5 at the shore, 1 well within it.</param>
    protected abstract Vector3 Playa(in Spot spot, Vector2 place, float inside);

    Vector3 Dryland(in Spot spot, Vector2 place, Vector2 wander)
    {
        float rugged = relief.Ruggedness(spot.At), mountain = Ramp(0.08f, 0.5f, rugged);
        Vector3 colour = Tint(Chart.PlaceOf(spot.At + 900 * wander + 1500 * spot.Wander(8000, 2, 63)));
        colour = Soil(spot, colour, wander, mountain);
        if (mountain > 0)
            colour = Vector3.Lerp(colour, Slopes(spot, place, colour), mountain);
        if (pans.Linear(place) is > 0 and var share)
        {
            float hollow = spot.Streaks(Wind, 1.5f, 330, 6, 0.72f, 65) + 0.5f * wander.X;
            colour = Vector3.Lerp(colour, Playa(spot, place, 0.6f), 0.8f * spot.Above(hollow - 1.5f + 1.3f * share, 110, 0.05f) * Ramp(0, 0.15f, share));
        }
        if (lava.Linear(place) is > 0 and var flow)
        {
            float crust = spot.Fractal(700, 6, 0.8f, 67);
            colour = Vector3.Lerp(colour, Basalt * (1 + 0.16f * crust), spot.Above(flow - 0.5f + 0.16f * crust, 700));
        }
        return colour;
    }

    /// <summary>Sand of varying shade and rust under scrub, which crowds along the washes and leaves their beds bare.</summary>
    Vector3 Soil(in Spot spot, Vector3 colour, Vector2 wander, float mountain)
    {
        float patches = spot.Fractal(4200, 8, 0.78f, 71), drift = spot.Streaks(Wind, 6, 420, 5, 0.75f, 73);
        float rills = Ridges.At(spot.At, 21, spot.Footprint);
        colour *= Vector3.One + new Vector3(0.03f * patches + 0.016f * drift - 0.02f * rills) + 0.018f * wander.Y * Rust;
        colour *= Vector3.Lerp(Vector3.One, Varnish, 0.35f * spot.Above(patches + 0.35f * rills - 0.55f, 500, 0.22f));

        float wash = spot.Canvas.Washes.Cover(spot.At + 16 * spot.Wander(110, 3, 75)) * (1 - 0.6f * mountain) * (1 - spot.Cleared);
        float thicket = 0.2f - 0.07f * patches + 0.1f * spot.Fractal(130, 4, 0.85f, 77) + 0.7f * wash * (1 - 1.4f * wash);
        float bushes = thicket + Resolved(14, spot.Footprint) * 1.2f * thicket * (2 * MathF.Pow(Chance(spot.X, spot.Y, 79), 2.5f) - 0.57f);
        colour *= 1.1f + 0.11f * wash;
        return colour * Vector3.Lerp(Vector3.One, Scrub, Math.Clamp(float.Lerp(bushes, 0.08f + 0.15f * bushes, spot.Cleared), 0, 1));
    }

    /// <summary>Pale crests and banded rock; brush in the gullies, and trees where the sun is weakest.</summary>
    Vector3 Slopes(in Spot spot, Vector2 place, Vector3 colour)
    {
        float crest = relief.Crest(spot.At, spot.Footprint), north = relief.Northness(spot.At, spot.Footprint);
        float rock = spot.Fractal(900, 6, 0.85f, 81);
        float strata = Fractal(new(relief.Height(spot.At, spot.Footprint), spot.At.X / 60), 130, spot.Footprint / 2, 3, 0.8f, 83);
        colour *= 1 + 0.11f * Math.Clamp(crest, -1.5f, 1.5f) + 0.05f * rock + 0.07f * strata - 0.06f * north;
        float cover = woods.Linear(place);
        float trees = Ramp(0.05f, 0.95f, 1.15f * cover - 0.08f + 0.36f * north - 0.2f * crest + 0.15f * rock);
        return Vector3.Lerp(colour, Woods * (1 + 0.14f * crest + 0.1f * rock), 0.92f * trees * Ramp(-0.25f, 0.3f, cover));
    }
}
