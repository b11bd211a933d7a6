/*
 * Draws farms, tracks and town blocks on a tile, cell by cell over two grids: fields of half a
 * mile and blocks of a quarter. Draw compares a chance with the zone's density in each cell, then
 * hands over to Farm, Tracks and Block, which picks Businesses or Houses. Chances and dice are
 * seeded by the cell's indices alone, so tiles of one scale that reach the same cell make the same
 * choices. Adding or moving a throw of the dice therefore changes everything drawn after it in
 * that cell.
 */
using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>Lays towns, fields and dirt tracks on the land survey's grid, as densely as the geography's zones say.</summary>
sealed class Settlements(Field towns, Field farms, Field tracks, Settlements.Style style)
{
    /// <param name="Pivots">The share of fields that are circles of irrigation.</param>
    /// <param name="Bend">Metres by which streets stray from the grid.</param>
    /// <param name="CrossCountry">How many tracks ignore the grid for each that follows it.</param>
    public sealed record Style(SKColor Gardens, SKColor Trees, SKColor Track, SKColor[] Crops, float Pivots, float Bend,
        float CrossCountry);

    const float Mile = 1609, FieldSize = Mile / 2, BlockSize = Mile / 4;
    const float HouseSpacing = 24, HouseSize = 14, Setback = 21;
    const float CoarsestWithHouses = 26, CoarsestWithStreets = 110;
    const int StreetsPerBlock = 4;

    static readonly SKColor Asphalt = new(108, 104, 98), AverageRoof = new(176, 166, 150);
    static readonly SKColor[] Roofs =
        [new(206, 202, 194), new(150, 146, 142), new(164, 132, 112), new(118, 114, 112), new(186, 172, 154), new(228, 226, 220)];

    public void Draw(TileCanvas canvas)
    {
        // The margin of 3218 m takes in cells outside the tile whose drawing reaches into it. The
        // longest reach is a cross-country track, up to 2600 m from its corner before it wanders.
        Extent extent = canvas.Extent.Grown(2 * Mile).Within(Chart.Extent);
        foreach ((int x, int y) in extent.Cells(FieldSize))
        {
            if (Chance(x, y, 51) < Density(farms, new Vector2(x, y) * FieldSize, 3500))
                Farm(canvas.Settled, new Vector2(x, y) * FieldSize, Dice(x, y));
            if (canvas.Footprint < CoarsestWithStreets)
                Tracks(canvas.Settled, x, y);
        }
        // Bending moves a block's corners off the grid, so the margin grows with Bend.
        foreach ((int x, int y) in canvas.Extent.Grown(BlockSize + 2 * style.Bend).Within(Chart.Extent).Cells(BlockSize))
        {
            float density = Density(towns, new Vector2(x + 0.5f, y + 0.5f) * BlockSize, 2200);
            if (Chance(x, y, 52) < density)
                Block(canvas, x, y, density);
        }
    }

    static Random Dice(int x, int y) => new((int)(Chance(x, y, 53) * int.MaxValue));

    /// <summary>The zone's density, gathered into clumps.</summary>
    static float Density(Field zone, Vector2 at, float clump)
    {
        float density = zone.Linear(Chart.PlaceOf(at));
        // Density also shifts the noise: where the noise is zero, a density of 1 enters the ramp
        // at 0.6 and one of 0.2 at 0.12, so sparse zones break into clumps. The result can reach
        // 1.5, which as a chance means certain.
        return density < 0.01f ? 0 : 1.5f * density * Ramp(-0.45f, 1.35f, Fractal(at, clump, 1, 2, 0.7f, 54) + 0.6f * density);
    }

    void Farm(Sheet sheet, Vector2 corner, Random dice)
    {
        SKColor Crop() => style.Crops[dice.Next(style.Crops.Length)].WithAlpha((byte)dice.Next(130, 235));
        if (dice.NextSingle() < style.Pivots)
        {
            sheet.Disc(corner + new Vector2(FieldSize / 2), 0.48f * FieldSize, Crop());
            return;
        }
        // The upper bounds are exclusive, giving one to three columns and one or two rows. One
        // plot in five is left bare on average, and the 12 m taken off each plot leaves a strip
        // between neighbours.
        int columns = dice.Next(1, 4), rows = dice.Next(1, 3);
        Vector2 plot = new(FieldSize / columns, FieldSize / rows);
        for (int i = 0; i < columns * rows; i++)
        {
            if (dice.Next(5) > 0)
                sheet.Box(corner + plot * new Vector2(i % columns, i / columns), new(plot.X - 12, 0),
                    new(0, plot.Y - 12), Crop());
        }
    }

    /// <summary>Tracks follow the grid for a few miles at a time, and now and then strike out across country.</summary>
    void Tracks(Sheet sheet, int x, int y)
    {
        Vector2 corner = new Vector2(x, y) * FieldSize;
        float density = tracks.Linear(Chart.PlaceOf(corner));
        // Gets a second, scattered value from a chance already known to be small: 0.025 * 97 =
        // 2.425, whose fraction 0.425 gives an alpha of about 149.
        SKColor Worn(float chance) => style.Track.WithAlpha((byte)(90 + 140 * (chance * 97 % 1)));
        // Whole-number division gives seven or more neighbours in a row the same chance, so a
        // track runs on for miles while the density allows; 3 * y staggers the ends from row to
        // row. Odd rows, which lie between the mile lines, get 0.3 of the chance.
        if (Chance((x + 3 * y) / 7, y, 55) is var east && east < density * (y % 2 == 0 ? 1 : 0.3f))
            sheet.Line(corner, corner + new Vector2(FieldSize, 0), 9, Worn(east));
        if (Chance(x, (y + 3 * x) / 7, 56) is var north && north < density * (x % 2 == 0 ? 1 : 0.3f))
            sheet.Line(corner, corner + new Vector2(0, FieldSize), 9, Worn(north));
        if (Chance(x, y, 57) is var across && across < density * style.CrossCountry)
        {
            Vector2 step = 130 * Heading(MathF.Tau * Chance(x, y, 58));
            var straight = Enumerable.Range(-20, 40).Select(i => corner + i * step);
            sheet.Line(straight.Select(at => at + 170 * Wander(at, 1500, 1, 2, 59)), 7, Worn(across));
        }
    }

    void Block(TileCanvas canvas, int x, int y, float density)
    {
        Random dice = Dice(x, y);
        Vector2 corner = Crossing(x, y), east = Crossing(x + 1, y) - corner, north = Crossing(x, y + 1) - corner;
        if (canvas.Land.Cover(corner + (east + north) / 2) < 0.5f)
            return;

        (Vector2 side, Vector2 depth) = dice.Next(2) == 0 ? (east, north) : (north, east);
        // Four blocks make a mile, so avenues follow the mile lines.
        bool onAvenue = x % 4 == 0 || y % 4 == 0;
        // Density is capped at 1 here because it can exceed it. At a density of 0.5, houses take
        // between half and all of the block's side.
        if (dice.NextSingle() < MathF.Min(density, 1) * (onAvenue ? 0.27f : 0.04f))
            Businesses(canvas, corner, side, depth, dice);
        else
            Houses(canvas, corner, side * MathF.Min(1, 0.3f + 0.4f * density + dice.NextSingle()), depth, dice);
        // A block draws only the two edges that start at its corner; the neighbours beyond draw
        // the others if they are built.
        Avenue(canvas, corner, north, x % 4 == 0);
        Avenue(canvas, corner, east, y % 4 == 0);
    }

    /// <summary>
    /// Depends only on the indices, so blocks that share a crossing get the same point and their
    /// streets meet.
    /// </summary>
    Vector2 Crossing(int x, int y) => new Vector2(x, y) * BlockSize + style.Bend * Wander(new(x, y), 11, 1, 2, 60);

    static void Avenue(TileCanvas canvas, Vector2 corner, Vector2 side, bool main)
    {
        canvas.Settled.Line(corner, corner + side, main ? 22 : 8, main ? Asphalt : Asphalt.WithAlpha(150));
        Works.Light(canvas, [corner, corner + side], main ? 2.2f : 0.35f);
    }

    static void Businesses(TileCanvas canvas, Vector2 corner, Vector2 side, Vector2 depth, Random dice)
    {
        int across = dice.Next(2, 4);
        canvas.Settled.Box(corner, side, depth, AverageRoof.WithAlpha(90));
        (side, depth) = (side / across, depth / across);
        // Side and depth have been divided by now, so this steps through 4 or 9 equal lots, row by
        // row.
        for (int i = 0; i < across * across; i++)
            Works.Premises(canvas, canvas.Settled, corner + i % across * side + i / across * depth, side, depth, dice);
    }

    void Houses(TileCanvas canvas, Vector2 corner, Vector2 side, Vector2 depth, Random dice)
    {
        canvas.Settled.Box(corner, side, depth, style.Gardens.WithAlpha((byte)dice.Next(60, 200)));
        float built = 0.35f + 0.6f * dice.NextSingle();
        // The bow is 25 m to either side or none, and is thrown once so that the block's streets
        // stay parallel.
        Vector2 setback = Setback * Vector2.Normalize(depth), bow = (dice.Next(3) - 1) * 1.2f * setback;
        for (int i = 0; i < StreetsPerBlock; i++)
        {
            Vector2 start = corner + (i + 0.5f) / StreetsPerBlock * depth;
            Vector2[] street = [start, start + 0.33f * side + bow, start + 0.67f * side + bow, start + 0.96f * side];
            Works.Light(canvas, street, 0.7f * built * dice.NextSingle());
            // When texels are too coarse for houses, a 42 m band stands for street and roofs
            // together, fainter where less is built: 0.65 gives an alpha of 87. Lights are drawn
            // before this, so they appear at both scales.
            if (canvas.Footprint > CoarsestWithHouses)
            {
                canvas.Settled.Line(street, 2 * Setback, AverageRoof.WithAlpha((byte)(135 * built)));
                continue;
            }
            canvas.Settled.Line(street, 9, Asphalt);
            for (int leg = 1; leg < street.Length; leg++)
            {
                Row(canvas.Settled, street[leg - 1] + setback, street[leg] + setback, built, dice);
                Row(canvas.Settled, street[leg - 1] - setback, street[leg] - setback, built, dice);
            }
        }
    }

    void Row(Sheet sheet, Vector2 from, Vector2 to, float built, Random dice)
    {
        Vector2 along = Vector2.Normalize(to - from);
        // A house needs 14 m of the leg left: 100 m has places at 0, 24, 48 and 72, and a leg of
        // 14 m or less has none.
        for (float run = 0; run + HouseSize < Vector2.Distance(from, to); run += HouseSpacing)
        {
            Vector2 house = from + run * along;
            if (dice.NextSingle() < built)
                sheet.Line(house, house + 1.2f * HouseSize * along, HouseSize, Roofs[dice.Next(Roofs.Length)]);
            // A tree is set at each place, even where the dice left out the house.
            sheet.Disc(house + Setback * Heading(MathF.Tau * dice.NextSingle()), 3 + 4 * dice.NextSingle(), style.Trees);
        }
    }
}
