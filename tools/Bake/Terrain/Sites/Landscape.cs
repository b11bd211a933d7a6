/*
 * Joins a site's detailed chart to the globe, giving height through Height and colour through Draw
 * and Paint. Chart.Hold weighs the two: at 1 only the chart counts, at 0 only the globe, and
 * between them both are blended. Draw must run before Paint on a canvas, since it fills the sheets
 * of land, settlement, paving and lights that Paint reads. Subclasses supply ChartedHeight and
 * Ground, and Develop lays the drawn works and settlements over that ground.
 */
using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>The country around a site, as height and colour at any place and scale. It fades into the globe far out.</summary>
abstract class Landscape
{
    /// <summary>The ground is level to 8 km; the rest is for the texels that a filter reaches from there.</summary>
    const float LevelRadius = 8800, LevelBlendRadius = 15_000;
    const float ShoreRadius = 900_000, FarGrain = 210;

    readonly Field red, green, blue;
    readonly Settlements settlements;
    readonly Works works;

    protected Site Site { get; }
    protected Earth Earth { get; }
    protected Feature[] Features { get; }
    protected Feature[] Shores { get; init; }

    public SitePlane Plane { get; }

    protected Landscape(Site site, Batch batch, Settlements.Style style)
    {
        (Site, Plane, Earth) = (site, new SitePlane(site), Earth.Load(batch));
        // Works and each Zone read Features, so the table has to be loaded before they are made.
        Features = Feature.Read(batch.Source($"geography/{site.Name}.txt"), Plane);
        Shores = ShoresOf(Earth.Shores);
        settlements = new Settlements(Zone("town"), Zone("farms"), Zone("tracks"), style);
        works = new Works(Features);

        Vector3 Measured(Vector2 at) => Earth.LandColour(Earth.Locate(Plane.DirectionAt(at), Chart.Span / 64));
        (red, green, blue) = (Enlarged(at => Measured(at).X), Enlarged(at => Measured(at).Y), Enlarged(at => Measured(at).Z));
        // Tints are blended in after the enlarging, so their edges are not limited to the coarse
        // grid.
        foreach (Feature tint in Features.Where(feature => feature.Kind == "tint"))
            Chart.Blend(tint, tint.Amount, (red, tint.Rgb.X), (green, tint.Rgb.Y), (blue, tint.Rgb.Z));
    }

    public float Height(Vector2 at, float footprint)
    {
        float hold = Chart.Hold(at);
        float height = hold > 0 ? hold * ChartedHeight(at, footprint) : 0;
        if (hold < 1)
            height += (1 - hold) * FarHeight(at, footprint);
        // Up to 8800 m from the origin the result is exactly the site's altitude, and from 15 km
        // the real height. Heights below zero are raised to sea level.
        return float.Lerp(Site.Altitude, MathF.Max(height, 0), Ramp(LevelRadius, LevelBlendRadius, at.Length()));
    }

    public virtual void Draw(TileCanvas canvas)
    {
        foreach (Feature shore in Shores.Where(shore => shore.Extent.Overlaps(canvas.Extent)))
        {
            // DstOut erases, so a lake cuts a hole in the land drawn before it; land listed after
            // a lake would fill the hole again.
            canvas.Land.Blend = shore.Kind == "lake" ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
            // Points far outside are moved in, or those beyond the cube's face would land on the wrong side of the tile.
            Extent near = canvas.Extent.Grown(20 * canvas.Footprint);
            canvas.Land.Fill(shore.Points.Select(point => Vector2.Clamp(point, near.Min, near.Max)), SKColors.White);
        }
        works.Draw(canvas);
        // Settlements must follow the shores, because Block asks canvas.Land whether its middle is
        // dry.
        settlements.Draw(canvas);
    }

    public Surface Paint(in Spot spot)
    {
        float hold = Chart.Hold(spot.At);
        Surface surface = hold > 0 ? Develop(Ground(spot), spot) : default;
        // The globe is looked up only where the chart does not hold fully. At a hold of 0.25 the
        // chart gives a quarter of the colour, water and light.
        if (hold == 1)
            return surface;

        Earth.Place place = Earth.Locate(Plane.DirectionAt(spot.At), spot.Footprint);
        float dry = spot.Canvas.Land.Cover(spot.X, spot.Y);
        Vector3 colour = Vector3.Lerp(Earth.WaterColour(place), Earth.LandColour(place) * FarShade(spot, place), dry);
        return new(Vector3.Lerp(colour, surface.Colour, hold), float.Lerp(1 - dry, surface.Water, hold),
            float.Lerp(Earth.Light(place), surface.Light, hold));
    }

    protected abstract float ChartedHeight(Vector2 at, float footprint);

    /// <summary>The land as it would be without people.</summary>
    protected abstract Surface Ground(in Spot spot);

    protected Vector3 Tint(Vector2 place) => new(red.Linear(place), green.Linear(place), blue.Linear(place));

    /// <summary>A map of how much of each place is of one kind.</summary>
    protected Field Zone(string kind)
    {
        var zone = new Field(Chart.Size, Chart.Size);
        foreach (Feature feature in Features.Where(feature => feature.Kind == kind))
            Chart.Blend(feature, 1, (zone, feature.Amount));
        return zone;
    }

    /// <summary>The outlines in the site's plane, lakes last.</summary>
    protected Feature[] ShoresOf(IEnumerable<Outline> outlines)
    {
        // About 8.1 degrees each way. An outline with any point inside is kept whole and its
        // farther points are clamped to this box, so a continent remains a closed shape. Points
        // hold longitude first.
        const double Degrees = ShoreRadius / 111_000;
        bool IsNear(double[] point) =>
            Math.Abs(point[1] - Site.Latitude) < Degrees && Math.Abs(point[0] - Site.Longitude) < Degrees;
        Vector2 Project(double[] point) => Plane.FromDegrees(
            Math.Clamp(point[1], Site.Latitude - Degrees, Site.Latitude + Degrees),
            Math.Clamp(point[0], Site.Longitude - Degrees, Site.Longitude + Degrees));
        return
        [
            .. outlines.Where(outline => outline.Points.Any(IsNear)).OrderBy(outline => outline.Hole)
                .Select(outline =>
                    new Feature(outline.Hole ? "lake" : "land", default, 0, 0, [.. outline.Points.Select(Project)])),
        ];
    }

    /// <summary>Beyond the chart the globe is given valleys of about the size of the chart's.</summary>
    float FarHeight(Vector2 at, float footprint)
    {
        Earth.Place place = Earth.Locate(Plane.DirectionAt(at), footprint);
        // Depth follows ruggedness but is capped at 0.3 of the height and at 170 m, so low country
        // is not cut away: at 200 m the cap is 60 m.
        float height = Earth.Height(place), depth = MathF.Min(1.6f * Earth.Ruggedness(place.Map), MathF.Min(0.3f * height, 170));
        return height + depth * Ridges.At(at, FarGrain, footprint);
    }

    /// <summary>
    /// Takes the same ridges as FarHeight, so the shading falls on the valleys that the height has.
    /// </summary>
    float FarShade(in Spot spot, in Earth.Place place) => 1 + 0.05f * spot.Fractal(3000, 5, 0.95f, 33)
        + (0.04f + 0.14f * Ramp(10, 100, Earth.Ruggedness(place.Map))) * Ridges.At(spot.At, FarGrain, spot.Footprint);

    static Surface Develop(Surface ground, in Spot spot)
    {
        (Vector3 settled, float settledCover) = spot.Canvas.Settled.Ink(spot.X, spot.Y);
        (Vector3 paved, float pavedCover) = spot.Canvas.Paved.Ink(spot.X, spot.Y);
        float wear = settledCover + pavedCover > 0 ? 1 + 0.05f * spot.Fractal(260, 6, 0.85f, 31) : 1;
        // Settlement shows only as far as the ground is dry and uncleared, whereas paving covers
        // water and cleared ground too. Ink's colours are added without multiplying by their
        // cover, so they must arrive already weighted by it.
        float open = (1 - ground.Water) * (1 - spot.Cleared);
        Vector3 colour = ground.Colour * (1 - open * settledCover) + open * wear * settled;
        float light = spot.Canvas.Lights.Cover(spot.X, spot.Y);
        return new(colour * (1 - pavedCover) + wear * paved, ground.Water * (1 - pavedCover), light);
    }

    /// <summary>
    /// Sampling at a quarter of the chart's size and doubling twice needs a sixteenth of the
    /// lookups.
    /// </summary>
    static Field Enlarged(Func<Vector2, float> valueAt) => Chart.Map(valueAt, Chart.Size / 4).Doubled().Doubled();
}
