/*
 * Draws a site's listed features onto the sheets of one colour tile, choosing the sheets and the
 * shape by each feature's kind. Features are drawn in their listed order, so later ones cover
 * earlier ones. A feature that crosses several tiles is drawn again for each, so every random
 * choice here must depend on the feature or the place and not on the tile, or the picture would
 * break at tile borders. Light and Premises can also be called from outside for streets and
 * buildings that are not listed features.
 */
using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>Draws the roads, pavements, canals and built-up lots that a site's geography lists.</summary>
sealed class Works(Feature[] features)
{
    /// <summary>
    /// In metres, except Verge, which multiplies a road's width: a road of 10 m clears a strip of
    /// 22 m.
    /// </summary>
    const float LampSpacing = 70, LampRadius = 11, Verge = 2.2f, LakebedLine = 5.5f;

    static readonly SKColor[] Roofs = [new(226, 224, 218), new(196, 192, 184), new(168, 166, 162), new(208, 196, 172),
        new(132, 130, 128)];
    static readonly SKColor Parking = new(92, 91, 90), Street = new(112, 110, 106), Shadow = new(20, 22, 28, 130);

    public void Draw(TileCanvas canvas)
    {
        // The extent is grown by the size because a line or disc reaches beyond its points.
        foreach (Feature feature in features.Where(feature => feature.Extent.Grown(feature.Size).Overlaps(canvas.Extent)))
        {
            switch (feature.Kind)
            {
                case "road":
                    Vector2[] course = Courses.Rounded(feature.Points);
                    canvas.Cleared.Line(course, Verge * feature.Size, SKColors.White);
                    canvas.Paved.Line(course, feature.Size, feature.Colour);
                    Light(canvas, course, feature.Amount);
                    break;
                case "paved":
                    Shape(canvas.Paved, feature, feature.Colour);
                    Floodlight(canvas.Lights, feature);
                    break;
                case "cleared":
                    Shape(canvas.Cleared, feature, Glow(feature.Amount));
                    break;
                case "water" or "fill":
                    // Water rubs out land cover and fill puts it back, so their order in the list
                    // matters. The blend stays set on the sheet, which is why both kinds set it.
                    canvas.Land.Blend = feature.Kind == "water" ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
                    Shape(canvas.Land, feature with { Points = Courses.Rounded(feature.Points) }, SKColors.White);
                    break;
                case "track":
                    canvas.Paved.Line(Meandering(feature), feature.Size, feature.Colour);
                    break;
                case "lanes":
                    Lanes(canvas.Paved, feature);
                    break;
                case "rose":
                    CompassRose(canvas.Paved, feature);
                    break;
                case "pad":
                    LaunchPad(canvas, feature);
                    break;
                case "lots":
                    Lots(canvas, feature);
                    break;
            }
        }
    }

    /// <summary>
    /// Clamped first, as a strength above 1 would overflow the byte.
    /// </summary>
    public static SKColor Glow(float strength) => SKColors.White.WithAlpha((byte)(255 * Math.Clamp(strength, 0, 1)));

    /// <summary>
    /// Street lamps: single pools of light where the tile can show them, else a line as bright as their average.
    /// </summary>
    public static void Light(TileCanvas canvas, ReadOnlySpan<Vector2> course, float strength)
    {
        for (int i = 1; i < course.Length && strength > 0; i++)
        {
            Vector2 from = course[i - 1], to = course[i];
            // Lamps merge into a line once a pixel is wider than 16.5 m.
            if (canvas.Footprint > 1.5f * LampRadius)
            {
                // One lamp's area spread over its spacing gives the width, π × 11² / 70 or about
                // 5.4 m, so the line carries as much light as the pools. The 0.7 is the factor
                // below at a Chance of one half.
                canvas.Lights.Line(from, to, MathF.PI * LampRadius * LampRadius / LampSpacing, Glow(0.7f * strength));
                continue;
            }
            // A leg of 200 m gets 3 lamps, at 1/6, 1/2 and 5/6 of its length; one under 35 m gets
            // none.
            int lamps = (int)MathF.Round(Vector2.Distance(from, to) / LampSpacing);
            for (int lamp = 0; lamp < lamps; lamp++)
            {
                Vector2 at = Vector2.Lerp(from, to, (lamp + 0.5f) / lamps);
                // The brightness is drawn from the lamp's place in whole metres, so a lamp looks
                // alike in neighbouring tiles.
                canvas.Lights.Disc(at, LampRadius, Glow(strength * (0.4f + 0.6f * Chance((int)at.X, (int)at.Y, 41))));
            }
        }
    }

    /// <summary>A flat-roofed building with its car park, somewhere within a plot.</summary>
    public static void Premises(TileCanvas canvas, Sheet sheet, Vector2 corner, Vector2 side, Vector2 depth, Random dice)
    {
        // Each call takes eleven numbers from the dice in a fixed order. One draw more or fewer
        // would change all later premises that share the dice.
        float Between(float low, float high) => float.Lerp(low, high, dice.NextSingle());
        Vector2 roofCorner = corner + Between(0.1f, 0.3f) * side + Between(0.1f, 0.25f) * depth;
        Vector2 roofSide = Between(0.25f, 0.6f) * side, roofDepth = Between(0.2f, 0.42f) * depth;
        // The car park starts at 0.55 of the depth and a roof can reach 0.67, so the car park goes
        // down first, then the shadow, then the roof over both.
        sheet.Box(corner + Between(0.04f, 0.3f) * side + 0.55f * depth, Between(0.3f, 0.65f) * side, Between(0.2f, 0.4f) * depth,
            Parking.WithAlpha((byte)Between(120, 255)));
        sheet.Box(roofCorner - 0.04f * (side + depth), roofSide + 0.08f * side, roofDepth + 0.08f * depth, Shadow);
        sheet.Box(roofCorner, roofSide, roofDepth, Roofs[dice.Next(Roofs.Length)]);
        canvas.Lights.Disc(corner + Between(0.2f, 0.8f) * side + 0.75f * depth, 1.5f * LampRadius, Glow(Between(0.1f, 1)));
    }

    /// <summary>Pools of light at even steps around the edge of an apron.</summary>
    static void Floodlight(Sheet lights, Feature apron)
    {
        const float Spacing = 130, Radius = 55;
        foreach ((Vector2 from, Vector2 to) in apron.Points.Zip(apron.Points.Skip(1)).Where(_ => apron.Amount > 0))
        {
            // An edge of 300 m gets 3 masts, at 0, 100 and 200 m. Its end is left to the next
            // edge, or that corner would be lit twice.
            int masts = (int)MathF.Ceiling(Vector2.Distance(from, to) / Spacing);
            // Four discs on one centre, with radii from 13.75 to 55 m and strengths falling as 1,
            // 1/4, 1/9 and 1/16, build up a pool that fades outwards.
            for (int mast = 0; mast < masts; mast++)
                for (int ring = 1; ring <= 4; ring++)
                    lights.Disc(Vector2.Lerp(from, to, (float)mast / masts), Radius * ring / 4, Glow(apron.Amount / ring / ring));
        }
    }

    /// <summary>
    /// The size is a radius for a single point and a line's width for several; a size of 0 with
    /// several points means a filled outline.
    /// </summary>
    static void Shape(Sheet sheet, Feature feature, SKColor colour)
    {
        if (feature.Points is [var centre])
            sheet.Disc(centre, feature.Size, colour);
        else if (feature.Size == 0)
            sheet.Fill(feature.Points, colour);
        else
            sheet.Line(feature.Points, feature.Size, colour);
    }

    /// <summary>A course that strays from its points by up to the feature's amount.</summary>
    static IEnumerable<Vector2> Meandering(Feature track)
    {
        const float Step = 60;
        return
            from leg in track.Points.Zip(track.Points.Skip(1))
            let steps = MathF.Ceiling(Vector2.Distance(leg.First, leg.Second) / Step)
            from step in Enumerable.Range(0, (int)steps)
            let at = Vector2.Lerp(leg.First, leg.Second, step / steps)
            select at + track.Amount * Wander(at, 1100, 1, 3, 43);
    }

    /// <summary>Runways side by side on a lakebed, marked with lines of tar and a tick at every mile.</summary>
    static void Lanes(Sheet sheet, Feature strip)
    {
        const float Mile = 1609;
        Vector2 from = strip.Points[0], to = strip.Points[1], along = Vector2.Normalize(to - from);
        // The size is the width of a lane and the amount their number. Three lanes of 100 m have
        // four lines, at -150, -50, 50 and 150 m from the middle.
        Vector2 lane = strip.Size * new Vector2(along.Y, -along.X), first = -strip.Amount / 2 * lane;
        for (int line = 0; line <= strip.Amount; line++)
            sheet.Line(from + first + line * lane, to + first + line * lane, LakebedLine, strip.Colour);
        // Each tick crosses all lanes, the first at the starting end.
        for (float run = 0; run < Vector2.Distance(from, to); run += Mile)
            sheet.Line(from + run * along + first, from + run * along - first, LakebedLine, strip.Colour);
    }

    static void CompassRose(Sheet sheet, Feature rose)
    {
        const int Spokes = 24;
        Vector2 centre = rose.Points[0];
        sheet.Line(Sheet.Circle(centre, rose.Size), 1.5f * LakebedLine, rose.Colour);
        sheet.Line(Sheet.Circle(centre, rose.Size / 2), LakebedLine, rose.Colour);
        for (int i = 0; i < Spokes; i++)
        {
            // Spokes stand 15 degrees apart, turned by the amount in degrees.
            Vector2 spoke = rose.Size * Heading(float.DegreesToRadians(rose.Amount) + i * MathF.Tau / Spokes);
            // Every third spoke, at 45 degrees, starts from the centre and the others from the
            // inner circle; every sixth, at 90 degrees, also reaches a fifth beyond the outer
            // circle.
            sheet.Line(centre + (i % 3 == 0 ? 0 : 0.5f) * spoke, centre + (i % 6 == 0 ? 1.2f : 1) * spoke, LakebedLine,
                rose.Colour);
        }
    }

    /// <summary>A hardstand and its ramp inside an eight-sided road, with spurs to the fuel tanks.</summary>
    static void LaunchPad(TileCanvas canvas, Feature pad)
    {
        Vector2 centre = pad.Points[0], north = new(0, pad.Size);
        // The ninth point repeats the first, because Line leaves its path open. The half step
        // turns the ring so that a flat side faces north.
        Vector2[] ring = [.. Enumerable.Range(0, 9).Select(i => centre + pad.Size * Heading((i + 0.5f) * MathF.Tau / 8))];
        canvas.Paved.Line(ring, 9, pad.Colour);
        for (int i = 0; i < 8; i += 2)
        {
            canvas.Paved.Line(centre, ring[i], 7, pad.Colour);
            canvas.Paved.Disc(Vector2.Lerp(centre, ring[i], 0.85f), 0.06f * pad.Size, pad.Colour);
        }
        // A short, very wide line makes the rectangle: a pad of size 100 gets 34 by 50 m. It
        // covers the inner ends of the spurs, and the ramp must follow it to stay visible.
        canvas.Paved.Line(centre - 0.25f * north, centre + 0.25f * north, 0.34f * pad.Size, pad.Colour);
        canvas.Paved.Line(centre, centre + 0.5f * north, 0.05f * pad.Size, Parking);
        canvas.Lights.Disc(centre, 0.25f * pad.Size, Glow(pad.Amount));
        Light(canvas, ring, 2 * pad.Amount);
    }

    /// <summary>A grid of streets and premises over the parallelogram of three corners.</summary>
    static void Lots(TileCanvas canvas, Feature lots)
    {
        // The second point is the corner that both sides share.
        Vector2 origin = lots.Points[1], length = lots.Points[0] - origin, breadth = lots.Points[2] - origin;
        // Rounding up keeps plots no larger than the size: 250 m at a size of 100 gives 3 columns
        // of 83.3 m.
        int columns = (int)MathF.Ceiling(length.Length() / lots.Size), rows = (int)MathF.Ceiling(breadth.Length() / lots.Size);
        Vector2 side = length / columns, depth = breadth / rows;
        // Seeded by the place, so that each tile that shows these lots rolls the same ones.
        var dice = new Random((int)origin.X);
        for (int i = 0; i < columns * rows; i++)
        {
            // The amount is the share of plots that are built on. Plots outside the tile are
            // rolled too, as skipping them would shift the dice for the rest.
            if (dice.NextSingle() > lots.Amount)
                continue;
            Vector2 corner = origin + i % columns * side + i / columns * depth;
            canvas.Cleared.Box(corner, side, depth, Glow(0.8f));
            canvas.Paved.Box(corner, side, depth, Street.WithAlpha((byte)dice.Next(0, 90)));
            // Three sides only; the fourth is where the next column's plot has its own street.
            canvas.Paved.Line([corner + side, corner, corner + depth, corner + depth + side], 7, Street);
            Premises(canvas, canvas.Paved, corner, side, depth, dice);
        }
    }
}
