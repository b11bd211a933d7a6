/*
 * Paints the Kennedy landscape from noise steered by maps that the constructor prepares: zones
 * from the geography and blurs of the land's outline. Ground measures the distance offshore first,
 * because it decides the rest: well out there is only Atlantic, and nearer in the land's cover
 * mixes Land with Atlantic or Lagoons. Land starts from Woodland, then lays rushes, lawn, open
 * water and beach over it in that order. The same wetness and swale values feed woods, rushes and
 * pools, which keeps ridges and troughs in step across them.
 */
using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites.Kennedy;

/// <summary>Florida's barrier islands and lagoons, and the pine woods, pasture and marsh behind them.</summary>
sealed class SpaceCoast : Landscape
{
    const float BeachWidth = 55, SurfWidth = 110;

    static readonly Settlements.Style Style = new(
        Gardens: new(86, 98, 62), Trees: new(36, 56, 30), Track: new(176, 170, 138),
        Crops: [new(96, 116, 60), new(112, 122, 72), new(72, 98, 48), new(128, 126, 84), new(52, 78, 40), new(88, 106, 58)],
        Pivots: 0, Bend: 260, CrossCountry: 0.08f);

    static readonly Vector3 Hammock = new(36, 52, 31), Palmetto = new(96, 100, 64), Rushes = new(92, 90, 60);
    static readonly Vector3 Lawn = new(98, 110, 68), Parched = new(0.07f, 0.04f, 0.05f), Beach = new(214, 200, 168);
    static readonly Vector3 Pond = new(32, 52, 56), Lagoon = new(32, 60, 70), Flats = new(70, 90, 76);
    static readonly Vector3 Foam = new(226, 232, 230), Inshore = new(58, 116, 120), Offshore = new(20, 64, 98);
    static readonly Vector2 OldShoreline = Heading(float.DegreesToRadians(-12));

    readonly OceanShore ocean;
    readonly Field marshes, lakes, ponds, swales;

    /// <summary>The share of land within about half a kilometre, five and twenty-five.</summary>
    readonly Field nearLand, nearCoast, shelf;

    public SpaceCoast(Batch batch) : base(Site.Kennedy, batch, Style)
    {
        Feature[] fineShores = ShoresOf(Outline.Read(batch.Source("measured/florida-land.json.gz")));
        // The base constructor has filled Shores with the globe's outlines. Only land wholly east
        // of the origin is kept from them, and lakes clear of the chart; the fine outlines stand
        // in for the rest. Lakes stay behind all land they may cut, as Landscape.Draw needs.
        var bahamas = Shores.Where(shore => shore.Kind == "land" && shore.Extent.Min.X > 0);
        var farLakes = Shores.Where(shore => shore.Kind == "lake" && !shore.Extent.Overlaps(Chart.Extent));
        Shores = [.. bahamas, .. fineShores, .. farLakes];
        // Given the fine shores alone, since islands further east could otherwise count as the
        // easternmost land.
        ocean = new OceanShore(fineShores);
        (marshes, lakes, ponds, swales) = (Zone("marsh"), Zone("lake"), Zone("ponds"), Zone("swales"));

        const int Size = 2 * Chart.Size;
        using var sheet = new Sheet(Size, at => Chart.PlaceOf(at) * Size, Chart.Span / Size, SKColorType.Alpha8);
        foreach (Feature shore in fineShores)
            sheet.Fill(shore.Points, SKColors.White);
        Field land = Field.Of(Size, Size, sheet.Cover);
        (nearLand, nearCoast, shelf) = (land.Blurred(3), land.Blurred(36), land.Blurred(170));
    }

    /// <summary>
    /// Height fades to zero as the blurred share of land falls from 1 to 0.8, so the coast lies at
    /// sea level. The result is the same at every footprint.
    /// </summary>
    protected override float ChartedHeight(Vector2 at, float footprint) =>
        Ramp(0.8f, 1, nearCoast.Linear(Chart.PlaceOf(at))) * Earth.SmoothHeight(Earth.MapOf(Plane.DirectionAt(at)));

    protected override Surface Ground(in Spot spot)
    {
        float offshore = ocean.Offshore(spot.At);
        // The light is left at 0 here and below because Landscape.Develop replaces it with the
        // drawn lights.
        if (offshore > 400)
            return new(Atlantic(spot, offshore), 1, 0);

        Vector2 wander = spot.Wander(1500, 8, 111, gain: 0.68f);
        // Natural shores are frayed; those of canals and causeways, which lie in cleared ground, are not.
        float fray = (1 - spot.Cleared) * Ramp(-100, -400, offshore);
        // Fraying moves the place where the cover is read. It is absent within 100 m of the ocean
        // and full from 400 m inland: at 250 m, on uncleared ground, the wander is scaled by 20 *
        // 0.5 = 10 m.
        float dry = spot.Canvas.Land.Cover(spot.At + 20 * fray * spot.Wander(130, 4, 113));
        Surface land = dry > 0 ? Land(spot, wander, offshore) : default;
        // Land and water are each worked out only where they show; the one left at default has no
        // weight in the blend. Water up to 55 m behind the ocean's shoreline still counts as
        // Atlantic.
        Vector3 water = dry == 1 ? default : offshore > -BeachWidth ? Atlantic(spot, offshore) : Lagoons(spot, wander);
        return new(Vector3.Lerp(water, land.Colour, dry), float.Lerp(1, land.Water, dry), 0);
    }

    /// <summary>Deep blue far out, green with stirred sand near the beach, and white where it breaks.</summary>
    Vector3 Atlantic(in Spot spot, float offshore)
    {
        Vector2 place = Chart.PlaceOf(spot.At);
        float plumes = spot.Streaks(OldShoreline, 2.5f, 2600, 6, 0.6f, 115);
        // The root lifts small shares of land, so sand reaches far out: a share of 0.04 gives 0.9
        // * 0.2 = 0.18 before plumes. Max keeps the root from a negative number.
        float sand = 0.9f * MathF.Sqrt(MathF.Max(nearCoast.Linear(place), 0)) * (1 + 0.3f * plumes)
            + 0.4f * Ramp(400, 0, offshore);
        Vector2 map = Earth.MapOf(Plane.DirectionAt(spot.At));
        Vector3 colour = Earth.WaterColour(new(map, map, Relief: 0, Mottle: 0.3f * plumes));
        colour = Vector3.Lerp(colour, Offshore, Ramp(0, 0.3f, shelf.Linear(place)));
        colour = Vector3.Lerp(colour, Inshore, Math.Clamp(sand, 0, 1));
        // Surf fades to nothing at 220 m, so its noise is skipped beyond that.
        return offshore > 2 * SurfWidth ? colour : Vector3.Lerp(colour, Foam, Surf(spot, offshore));
    }

    static float Surf(in Spot spot, float offshore)
    {
        // Distance offshore is one axis and northing, squeezed by seven, the other, which draws
        // the breakers out into bands along the beach.
        float breakers = Fractal(new(offshore, spot.At.Y / 7), 30, spot.Footprint, 3, 0.8f, 117);
        float foam = Ramp(0.3f, 1.3f, Ramp(SurfWidth, 0, offshore) + 0.7f * breakers);
        return 0.8f * foam * Ramp(2 * SurfWidth, SurfWidth / 2, offshore);
    }

    /// <summary>Patchy shoals along the shores, and dark water in the creeks.</summary>
    Vector3 Lagoons(in Spot spot, Vector2 wander)
    {
        float shore = nearLand.Linear(Chart.PlaceOf(spot.At + 130 * wander));
        float shoal = Ramp(0, 0.35f, shore) * Ramp(-1.2f, 0.8f, wander.Y);
        // Shoals are complete at a land share of 0.35; above it the creek colour takes over, and
        // is complete at 0.6.
        return Vector3.Lerp(Vector3.Lerp(Lagoon * (1 + 0.05f * wander.X), Flats, shoal), Pond, Ramp(0.35f, 0.6f, shore));
    }

    Surface Land(in Spot spot, Vector2 wander, float offshore)
    {
        Vector2 place = Chart.PlaceOf(spot.At + 330 * wander);
        float wet = spot.Fractal(1300, 8, 0.72f, 121), canopy = spot.Fractal(46, 4, 0.95f, 123), swale = Swale(spot, place);
        // Runs from -0.6 to 0.9, highest where the land share is down to 0.4 and the ocean at
        // least 1200 m away, so marsh fringes the lagoons but not the beach.
        float lagoonShore = 1.5f * Ramp(0.98f, 0.4f, nearLand.Linear(place)) * Ramp(-500, -1200, offshore) - 0.6f;
        float marsh = MathF.Max(marshes.Linear(place), lagoonShore);

        float rushes = 0.8f * spot.Above(wet - 0.75f * swale - 0.95f + 1.4f * marsh, 300, 0.1f);
        float water = OpenWater(spot, place, wander, 0.6f * (wet - swale) + 1.1f * marsh) * (1 - spot.Cleared);
        float beach = spot.Above(offshore + BeachWidth + 9 * canopy, 1, 6);

        Vector3 colour = Woodland(spot, place, wet, canopy, swale);
        colour = Vector3.Lerp(colour, Rushes * (1 + 0.1f * wander.X - 0.08f * wet + 0.04f * canopy), rushes);
        if (spot.Cleared > 0)
            colour = Vector3.Lerp(colour, Lawn + Lawn * Parched * (wet + spot.Fractal(70, 5, 0.8f, 129)), spot.Cleared);
        colour = Vector3.Lerp(colour, Pond * (1 + 0.12f * wander.Y), water);
        // Beach goes on last and takes away the water under it, so sand is not rendered as wet.
        return new(Vector3.Lerp(colour, Beach, beach), water * (1 - beach), 0);
    }

    /// <summary>Pools where the ground is wettest, the named lakes, and the round sinkholes of the interior.</summary>
    float OpenWater(in Spot spot, Vector2 place, Vector2 wander, float wetness)
    {
        float pools = wetness + 0.7f * spot.Fractal(380, 6, 0.66f, 125) - 1.3f;
        // The pool noise frays the lake's edge: the shore lies at a zone value of 0.42 where pools
        // is 0, but at 0.6 where it is -1 or less, as the factor is then 0.7.
        float lake = lakes.Linear(place) * (1 + 0.3f * MathF.Max(pools, -1)) - 0.42f;
        if (ponds.Linear(place) is > 0 and var share)
            lake = MathF.Max(lake, Fractal(spot.At + 90 * wander, 2100, spot.Footprint, 3, 0.6f, 127) - 1.25f + 0.55f * share);
        return MathF.Max(spot.Above(pools, 200), spot.Above(lake, 900));
    }

    /// <summary>The islands are rows of ancient beaches: about 1 on a dry ridge, and -1 in the wet trough between two.</summary>
    float Swale(in Spot spot, Vector2 place)
    {
        if (swales.Linear(place) is not (> 0 and var striped))
            return 0;
        // Shifting a copy of the spot east or west by slow noise bends the straight ridges, and
        // leaves the caller's spot as it was.
        Spot bent = spot with { At = spot.At + new Vector2(520 * spot.Fractal(6000, 7, 0.47f, 135), 0) };
        return striped * Ramp(-0.7f, 0.4f, spot.Fractal(3000, 1, 1, 137)) * bent.Streaks(OldShoreline, 10, 170, 3, 0.7f, 133);
    }

    /// <summary>Dark hammocks of oak in paler scrub, which is burnt in patches and grows back unevenly.</summary>
    Vector3 Woodland(in Spot spot, Vector2 place, float wet, float canopy, float swale)
    {
        float region = spot.Fractal(14_000, 4, 0.8f, 139);
        float growth = 0.8f * spot.Fractal(1700, 8, 0.84f, 131) + 0.3f * wet + 0.5f * region + 0.7f * swale;
        float trees = spot.Above(growth + 0.35f * canopy + 0.08f, 260, 0.07f);
        // Uses the trees' growth with its sign turned, so glades open only where growth is far too
        // low for trees.
        float glades = spot.Above(-0.55f - growth - 0.3f * canopy, 260, 0.12f);
        Vector3 colour = Vector3.Lerp(Vector3.Lerp(Tint(place), Palmetto, 0.14f + 0.45f * glades), Hammock, 0.58f * trees);
        float crowns = Resolved(16, spot.Footprint) * (Chance(spot.X, spot.Y, 141) - 0.5f);
        return colour * (1 + (0.07f + 0.1f * trees) * (canopy + 1.6f * crowns) - 0.05f * growth);
    }
}
