namespace Velmora.Bake.Terrain.Sites.Kennedy;

/// <summary>Tells the Atlantic from the lagoons behind it: its shore is the easternmost land at every latitude.</summary>
sealed class OceanShore
{
    const float Step = 20;
    const int Rows = (int)(Chart.Span / Step), WidestInlet = 40, BearingRows = 25;

    readonly Field east = new(1, Rows), squareness;

    public OceanShore(IEnumerable<Feature> land)
    {
        float[] easternmost = [.. Enumerable.Repeat(-Chart.Span, Rows)];
        foreach ((Vector2 from, Vector2 to) in land.SelectMany(shore => shore.Points.Zip(shore.Points.Skip(1))))
        {
            (int one, int other) = (Math.Clamp(RowAbove(from.Y), 0, Rows), Math.Clamp(RowAbove(to.Y), 0, Rows));
            for (int row = Math.Min(one, other); row < Math.Max(one, other); row++)
            {
                float crossing = float.Lerp(from.X, to.X, (NorthOf(row) - from.Y) / (to.Y - from.Y));
                easternmost[row] = MathF.Max(easternmost[row], crossing);
            }
        }

        // The greatest nearby and then the least closes the inlets and leaves the rest as it is.
        Nearby(Nearby(easternmost, Enumerable.Max), Enumerable.Min).CopyTo(east.Values, 0);
        squareness = east.Select((_, y) =>
            1 / float.Hypot(1, (east[0, y + BearingRows] - east[0, y - BearingRows]) / (2 * BearingRows * Step)));
    }

    /// <summary>Metres out to sea; negative inland.</summary>
    public float Offshore(Vector2 at)
    {
        Vector2 place = Chart.PlaceOf(at);
        float eastward = at.X - east.Linear(place);
        return eastward * float.Lerp(squareness.Linear(place), 1, Noise.Ramp(200, 1200, MathF.Abs(eastward)));
    }

    static int RowAbove(float north) => (int)MathF.Ceiling((north + Chart.Span / 2) / Step - 0.5f);

    static float NorthOf(int row) => (row + 0.5f) * Step - Chart.Span / 2;

    static float[] Nearby(float[] values, Func<IEnumerable<float>, float> choose) =>
        [.. values.Select((_, row) => choose(values[Math.Max(0, row - WidestInlet)..Math.Min(Rows, row + WidestInlet + 1)]))];
}
