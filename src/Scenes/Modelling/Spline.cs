namespace Velmora.Scenes.Modelling;

/// <summary>
/// Smooth curves through given points, in so many steps from each to the next. No coordinate overshoots its neighbours',
/// so a flat belly stays flat and the widest station of a table is the widest of the model.
/// </summary>
public static class Spline
{
    public static Vector3[] Through(IReadOnlyList<Vector3> points, int steps, bool closed = false)
    {
        int legs = closed ? points.Count : points.Count - 1;
        List<Vector3> curve = [];
        for (int leg = 0; leg < legs; leg++)
        {
            float length = Vector3.Distance(At(leg), At(leg + 1));
            Vector3 leaving = Slope(leg) * length, arriving = Slope(leg + 1) * length;
            for (int step = 0; step < steps; step++)
                curve.Add(Hermite(At(leg), leaving, At(leg + 1), arriving, (float)step / steps));
        }
        return closed ? [.. curve] : [.. curve, points[^1]];

        Vector3 At(int i) => points[(i + points.Count) % points.Count];

        Vector3 Chord(int leg)
        {
            leg = closed ? leg : Math.Clamp(leg, 0, legs - 1);
            return (At(leg + 1) - At(leg)).Normalized;
        }

        Vector3 Slope(int i)
        {
            Vector3 before = Chord(i - 1), after = Chord(i);
            return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));
        }
    }

    public static Vector2[] Through(IReadOnlyList<Vector2> points, int steps, bool closed = false) =>
        Array.ConvertAll(Through([.. points.Select(point => new Vector3(point, 0))], steps, closed), point => point.AsVector2());

    /// <summary>Puts further sections between those of a loft.</summary>
    public static Vector3[][] ThroughSections(IReadOnlyList<Vector3[]> sections, int steps)
    {
        Vector3[][] stringers = [.. sections[0].Select((_, i) => Through([.. sections.Select(section => section[i])], steps))];
        return [.. stringers[0].Select((_, i) => Array.ConvertAll(stringers, stringer => stringer[i]))];
    }

    /// <summary>One column of a table as a function of another, which must rise from row to row.</summary>
    public static Curve Function<TRow>(TRow[] table, Func<TRow, float> argument, Func<TRow, float> value)
    {
        return new Curve([.. table.Select((row, i) =>
        {
            float slope = Mean(Chord(i - 1), Chord(i));
            return new Curve.Key(argument(row), value(row), slope, slope);
        })]);

        float Chord(int leg)
        {
            leg = Math.Clamp(leg, 0, table.Length - 2);
            return (value(table[leg + 1]) - value(table[leg])) / (argument(table[leg + 1]) - argument(table[leg]));
        }
    }

    /// <summary>Evenly spaced numbers, both ends included.</summary>
    public static float[] Steps(float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => float.Lerp(from, to, (float)step / steps))];

    // The harmonic mean, which is never more than twice the gentler slope: that is what prevents overshooting.
    static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;

    static Vector3 Hermite(Vector3 start, Vector3 leaving, Vector3 end, Vector3 arriving, float t) =>
        start + (end - start) * (t * t * (3 - 2 * t)) + (leaving * (1 - t) - arriving * t) * (t * (1 - t));
}
