using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>The shape of the land on a chart: measured heights, sharpened by the geography's ranges and basins, then eroded.</summary>
sealed class Relief
{
    const int Size = 2 * Chart.Size;
    const float Cell = Chart.Span / Size, GullyGrain = 34, GullyDepth = 24;

    readonly Pyramid heights, crests, shade;
    readonly Field ruggedness;
    readonly Drainage drainage;

    public Relief(Earth earth, SitePlane plane, Feature[] features)
    {
        Field uplands = Chart.Map(at => earth.SmoothHeight(Earth.MapOf(plane.DirectionAt(at))));
        Field rugged = Chart.Map(at => 0.8f * Ramp(25, 130, earth.Ruggedness(Earth.MapOf(plane.DirectionAt(at)))));
        foreach (Feature feature in features.Where(feature => feature.Kind is "basin" or "hills" or "range"))
            Chart.Blend(feature, 1, (uplands, feature.Amount), (rugged, feature.Kind switch { "range" => 1, "hills" => 0.6f, _ => 0.012f }));

        uplands = uplands.Blurred(1);
        ruggedness = Chart.Map(at => rugged.Linear(Irregular(at)), Size);
        Field eroded = Erosion.Carve(Chart.Map(at => uplands.Cubic(Irregular(at)) + Swell(at), Size), ruggedness, Cell, passes: 2);
        drainage = new Drainage(eroded);

        Field near = eroded.Blurred(2), far = eroded.Blurred(8);
        heights = new(eroded);
        crests = new(eroded.Select((x, y) => (eroded[x, y] - near[x, y]) / 55 + (near[x, y] - far[x, y]) / 190));
        shade = new(eroded.Select((x, y) => (eroded[x, y - 1] - eroded[x, y + 1]) / Cell));
    }

    /// <summary>0 on plains, 1 in high mountains.</summary>
    public float Ruggedness(Vector2 at) => ruggedness.Linear(Chart.PlaceOf(at));

    public float Height(Vector2 at, float footprint) =>
        heights.At(Chart.PlaceOf(at), footprint / Cell) + GullyDepth * Ruggedness(at) * Ridges.At(at, GullyGrain, footprint);

    /// <summary>About -1 in valleys and 1 on crests of high mountains.</summary>
    public float Crest(Vector2 at, float footprint) =>
        crests.At(Chart.PlaceOf(at), footprint / Cell) + 0.5f * Ruggedness(at) * Ridges.At(at, GullyGrain, footprint);

    /// <summary>About 1 on steep slopes that face north, where trees find water, and -1 on those that face south.</summary>
    public float Northness(Vector2 at, float footprint) => shade.At(Chart.PlaceOf(at), footprint / Cell);

    /// <summary>Draws the dry stream beds, wider as they gather more land.</summary>
    public void DrawWashes(Sheet sheet, Extent extent, float footprint)
    {
        float leastCatchment = MathF.Max(7, footprint * footprint / 90);
        foreach ((int column, int row) in extent.Grown(2 * Cell).Within(Chart.Extent.Grown(-Cell)).Cells(Cell))
        {
            int cell = (row + Size / 2) * Size + column + Size / 2, next = drainage.Receiver[cell];
            float catchment = drainage.Catchment[cell];
            if (catchment < leastCatchment || next == Drainage.None)
                continue;
            float width = MathF.Min(2.4f * MathF.Pow(catchment, 0.36f), 55);
            sheet.Line(BedAt(cell), BedAt(next), width, SKColors.White.WithAlpha((byte)(90 + 165 * Ramp(5, 150, catchment))));
        }
    }

    /// <summary>Averaged with the cells downstream, which rounds off the grid's corners.</summary>
    Vector2 BedAt(int cell)
    {
        const int Reach = 3;
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < Reach; i++)
        {
            sum += new Vector2(cell % Size + Chance(cell, 0, 5), cell / Size + Chance(cell, 1, 5));
            cell = drainage.Receiver[cell] == Drainage.None ? cell : drainage.Receiver[cell];
        }
        return Chart.PointOf(sum / (Reach * Size));
    }

    static Vector2 Irregular(Vector2 at) => Chart.PlaceOf(at + 1100 * Wander(at, 6000, Cell, 4, 21));

    float Swell(Vector2 at) => (9 + 230 * Ruggedness(at)) * Fractal(at, 7000, Cell, 3, 0.45f, 23);
}
