namespace Velmora.Bake.Terrain;

/// <summary>An endless sheet of eroded hill country, laid at any scale over land whose own relief is not known.</summary>
static class Ridges
{
    const int Size = 1024, TrendRadius = 14;
    const float CellSize = 250, HillSize = 90, HillHeight = 900;

    static readonly Lazy<Pyramid> Sheet = new(Erode);

    /// <summary>Must come before any parallel use: the erosion needs the threads that would be waiting for it.</summary>
    public static void Prepare() => _ = Sheet.Value;

    /// <summary>About -1 in valleys and 1 on crests.</summary>
    /// <param name="grain">The width of the finest gully, in the unit of the other two.</param>
    public static float At(Vector2 at, float grain, float footprint)
    {
        Vector2 place = new Vector2(0.93f * at.X + 0.37f * at.Y, 0.93f * at.Y - 0.37f * at.X) / (grain * Size);
        return Sheet.Value.At(new(Mirror(place.X), Mirror(place.Y)), footprint / grain);
    }

    static float Mirror(float value) => MathF.Abs(value - 2 * MathF.Round(value / 2));

    static Pyramid Erode()
    {
        Field hills = Field.Of(Size, Size, (x, y) => HillHeight * Noise.Fractal(new(x, y), HillSize, 1, 4, 0.55f, 1));
        Field eroded = Erosion.Carve(hills, hills.Select((_, _) => 1), CellSize, passes: 3);
        Field trend = eroded.Blurred(TrendRadius);
        Field relief = eroded.Select((x, y) => eroded[x, y] - trend[x, y]);
        float spread = 2 * MathF.Sqrt(relief.Values.Average(value => value * value));
        return new Pyramid(relief.Select((x, y) => relief[x, y] / spread));
    }
}
