/*
 * Describes the wing by two height functions, Above and Below, over span x and length z, which
 * read the curves drawn through Ribs. Panels samples them forward of the hinge line for the fixed
 * skin and aft of it for the elevons, so the pieces agree along that line, then mirrors them to
 * the left. Below takes its height from Fuselage.Belly, so a change to the belly moves the wing as
 * well. Opening uses Underside to end its well walls at the same skin.
 */
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>The right half of the double-delta wing, whose underside is the belly too, and its two elevons.</summary>
static class Wing
{
    public const float Tip = 11.9f, HingeZ = -8.85f;
    public const float ElevonRoot = 2.98f, ElevonSplit = 7.9f;

    const float ElevonGap = 0.05f, TipRounding = 0.3f, TrailingThickness = 0.05f;
    const int NoseSteps = 14, TailSteps = 6;

#pragma warning disable format
    /// <summary>The first ribs lie inside the body.</summary>
    static readonly Rib[] Ribs =
    [   //  x       leading edge z, y   crest z, y
        new(0,      14.6f,  -0.90f,    -1.0f, -0.20f),
        new(2.2f,   14.3f,  -0.90f,    -1.5f, -0.30f),
        new(2.62f,  12.1f,  -0.98f,    -1.8f, -0.36f),
        new(3.4f,    7.2f,  -1.14f,    -2.3f, -0.48f),
        new(4.1f,    2.9f,  -1.28f,    -2.8f, -0.58f),
        new(4.55f,   1.05f, -1.33f,    -3.1f, -0.63f),
        new(5.2f,   -0.2f,  -1.35f,    -3.5f, -0.68f),
        new(6.2f,   -1.3f,  -1.33f,    -4.2f, -0.72f),
        new(10,     -5.1f,  -1.10f,    -6.9f, -0.73f),
        new(11,     -6.15f, -1.02f,    -7.6f, -0.73f),
        new(11.5f,  -6.9f,  -0.97f,    -8.0f, -0.74f),
        new(11.8f,  -7.7f,  -0.94f,    -8.4f, -0.76f),
        new(Tip,    -8.5f,  -0.93f,    -8.7f, -0.78f),
    ];
#pragma warning restore format

    /// <summary>
    /// Static fields are filled in the order they are written, so these curves must stay below
    /// Ribs, or Column would read a null table.
    /// </summary>
    static readonly Curve EdgeZ = Column(rib => rib.EdgeZ), EdgeY = Column(rib => rib.EdgeY);
    static readonly Curve CrestZ = Column(rib => rib.CrestZ), CrestY = Column(rib => rib.CrestY);

    /// <summary>The two ends of the elevons' hinge.</summary>
    public static Vector3 InnerHinge => Hinge(ElevonRoot + 1);

    public static Vector3 OuterHinge => Hinge(Tip - 1.5f);

    public static Vector3 LeadingEdge(float x) => new(x, EdgeY.Evaluate(x), EdgeZ.Evaluate(x));

    /// <summary>
    /// Linear in x and not clamped: -11.75 at ElevonRoot, -10.2 at Tip, and about -12.27 at x = 0,
    /// where the cove still asks Above for a height.
    /// </summary>
    public static float TrailingZ(float x) => float.Lerp(-11.75f, -10.2f, (x - ElevonRoot) / (Tip - ElevonRoot));

    /// <summary>The height of the vehicle's lower skin, ahead of the wing too.</summary>
    public static float Underside(float x, float z) => z < EdgeZ.Evaluate(x) ? Below(x, z).Y : Fuselage.Belly(x, z);

    public static IEnumerable<Panel> Panels()
    {
        float[] spans =
        [
            0, 0.8f, 1.6f, .. Spline.Steps(2.2f, 5.6f, 20), .. Spline.Steps(6.2f, 10.4f, 5), .. Spline.Steps(10.8f, 11.6f, 4),
            11.72f, 11.8f, 11.86f, 11.89f, Tip,
        ];
        // The top starts at x = 2.2, since the ribs further in are hidden by the body, while the
        // bottom runs to x = 0 because it is also the belly.
        Shape top = Shape.Skin([.. spans.Where(x => x > 2).Select(x => Row(x, Above))], new(6, -9, -4), point => point.X);
        Shape bottom = Shape.Skin([.. spans.Select(x => Row(x, Below))], new(6, 9, -4), point => point.X);
        // Both skins end at the same points on the leading edge, so they are joined before
        // smoothing to let the shading run round it. The submesh number is then what tells them
        // apart again.
        Shape both = (top + bottom.InSubMesh(1)).Smoothed(70);
        Shape cove = Shape.Skin([.. spans.Select(x => new[] { Above(x, HingeZ), Below(x, HingeZ) })], Vector3.Zero);

        float[] outerSpans = [.. Spline.Steps(ElevonSplit + ElevonGap, 11.6f, 4), 11.75f, 11.85f];
        Panel[] right =
        [
            new(Zone.WingTop, both.Where(face => face.SubMesh == 0)),
            new(Zone.WingBottom, both.Where(face => face.SubMesh == 1).InSubMesh(0)),
            new(Zone.Base, cove),
            new(Zone.Elevon, Elevon(Spline.Steps(ElevonRoot, ElevonSplit - ElevonGap, 5))),
            new(Zone.Elevon, Elevon(outerSpans)),
        ];
        return right.SelectMany(panel => panel.WithMirrorImage());
    }

    static Curve Column(Func<Rib, float> value) => Spline.Function(Ribs, rib => rib.X, value);

    static Vector3 Hinge(float x) => (Above(x, HingeZ) + Below(x, HingeZ)) / 2;

    /// <summary>From the hinge to the leading edge, where the points crowd.</summary>
    static Vector3[] Row(float x, Func<float, float, Vector3> surface)
    {
        float crest = CrestZ.Evaluate(x), edge = EdgeZ.Evaluate(x);
        // Squaring the share crowds the points towards the edge: a share of 0.5 lies only a
        // quarter of the way to the crest. The nose starts at the crest itself, so the tail steps
        // drop their last point to avoid a double.
        var nose = Spline.Steps(1, 0, NoseSteps).Select(share => float.Lerp(edge, crest, share * share));
        return [.. Spline.Steps(HingeZ, crest, TailSteps)[..^1].Concat(nose).Select(z => surface(x, z))];
    }

    static Shape Elevon(float[] spans) => Slab.Through([.. spans.Select(x =>
    {
        float[] chord = Spline.Steps(HingeZ - 0.02f, TrailingZ(x), 4);
        // The front point lies at mid-height, half the local thickness ahead of the hinge: 0.15 m
        // for a section 0.3 m thick.
        var nose = Hinge(x) + Vector3.UnitZ * (Above(x, HingeZ).Y - Below(x, HingeZ).Y) / 2;
        return (Vector3[])[nose, .. chord.Select(z => Above(x, z)), .. chord.Reverse().Select(z => Below(x, z))];
    })], point => point.X);

    static Vector3 Above(float x, float z)
    {
        float edge = EdgeZ.Evaluate(x), crest = CrestZ.Evaluate(x), trailing = TrailingZ(x);
        // Both branches give CrestY at the crest, so the skin has no step there. The divisions
        // need edge > crest > trailing at every x, which changes to Ribs must keep.
        float y = z > crest
            ? float.Lerp(EdgeY.Evaluate(x), CrestY.Evaluate(x), Rounding((edge - z) / (edge - crest)))
            : float.Lerp(CrestY.Evaluate(x), Fuselage.Belly(x, trailing) + TrailingThickness, Falling((crest - z) / (crest - trailing)));
        return Tapered(x, y, z);
    }

    static Vector3 Below(float x, float z)
    {
        float edge = EdgeZ.Evaluate(x);
        // The underside curls down from the edge over 55% of the way to the crest, then follows
        // the belly. At x = 10 that is 0.55 * 1.8 = 0.99 m.
        float curl = 0.55f * (edge - CrestZ.Evaluate(x));
        return Tapered(x, float.Lerp(EdgeY.Evaluate(x), Fuselage.Belly(x, z) - 0.01f, Rounding((edge - z) / curl)), z);
    }

    /// <summary>
    /// Over the last 0.3 m of span both skins close on EdgeY, which they reach at Tip. At x = 11.75
    /// the share is 0.5, and 0.87 of the height is left.
    /// </summary>
    static Vector3 Tapered(float x, float y, float z) => new(x, float.Lerp(EdgeY.Evaluate(x), y, Rounding((Tip - x) / TipRounding)), z);

    /// <summary>A quarter circle from 0 to 1.</summary>
    static float Rounding(float share) => MathF.Sqrt(Scalar.Clamp01(share) * (2 - Scalar.Clamp01(share)));

    static float Falling(float share) => share * share * (1.6f - 0.6f * share);

    readonly record struct Rib(float X, float EdgeZ, float EdgeY, float CrestZ, float CrestY);
}
