using static Velmora.Bake.Orbiter.Marks;

namespace Velmora.Bake.Orbiter;

/// <summary>The materials that keep the heat out, as display colours, with the wear of many entries.</summary>
static class Coverings
{
    const float BlackTileSize = 0.17f, WhiteTileSize = 0.21f;

    static readonly Vector2 BlanketSize = new(0.92f, 0.7f), FeltSize = new(1.9f, 1.15f);
    static readonly Vector3 Cloth = new(0.87f, 0.862f, 0.835f), AgedCloth = new(0.8f, 0.77f, 0.7f), Ash = new(0.4f, 0.39f, 0.375f);

    /// <summary>Decides tile by tile, which gives the borders their steps.</summary>
    public static bool TileIs(in Spot spot, Func<Spot, bool> test) => test(spot.Chart.SpotAt(Cell.At(spot.Flat, new(BlackTileSize)).Centre));

    public static Vector3 BlackTiles(in Spot spot)
    {
        // The belly's tiles lie askew to the flow, so that no gap runs along it.
        bool belly = spot.Normal.Y < -0.62f;
        Vector2 flat = belly ? new Vector2(spot.Plan.X + spot.Plan.Y, spot.Plan.X - spot.Plan.Y) / MathF.Sqrt(2) : spot.Flat;
        var tile = Cell.At(flat, new(BlackTileSize));
        int seed = spot.IsLeft ? 1 : 2;

        float streaks = 0.5f + 0.5f * Flow(spot, 1.1f, 9) + 0.25f * Flow(spot, 0.22f, 4);
        float bleached = Scalar.Clamp01(streaks) * (belly ? 0.62f : 0.22f) + 0.16f * tile.Chance(seed);
        bool replaced = tile.Chance(seed + 2) < 0.05f + 0.22f * MathF.Max(Wear.Blotches(tile.Centre / 1.3f, seed) - 0.25f, 0) * 4;
        Vector3 color = new Vector3(0.145f, 0.145f, 0.155f).With(Ash, replaced ? 0.3f * bleached : bleached);
        return color.With(new Vector3(0.3f, 0.29f, 0.27f), 0.45f * Stroke(tile.Edge, 0.012f));
    }

    public static Vector3 WhiteTiles(in Spot spot)
    {
        var tile = Cell.At(spot.Flat, new(WhiteTileSize));
        Vector3 color = new Vector3(0.88f, 0.88f, 0.87f).With(AgedCloth, 0.5f * MathF.Pow(tile.Chance(spot.Chart.Seed), 3));
        return Sooted(color.Darkened(0.2f * Stroke(tile.Edge, 0.012f)), spot);
    }

    /// <summary>Quilted, and plump between the seams.</summary>
    public static Vector3 Blankets(in Spot spot)
    {
        var blanket = Cell.At(spot.Flat, BlanketSize);
        float age = blanket.Chance(spot.Chart.Seed);
        float stitches = MathF.Cos(spot.Flat.X * MathF.Tau / 0.075f) + MathF.Cos(spot.Flat.Y * MathF.Tau / 0.075f);
        float creases = Wear.Blotches((spot.Flat + 9 * blanket.Centre) * new Vector2(9, 3.5f), 5);
        Vector3 color = Cloth.With(AgedCloth, 0.42f * age * age * age)
            .Darkened(0.006f * stitches + 0.012f * creases + 0.035f * Scalar.SmoothStep(0.08f, 0, blanket.Edge) + 0.11f * Stroke(blanket.Edge, 0.014f));
        return Sooted(color, spot);
    }

    /// <summary>Large smooth sheets, where the heat is least.</summary>
    public static Vector3 Felt(in Spot spot)
    {
        var sheet = Cell.At(spot.Flat, FeltSize);
        Vector3 color = new Vector3(0.885f, 0.882f, 0.87f).With(AgedCloth, 0.2f * sheet.Chance(spot.Chart.Seed));
        return Sooted(color.Darkened(0.1f * Stroke(sheet.Edge, 0.014f)), spot);
    }

    public static Vector3 Carbon(in Spot spot, float shade) =>
        new Vector3(0.47f, 0.475f, 0.48f) * (shade + 0.05f * Wear.Blotches(spot.Flat * 2.5f, 3) + 0.05f * Flow(spot, 0.12f, 0.9f));

    /// <summary>Noise drawn out along the airflow of an entry, which comes from ahead and below and spreads outward.</summary>
    public static float Flow(in Spot spot, float width, float length)
    {
        float across = spot.At.X * (1 + 0.014f * spot.At.Z) + spot.At.Y + 0.33f * spot.At.Z * MathF.Max(spot.Normal.X, 0);
        return Wear.Blotches(new Vector2(across / width, spot.At.Z / length), spot.IsLeft ? 11 : 12);
    }

    static Vector3 Sooted(Vector3 color, in Spot spot)
    {
        float soot = MathF.Max(0.25f + 0.6f * Flow(spot, 1.3f, 6), 0) * (1 + 0.6f * Flow(spot, 0.16f, 2.5f));
        return color.With(new Vector3(0.56f, 0.52f, 0.46f), 0.17f * soot);
    }

    /// <summary>One piece of a pattern laid like bricks.</summary>
    /// <param name="Column">Every other one is shifted by half a piece.</param>
    /// <param name="Row">With the column, tells the piece from all others.</param>
    /// <param name="Centre">Of the piece.</param>
    /// <param name="Edge">The distance to its border.</param>
    readonly record struct Cell(int Column, int Row, Vector2 Centre, float Edge)
    {
        public static Cell At(Vector2 point, Vector2 size)
        {
            int column = Scalar.FloorToInt(point.X / size.X);
            float shift = 0.5f * (column & 1);
            int row = Scalar.FloorToInt(point.Y / size.Y + shift);
            Vector2 centre = new Vector2(column + 0.5f, row + 0.5f - shift) * size;
            return new(column, row, centre, -Box(point, centre, size.X, size.Y));
        }

        public float Chance(int seed) => Wear.Lot(Column, Row, seed);
    }
}
