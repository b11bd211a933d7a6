using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>
/// The shape of the land on a chart: measured heights, sharpened by the geography's ranges and basins, then eroded.
/// </summary>
sealed class Relief
{
    const int Size = 2 * Chart.Size;
    const float Cell = Chart.Span / Size, GullyGrain = 34, GullyDepth = 38;
    const float ButteHeight = 150, ButteRuggedness = 0.55f, ButteFreeRadius = 13_000;

    /// <summary>How rugged each kind of feature is.</summary>
    static readonly Dictionary<string, float> Landforms = new() { ["basin"] = 0.012f, ["hills"] = 0.6f, ["range"] = 1 };

    readonly Pyramid heights, crests, shade, sediment;
    readonly Field ruggedness;
    readonly Drainage drainage;

    /// <param name="outcrops">Where small hills stand out of the plains, 0 to 1.</param>
    public Relief(Earth earth, SitePlane plane, Feature[] features, Field outcrops)
    {
        Vector2 MapOf(Vector2 at) => Earth.MapOf(plane.DirectionAt(at));
        Field uplands = Chart.Map(at => earth.SmoothHeight(MapOf(at)));
        Field rugged = Chart.Map(at =>
            0.8f * Ramp(35, 140, earth.Ruggedness(MapOf(at)) * (1 + Fractal(at, 17_000, Cell, 2, 0.5f, 25))));
        foreach (Feature feature in features.Where(feature => Landforms.ContainsKey(feature.Kind)))
            Chart.Blend(feature, 1, (uplands, feature.Amount), (rugged, Landforms[feature.Kind]));

        Field buttes = Chart.Map(at => Buttes(at, outcrops.Linear(Chart.PlaceOf(at))));
        rugged = rugged.Select((x, y) => MathF.Max(rugged[x, y], ButteRuggedness * buttes[x, y]));
        uplands = uplands.Select((x, y) => uplands[x, y] + ButteHeight * buttes[x, y] * buttes[x, y]).Blurred(1);
        ruggedness = Chart.Map(at => rugged.Linear(Irregular(at)), Size);
        Field smooth = Chart.Map(at => uplands.Cubic(Irregular(at)) + Swell(at), Size);
        Field eroded = Erosion.Carve(smooth, ruggedness, Cell, passes: 2);
        drainage = new Drainage(eroded);

        Field near = eroded.Blurred(2), far = eroded.Blurred(8);
        heights = new(eroded);
        crests = new(eroded.Select((x, y) => (eroded[x, y] - near[x, y]) / 55 + (near[x, y] - far[x, y]) / 190));
        sediment = new(TraceSediment());
        shade = new(eroded.Select((x, y) => (eroded[x, y - 1] - eroded[x, y + 1]) / Cell));
    }

    /// <summary>0 on plains, 1 in high mountains.</summary>
    public float Ruggedness(Vector2 at) => ruggedness.Linear(Chart.PlaceOf(at));

    public float Height(Vector2 at, float footprint) =>
        heights.At(Chart.PlaceOf(at), footprint / Cell) + GullyDepth * Ruggedness(at) * Ridges.At(at, GullyGrain, footprint);

    /// <summary>About -1 in valleys and 1 on crests of high mountains.</summary>
    public float Crest(Vector2 at, float footprint) =>
        crests.At(Chart.PlaceOf(at), footprint / Cell) + 0.9f * Ruggedness(at) * Ridges.At(at, GullyGrain, footprint);

    /// <summary>About 1 on steep slopes that face north, where trees find water, and -1 on those that face south.</summary>
    public float Northness(Vector2 at, float footprint) => shade.At(Chart.PlaceOf(at), footprint / Cell);

    /// <summary>About -1 to 1, in streaks and fans that follow the drainage.</summary>
    public float Sediment(Vector2 at, float footprint) => sediment.At(Chart.PlaceOf(at), footprint / Cell);

    /// <summary>Draws the dry stream beds, wider as they gather more land.</summary>
    public void DrawWashes(Sheet sheet, Extent extent, float footprint)
    {
        float leastCatchment = MathF.Max(4, footprint * footprint / 160);
        foreach ((int column, int row) in extent.Grown(2 * Cell).Within(Chart.Extent.Grown(-Cell)).Cells(Cell))
        {
            int cell = (row + Size / 2) * Size + column + Size / 2, next = drainage.Receiver[cell];
            float catchment = drainage.Catchment[cell];
            if (catchment < leastCatchment || next == Drainage.None)
                continue;
            float width = MathF.Min(5 * MathF.Pow(catchment, 0.25f), 42);
            sheet.Line(BedAt(cell), BedAt(next), width, SKColors.White.WithAlpha((byte)(120 + 135 * Ramp(4, 80, catchment))));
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

    /// <summary>Each cell is much like the one it drains into.</summary>
    Field TraceSediment()
    {
        const float Likeness = 0.965f, Novelty = 0.5f;
        var field = new Field(Size, Size);
        foreach (int cell in drainage.Upstream)
        {
            if (drainage.Receiver[cell] is not Drainage.None and var below)
                field.Values[cell] = Likeness * field.Values[below] + Novelty * (Chance(cell, 0, 27) - 0.5f);
        }
        return field;
    }

    static float Buttes(Vector2 at, float share) => Ramp(0.6f, 1.3f, Fractal(at, 5200, Cell, 4, 0.6f, 29) + share - 0.9f)
        * Ramp(0, 0.3f, share) * Ramp(0.7f * ButteFreeRadius, ButteFreeRadius, at.Length());

    static Vector2 Irregular(Vector2 at) => Chart.PlaceOf(at + 1100 * Wander(at, 6000, Cell, 4, 21));

    float Swell(Vector2 at) => (5 + 300 * Ruggedness(at)) * Fractal(at, 7000, Cell, 3, 0.45f, 23);
}
