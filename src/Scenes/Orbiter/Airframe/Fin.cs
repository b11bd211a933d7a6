/*
 * Shapes the fin by lofting horizontal sections through a list of heights. Side gives one point of
 * the right surface from a height and a share of the chord, and both the fixed blocks and the
 * rudder are built from it, so their surfaces meet at the hinge. Panels joins the pieces and
 * mirrors the rudder's right half.
 */
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>The fin, the two halves of its rudder, and the chute's compartment at its foot.</summary>
static class Fin
{
    public const float Root = 3.7f, RudderFoot = 5.75f, RudderHead = 11.45f, Tip = 12.05f;

    /// <summary>As a share of the chord.</summary>
    public const float HingeAt = 0.6f;

    const float Gap = 0.03f, TrailingHalfWidth = 0.035f, TipRounding = 0.25f;

    static readonly float[] FixedChord = [0, 0.003f, 0.012f, 0.03f, 0.07f, 0.15f, 0.3f, 0.45f, HingeAt];

    public static Vector3 ChuteDoor => new(0, 5.05f, -13.05f);

    public static Vector3 Hinge(float y) => new(0, y, float.Lerp(LeadingZ(y), TrailingZ(y), HingeAt));

    /// <summary>Swept 45°, and rounded into the tip.</summary>
    public static float LeadingZ(float y) => -6.75f - 0.94f * (y - Root) - 0.35f * (1 - Roundness(y));

    public static float TrailingZ(float y) => -13.75f - 0.484f * (y - RudderFoot);

    public static IEnumerable<Panel> Panels()
    {
        // The foot and the tip run the full chord; the block between them stops at the hinge and
        // leaves the space behind it to the rudder.
        float[] wholeChord = [.. FixedChord, 0.8f, 1];
        Shape[] parts =
        [
            Block(Spline.Steps(Root, RudderFoot, 2), wholeChord),
            Block(Spline.Steps(RudderFoot, RudderHead, 4), FixedChord),
            Block([RudderHead, Tip - TipRounding, Tip - 0.12f, Tip - 0.04f, Tip - 0.005f], wholeChord),
            ChuteCompartment(),
        ];

        float[] heights = Spline.Steps(RudderFoot + Gap, RudderHead - Gap, 4);
        // The first and last points lie 0.004 off the middle plane and form the inner face, so the
        // mirrored half stands 0.008 away.
        Shape rudder = Slab.Through([.. heights.Select(y => new[]
        {
            Side(y, HingeAt) with { X = 0.004f }, Side(y, HingeAt + 0.004f), Side(y, 0.8f), Side(y, 1), Side(y, 1) with { X = 0.004f },
        })], point => point.Y);
        return [.. parts.Select(part => new Panel(Zone.Fin, part)), .. new Panel(Zone.Rudder, rudder).WithMirrorImage()];
    }

    /// <summary>
    /// Gives 1 up to 11.8 and falls along a quarter circle to 0 at the tip, which needs InverseLerp
    /// to stay within 0 to 1. The topmost section stops 0.005 short, where about 0.2 is left, so it
    /// keeps some width.
    /// </summary>
    static float Roundness(float y) => MathF.Sqrt(1 - MathF.Pow(Scalar.InverseLerp(Tip - TipRounding, Tip, y), 2));

    /// <summary>A point of the right side: a wedge with a round nose that is thickest at the hinge.</summary>
    static Vector3 Side(float y, float chord)
    {
        // The half width at the hinge shrinks from 0.42 at the root to 0.16 at the tip. Ahead of
        // it a root curve rounds the nose: at chord 0.3, half way to the hinge, it gives 0.79 of
        // the thickest.
        float thickest = float.Lerp(0.42f, 0.16f, (y - Root) / (Tip - Root));
        float halfWidth = chord <= HingeAt
            ? thickest * MathF.Pow(chord / HingeAt * (1.5f - 0.5f * chord / HingeAt), 0.5f)
            : float.Lerp(thickest, TrailingHalfWidth, (chord - HingeAt) / (1 - HingeAt));
        return new Vector3(halfWidth * Roundness(y), y, float.Lerp(LeadingZ(y), TrailingZ(y) + Undercut(y), chord));
    }

    /// <summary>Below the rudder the fin gives way to the upper engine.</summary>
    static float Undercut(float y) => 0.75f * MathF.Max(RudderFoot - y, 0);

    static Shape Block(float[] heights, float[] chord) => Slab.Through([.. heights.Select(y =>
    {
        // The ring runs from the right trailing edge round the nose to the left one. The nose
        // point is skipped on the left, so the chord must begin at 0, where both sides coincide.
        Vector3[] right = Array.ConvertAll(chord, share => Side(y, share));
        return (Vector3[])[.. right.Reverse(), .. right[1..].Select(point => point with { X = -point.X })];
    })], point => point.Y);

    static Shape ChuteCompartment() => Slab.Through(
    [
        Outline.Oval(0.4f, 0.5f, 4, 16).Moved(0, ChuteDoor.Y - 0.3f).AtZ(-10.2f),
        Outline.Oval(0.86f, 0.85f, 4, 16).Moved(0, ChuteDoor.Y - 0.15f).AtZ(-11.6f),
        Outline.Oval(0.86f, 0.8f, 4, 16).Moved(0, ChuteDoor.Y).AtZ(ChuteDoor.Z),
    ]);
}
