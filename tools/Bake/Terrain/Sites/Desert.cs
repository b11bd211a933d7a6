/*
 * Works out the colour and water of each spot of desert ground by layering soil, scrub, slopes,
 * pans, lava, playa and reservoir. Ground calls Dryland for all that is not fully playa, and
 * derived classes supply the playa's look and the softness of its shore. Draw must have run on a
 * canvas before its ground is read, because Overgrown takes its washes from there.
 */
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>Basins of sand and scrub, crossed by washes, between bare or wooded ranges; with dry lakes and lava.</summary>
abstract class Desert : Landscape
{
    const float CoarsestWithWashes = 200;

    static readonly Settlements.Style Style = new(
        Gardens: new(128, 114, 84), Trees: new(62, 76, 48), Track: new(208, 188, 156),
        Crops: [new(84, 94, 52), new(104, 106, 62), new(66, 78, 44), new(150, 132, 92), new(176, 156, 118), new(132, 108, 80)],
        Pivots: 0.4f, Bend: 0, CrossCountry: 0.5f);

    static readonly Vector3 Woods = new(46, 49, 28), Basalt = new(74, 58, 38), Reservoir = new(44, 62, 58);
    /// <summary>
    /// Rust is added in proportion to signed noise, so it warms some soil and cools the rest; the
    /// other two multiply the colour.
    /// </summary>
    static readonly Vector3 Rust = new(1, 0.1f, -0.9f), Scrub = new(0.60f, 0.64f, 0.60f), Varnish = new(0.74f, 0.72f, 0.74f);

    readonly Relief relief;
    readonly Field playas, pans, woods, lava;

    protected Desert(Site site, Batch batch) : base(site, batch, Style)
    {
        relief = new Relief(Earth, Plane, Features, Zone("outcrops"));
        (playas, pans, woods, lava) = (Zone("playa"), Zone("pans"), Zone("woods"), Zone("lava"));
    }

    /// <summary>The way the prevailing wind blows.</summary>
    protected static Vector2 Wind { get; } = Heading(float.DegreesToRadians(62));

    protected abstract float ShoreSoftness { get; }

    public override void Draw(TileCanvas canvas)
    {
        base.Draw(canvas);
        if (canvas.Footprint < CoarsestWithWashes)
            relief.DrawWashes(canvas.Washes, canvas.Extent, canvas.Footprint);
    }

    protected override float ChartedHeight(Vector2 at, float footprint) => relief.Height(at, footprint);

    protected override Surface Ground(in Spot spot)
    {
        // The chart is read at a displaced place, so shores wander instead of following its smooth
        // contours.
        Vector2 wander = spot.Wander(1800, 8, 61, gain: 0.66f);
        Vector2 place = Chart.PlaceOf(spot.At + 380 * wander);
        float inside = playas.Linear(place), playa = spot.Above(inside - 0.5f, 900, ShoreSoftness);
        Vector3 colour = playa < 1 ? Dryland(spot, place, wander, inside) : default;
        if (playa > 0)
            colour = Vector3.Lerp(colour, Playa(spot, place, inside), playa);
        // Water is blended last and so covers playa and dry land alike.
        float water = 1 - spot.Canvas.Land.Cover(spot.X, spot.Y);
        return new(Vector3.Lerp(colour, Reservoir, water), water, 0);
    }

    /// <param name="inside">0.5 at the shore, 1 well within it.</param>
    protected abstract Vector3 Playa(in Spot spot, Vector2 place, float inside);

    Vector3 Dryland(in Spot spot, Vector2 place, Vector2 wander, float nearPlaya)
    {
        float rugged = relief.Ruggedness(spot.At), mountain = Ramp(0.05f, 0.5f, rugged);
        float sediment = relief.Sediment(spot.At + 45 * spot.Wander(240, 5, 62, gain: 0.7f), spot.Footprint);
        // Only the tint is looked up this far off, which breaks up the borders between charted
        // colours; sediment shifts the lookup further.
        Vector2 blend = 1100 * wander + 2200 * spot.Wander(9000, 3, 63) + new Vector2(1200 * sediment);
        Vector3 colour = Soil(spot, Tint(Chart.PlaceOf(spot.At + blend)), wander, sediment, mountain);
        if (mountain > 0)
            colour = Vector3.Lerp(colour, Slopes(spot, place, colour), mountain);
        // Ground brightens toward a playa: by 15% at the shore, where nearPlaya is 0.5.
        colour *= 1 + 0.3f * nearPlaya;
        if (pans.Linear(place) is > 0 and var share)
        {
            float hollow = spot.Streaks(Wind, 1.5f, 330, 6, 0.72f, 65) + 0.5f * wander.X;
            // A larger share lowers the bar for a hollow to become a pan: 0.25 at a share of 1,
            // but 1.25 at 0.2. The ramp brings pans to nothing at the zone's edge.
            float pan = spot.Above(hollow - 1.5f + 1.25f * share, 110, 0.09f) * Ramp(0, 0.15f, share);
            colour = Vector3.Lerp(colour, Playa(spot, place, 0.6f), 0.7f * pan);
        }
        if (lava.Linear(place) is > 0 and var flow)
        {
            float crust = spot.Fractal(700, 6, 0.8f, 67);
            // Crust noise moves the lava's edge about the 0.5 contour, while the ramp keeps it
            // from starting abruptly where flow begins.
            float covered = spot.Above(flow - 0.5f + 0.24f * crust, 700) * Ramp(0, 0.1f, flow);
            colour = Vector3.Lerp(colour, Basalt * (1 + 0.2f * crust), covered);
        }
        return colour;
    }

    /// <summary>Sand of varying shade and rust, with patches of varnished gravel that gather at the feet of the hills.</summary>
    static Vector3 Soil(in Spot spot, Vector3 colour, Vector2 wander, float sediment, float mountain)
    {
        float patches = spot.Fractal(5200, 8, 0.74f, 71), drift = spot.Streaks(Wind, 7, 520, 6, 0.75f, 73);
        // The foothills term is 0 on plains and on full mountain and peaks at 0.25 where mountain
        // is 0.5, so gravel gathers between the two.
        float rills = Ridges.At(spot.At, 21, spot.Footprint), foothills = mountain * (1 - mountain);
        float shade = 1 + 0.02f * patches + 0.022f * (drift - rills) + 0.05f * sediment;
        float gravel = spot.Above(0.8f * patches + 0.3f * rills - 0.6f * sediment + 1.2f * foothills - 0.45f, 500, 0.3f);
        colour *= (new Vector3(shade) + 0.016f * wander.Y * Rust) * Vector3.Lerp(Vector3.One, Varnish, 0.42f * gravel);
        return Overgrown(spot, colour, 0.2f - 0.05f * patches, drift, mountain);
    }

    /// <summary>Scrub crowds along the washes and leaves their beds bare. A fine texel holds one bush or none.</summary>
    static Vector3 Overgrown(in Spot spot, Vector3 soil, float scrub, float drift, float mountain)
    {
        Vector2 meander = 14 * spot.Wander(110, 3, 75);
        // Washes weaken to 40% on full mountain and vanish on cleared ground.
        float wash = spot.Canvas.Washes.Cover(spot.At + meander) * (1 - 0.6f * mountain) * (1 - spot.Cleared);
        float bed = Ramp(0.55f, 1, wash) * Ramp(-0.7f, 0.3f, drift), luck = Chance(spot.X, spot.Y, 79);
        scrub += 0.12f * spot.Fractal(130, 4, 0.85f, 77) + 0.42f * wash - 0.62f * bed;
        // The cube of a uniform number averages 0.25, so the bracket averages 0 and fine texels
        // keep the mean cover of coarse ones. With bushes fully resolved the factor runs from 0.4
        // to 2.8; from a footprint of 14 up it is 1.
        scrub *= 1 + Resolved(14, spot.Footprint) * (2.4f * luck * luck * luck - 0.6f);
        scrub = float.Lerp(scrub, 0.08f + 0.15f * scrub, spot.Cleared);
        // Bare soil is drawn toward a grey of its own green value, by 10%, or 25% in a full wash
        // bed.
        Vector3 bare = (1.09f + 0.04f * bed) * Vector3.Lerp(soil, new(soil.Y), 0.1f + 0.15f * bed);
        // The clamp is needed because a bed can push scrub below 0 and luck can push it above 1.
        return bare * Vector3.Lerp(Vector3.One, Scrub, Math.Clamp(scrub, 0, 1));
    }

    /// <summary>Pale crests and banded rock; brush in the gullies, and trees where the sun is weakest.</summary>
    Vector3 Slopes(in Spot spot, Vector2 place, Vector3 colour)
    {
        float crest = relief.Crest(spot.At, spot.Footprint), north = relief.Northness(spot.At, spot.Footprint);
        float rock = spot.Fractal(900, 7, 0.95f, 81);
        // Height is the first noise coordinate, so the bands follow the contours; dividing X by 60
        // lets them change only slowly along a slope.
        float strata = Fractal(new(relief.Height(spot.At, spot.Footprint), spot.At.X / 60), 130, spot.Footprint / 2, 3, 0.8f, 83);
        colour *= 0.97f + 0.09f * Math.Clamp(crest, -1.5f, 1.5f) + 0.08f * rock + 0.1f * strata - 0.06f * north;
        float cover = woods.Linear(place) * (1 + 0.35f * spot.Fractal(6000, 3, 0.7f, 85));
        float trees = Ramp(0.05f, 0.95f, 1.1f * cover - 0.05f + 0.3f * north - 0.13f * crest + 0.22f * rock);
        // Where no woods are charted, cover is 0 and the last ramp still gives about 0.43, so some
        // brush can grow on north faces and in gullies.
        return Vector3.Lerp(colour, Woods * (1 + 0.14f * crest + 0.1f * rock), 0.92f * trees * Ramp(-0.25f, 0.3f, cover));
    }
}
