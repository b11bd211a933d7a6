/*
 * Finds the body's skin as the zero surface of a rough distance function, Outside, which joins
 * interpolated sections with the cabin's bulge. Row searches for that surface along rays at one
 * station, Panels skins the rows into the right half, and NormalAt takes the normals from the same
 * function. The rear is leaned only after that, then the half is mirrored and the bulkhead closes
 * the end. Other parts of the airframe take the underside's height from Belly.
 */
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>The body from the nose cap to the engines' bulkhead: a table of sections with the crew cabin blended on.</summary>
static class Fuselage
{
    public const float Nose = 20.4f, BayFront = 11.6f, BayRear = -6.7f, Rear = -12.3f;

    /// <summary>The height of the bay doors' hinges.</summary>
    public const float Sill = 1.85f;

    /// <summary>The bulkhead leans forward by this much for each metre of height.</summary>
    const float BulkheadLean = 0.17f;

    const int PointsPerSide = 44;

#pragma warning disable format
    /// <summary>
    /// Rows must run from the nose aft, as the curves use the distance from the nose as their
    /// argument and the last row's keel is the pivot of the bulkhead's lean.
    /// </summary>
    static readonly Section[] Sections =
    [   //  z         top    shoulder  chine   keel   half width  squareness above, below
        new(Nose,    -0.24f, -0.25f,  -0.25f, -0.26f, 0.01f,      2.0f,  2.0f),
        new(20.2f,    0.14f, -0.25f,  -0.25f, -0.60f, 0.41f,      2.0f,  2.0f),
        new(19.7f,    0.52f, -0.28f,  -0.28f, -0.90f, 0.77f,      2.0f,  2.2f),
        new(18.8f,    1.00f, -0.36f,  -0.40f, -1.20f, 1.20f,      2.1f,  2.6f),
        new(16.8f,    1.80f, -0.40f,  -0.65f, -1.54f, 1.83f,      2.3f,  3.2f),
        new(15.4f,    2.28f, -0.20f,  -0.80f, -1.68f, 2.16f,      2.4f,  3.6f),
        new(14.2f,    2.72f,  0.20f,  -0.90f, -1.76f, 2.38f,      2.4f,  3.9f),
        new(12.8f,    3.42f,  0.95f,  -1.00f, -1.83f, 2.55f,      2.3f,  4.2f),
        new(BayFront, 3.88f,  1.50f,  -1.05f, -1.88f, 2.61f,      2.15f, 4.5f),
        new(10,       3.90f,  1.55f,  -1.15f, -1.93f, 2.62f,      2.15f, 5),
        new(-2,       3.90f,  1.55f,  -1.50f, -2.16f, 2.62f,      2.15f, 6),
        new(BayRear,  3.90f,  1.55f,  -1.60f, -2.10f, 2.64f,      2.15f, 8),
        new(-9,       3.92f,  1.40f,  -1.55f, -1.94f, 2.82f,      2.2f,  9),
        new(Rear,     3.95f,  1.20f,  -1.20f, -1.60f, 2.92f,      2.3f,  9),
    ];
#pragma warning restore format

    static readonly Curve Top = Column(row => row.Top), Shoulder = Column(row => row.Shoulder), Chine = Column(row => row.Chine),
        Keel = Column(row => row.Keel), HalfWidth = Column(row => row.HalfWidth), Upper = Column(row => row.UpperSquareness),
        Lower = Column(row => row.LowerSquareness);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the
    /// table and the curves that SectionAt reads.
    /// </summary>
    static readonly Section Bay = SectionAt(BayFront);

    /// <summary>The height of the underside, which body and wing share.</summary>
    public static float Belly(float x, float z) => Keel.Evaluate(FromNose(z)) + Dihedral(x);

    public static IEnumerable<Panel> Panels()
    {
        // Equal steps in the root of the distance crowd stations at the round tip, and the closest
        // ones aft of it follow the cabin's facets. Each run starts behind the end of the one
        // before, so no station repeats.
        float[] stations =
        [
            .. Spline.Steps(0, FromNose(16.2f), 16).Select(root => Nose - root * root), .. Spline.Steps(16, 13.2f, 24),
            .. Spline.Steps(13, 11, 9), .. Spline.Steps(10.4f, -6, 10), .. Spline.Steps(BayRear, Rear, 7),
        ];
        Vector3[][] rows = Array.ConvertAll(stations, Row);
        Shape side = Shape.Skin(rows, inside: Vector3.UnitY)
            .Where(face => !IsUnderWing(face))
            .Select(vertex => vertex with { Position = Leaned(vertex.Position), Normal = NormalAt(vertex.Position) });
        // The bulkhead uses the last row with the same lean as the skin, so their edges coincide.
        Shape bulkhead = Shape.Polygon([.. rows[^1].Select(Leaned)]).Mapped(vertex => vertex.Position.XY);
        return [.. new Panel(Zone.Fuselage, side).WithMirrorImage(), new Panel(Zone.Base, bulkhead.WithMirrorImage())];
    }

    /// <summary>
    /// Belly and the sections both add this, which keeps the wing's underside level with the
    /// body's: 4 m out it is a rise of about 0.1 m.
    /// </summary>
    static float Dihedral(float x) => 0.0062f * x * x;

    // Sections are blended over the root of the distance from the tip, which makes the tip round.
    static float FromNose(float z) => MathF.Sqrt(MathF.Max(Nose - z, 0));

    static Curve Column(Func<Section, float> value) => Spline.Function(Sections, row => FromNose(row.Z), value);

    static Section SectionAt(float z)
    {
        float at = FromNose(z);
        return new(z, Top.Evaluate(at), Shoulder.Evaluate(at), Chine.Evaluate(at), Keel.Evaluate(at), HalfWidth.Evaluate(at),
            Upper.Evaluate(at), Lower.Evaluate(at));
    }

    static bool IsUnderWing(Face face) => face.Center is { Z: < 6 and > -8.2f, Y: < -1.4f };

    /// <summary>
    /// The shift grows from nothing at BayRear to its full amount at Rear. There the keel at -1.60
    /// stays put, while the top at 3.95 moves forward by 0.17 * 5.55 = 0.94.
    /// </summary>
    static Vector3 Leaned(Vector3 point) =>
        point with { Z = point.Z + BulkheadLean * (point.Y - Sections[^1].Keel) * Scalar.InverseLerp(BayRear, Rear, point.Z) };

    /// <summary>The right half of a section, from the top down.</summary>
    static Vector3[] Row(float z)
    {
        Section section = SectionAt(z);
        var centre = new Vector3(0, (section.Top + section.Keel) / 2, z);
        return Array.ConvertAll(Spline.Steps(90, -90, PointsPerSide), angle =>
        {
            // Bisection narrows 0 to 5 m down to under 0.1 mm in 16 halvings. It needs the centre
            // to be inside, the skin nearer than 5 m and only one crossing on the ray.
            var way = new Vector3(Outline.Direction(angle), 0);
            float within = 0, beyond = 5;
            while (beyond - within > 1e-4f)
            {
                float middle = (within + beyond) / 2;
                (within, beyond) = Outside(centre + middle * way, section) < 0 ? (middle, beyond) : (within, middle);
            }
            // At the very tip the row collapses into a single point.
            return centre + (z < Nose ? within : 0) * way;
        });
    }

    static Vector3 NormalAt(Vector3 point)
    {
        const float Step = 0.02f;
        // A sample ahead of the tip would meet the same section again, as FromNose stops at 0, so
        // the normal there is set straight forward.
        if (point.Z > Nose - Step)
            return Vector3.UnitZ;
        return new Vector3(Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ)).Normalized;

        // The difference is not divided by the distance, since normalising removes that common
        // factor.
        float Slope(Vector3 axis) => At(point + Step * axis) - At(point - Step * axis);

        static float At(Vector3 point) => Outside(point, SectionAt(point.Z));
    }

    /// <summary>Roughly the distance from the skin; negative inside.</summary>
    static float Outside(Vector3 point, in Section section)
    {
        float body = section.Outside(point);
        if (point.Z < BayFront)
            return body;
        // The greater of two distances is an intersection: the cabin is cut to the section at the
        // bay's front, so it does not stick out where the bay begins.
        float cabin = Cabin.RoundedMax(Cabin.Outside(point), Bay.Outside(point), 0.1f);
        // The fillet widens from almost nothing at the bay's front to 0.201 two metres ahead. The
        // added 0.001 keeps RoundedMax from dividing by zero.
        float fillet = 0.2f * Scalar.SmoothStep(BayFront, BayFront + 2, point.Z) + 0.001f;
        // Negating both turns the greater into the lesser, which is a union with a filled crease.
        // Where both distances are 0 and the fillet is 0.201, the result is -0.05, so the skin
        // moves outward there.
        return -Cabin.RoundedMax(-body, -cabin, fillet);
    }

    /// <summary>Upright sides from the chine to the shoulder, with half a superellipse above and another below.</summary>
    readonly record struct Section(
        float Z, float Top, float Shoulder, float Chine, float Keel, float HalfWidth, float UpperSquareness, float LowerSquareness)
    {
        public float Outside(Vector3 point)
        {
            // Between chine and shoulder the height is 0, so only the width counts and the side is
            // upright. The Max also keeps a negative number out of the power, which would give
            // NaN.
            var (height, power) = point.Y > Shoulder
                ? ((point.Y - Shoulder) / (Top - Shoulder), UpperSquareness)
                : (MathF.Max(Chine - point.Y + Dihedral(point.X), 0) / (Chine - Keel), LowerSquareness);
            float reach = MathF.Pow(MathF.Pow(MathF.Abs(point.X) / HalfWidth, power) + MathF.Pow(height, power), 1 / power);
            return (reach - 1) * HalfWidth;
        }
    }
}
