/*
 * Measures how open each place of the skin is to light from 96 directions. Construction draws one
 * parallel-projected depth picture per direction. Over then takes sparse samples of a chart
 * through At, which asks each View whether it sees the place, and returns a function that blends
 * them. The views are only read after construction, so samples can be taken in parallel.
 */
using Velmora.Scenes.Modelling;

namespace Velmora.Bake.Orbiter;

/// <summary>How much of the light from all round reaches the skin, judged by depth pictures taken from many directions.</summary>
sealed class SkyExposure(Face[] airframe)
{
    const int Directions = 96, Resolution = 512, SampleSpacing = 6;
    /// <summary>
    /// A picture spans 44 m over 512 cells, about 0.086 m each; the clearance exceeds one cell to
    /// keep the skin from shading itself. Points must project within the radius, as Sees does not
    /// check its index.
    /// </summary>
    const float Radius = 22, Clearance = 0.12f;

    /// <summary>Light bounces into even the deepest corner.</summary>
    const float Least = 0.15f;

    /// <summary>Coarse steps keep the picture's file small.</summary>
    const float Levels = 48;

    readonly View[] views = [.. Enumerable.Range(0, Directions).AsParallel().AsOrdered().Select(i => new View(Direction(i), airframe))];

    /// <summary>The exposure of any texel of a chart, blended from samples.</summary>
    public Func<int, int, float> Over(Chart chart)
    {
        // The blend reads one sample beyond the texel's own: a width of 13 gives 4 columns, and
        // texel 12 uses columns 2 and 3. SpotAt must therefore answer slightly past the chart's
        // edge.
        int columns = chart.Width / SampleSpacing + 2, rows = chart.Height / SampleSpacing + 2;
        var samples = new float[columns * rows];
        Parallel.For(0, samples.Length, i => samples[i] = At(chart.SpotAt(i % columns * SampleSpacing, i / columns * SampleSpacing)));
        return (x, y) =>
        {
            int i = y / SampleSpacing * columns + x / SampleSpacing;
            float across = (float)(x % SampleSpacing) / SampleSpacing, up = (float)(y % SampleSpacing) / SampleSpacing;
            float blend = float.Lerp(
                float.Lerp(samples[i], samples[i + 1], across), float.Lerp(samples[i + columns], samples[i + columns + 1], across), up);
            return MathF.Round(blend * Levels) / Levels;
        };
    }

    /// <summary>Evenly spread along a spiral.</summary>
    static Vector3 Direction(int i)
    {
        const float GoldenAngle = 137.508f;
        // Equal steps in y cut a sphere into equal areas, here from 0.99 down to -0.99.
        float y = 1 - (2 * i + 1f) / Directions;
        Vector2 around = Outline.Direction(GoldenAngle * i) * MathF.Sqrt(1 - y * y);
        return new Vector3(around.X, y, around.Y);
    }

    float At(Spot spot)
    {
        // The views hold the real airframe, so a left normal is mirrored back.
        Vector3 normal = spot.IsLeft ? spot.Normal with { X = -spot.Normal.X } : spot.Normal;
        // The tiny start keeps the division defined if no view faces the normal.
        float open = 0, all = 1e-6f;
        foreach (View view in views)
        {
            float weight = MathF.Max(Vector3.Dot(normal, view.Toward), 0);
            all += weight;
            open += weight > 0 && view.Sees(spot.Body + Clearance * normal) ? weight : 0;
        }
        return float.Lerp(Least, 1, open / all);
    }

    sealed class View
    {
        readonly Vector3 right, up;
        readonly float[] heights = new float[Resolution * Resolution];

        public View(Vector3 toward, Face[] airframe)
        {
            Toward = toward;
            right = toward.Perpendicular();
            up = Vector3.Cross(toward, right);
            // Empty cells lie as deep as the radius, so they hide nothing within it.
            Array.Fill(heights, -Radius);
            foreach (Face face in airframe)
            {
                Vector3 a = Project(face.A.Position), b = Project(face.B.Position), c = Project(face.C.Position);
                Triangles.Fill(a.XY, b.XY, c.XY, Resolution, Resolution, (cell, share) =>
                    heights[cell] = MathF.Max(heights[cell], Vector3.Dot(share, new Vector3(a.Z, b.Z, c.Z))));
            }
        }

        public Vector3 Toward { get; }

        public bool Sees(Vector3 point)
        {
            Vector3 seen = Project(point);
            return seen.Z >= heights[(int)seen.Y * Resolution + (int)seen.X];
        }

        /// <summary>
        /// Maps -22 m to cell 0 and 0 m to cell 256; Z stays in metres, larger being nearer the
        /// light.
        /// </summary>
        Vector3 Project(Vector3 point) => new(
            (new Vector2(Vector3.Dot(point, right), Vector3.Dot(point, up)) / Radius + Vector2.One) * Resolution / 2,
            Vector3.Dot(point, Toward));
    }
}
