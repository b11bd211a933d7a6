/*
 * Colours the wing's top and bottom and the elevons. Both wing faces try LeadingEdgeCarbon first
 * and fall back to tiles, blankets or felt where it returns null. The carbon and the bands of
 * tiles behind it are measured by FromWingEdge against the shared polyline WingEdge, so a change
 * to that line moves them all.
 */
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter.Airframe;
using static Velmora.Bake.Orbiter.Coverings;
using static Velmora.Bake.Orbiter.Marks;

namespace Velmora.Bake.Orbiter;

static partial class Livery
{
    /// <summary>The carbon panels run from here outward along the leading edge.</summary>
    const float CarbonBeginsZ = 3.1f, CarbonEndsZ = -7.3f, CarbonPanelLength = 0.62f;

    /// <summary>
    /// The last point runs straight back from the tip, so that the tip counts as edge too.
    /// </summary>
    static readonly Vector2[] WingEdge = [.. Spline.Steps(2.2f, Wing.Tip, 40).Select(x => Wing.LeadingEdge(x).XZ), new(Wing.Tip, -12)];

    static Vector3 OnWingTop(in Spot spot)
    {
        if (LeadingEdgeCarbon(spot, reach: 0.52f) is { } carbon)
            return carbon;

        // Beside the carbon the black band reaches 0.8 m from the edge, of which the carbon hides
        // the first 0.52 m.
        Vector3 color = TileIs(spot, tile => FromWingEdge(tile).Distance < (tile.At.Z is < CarbonBeginsZ + 0.4f and > CarbonEndsZ ? 0.8f : 0.3f))
            ? BlackTiles(spot)
            : TileIs(spot, tile => FromWingEdge(tile).Distance < 1.3f) ? WhiteTiles(spot)
            : spot.At.X > 7.4f ? Blankets(spot) : Felt(spot);

        // The flaps that seal the elevons' hinge.
        float seals = Fill(spot.At.Z - Wing.HingeZ - 0.42f) * Fill(Wing.ElevonRoot - spot.At.X);
        Vector3 flap = new Vector3(0.7f, 0.69f, 0.66f).With(Ink * 2, Fill(Wing.ElevonSplit - 0.6f - spot.At.X));
        color = color.With(flap.Darkened(0.5f * Stroke(Every(0.56f, spot.At.X), 0.025f)), seals);

        // Body, not At, places these marks: mirrored coordinates would reverse the lettering.
        return spot.IsLeft
            ? color.WithEmblem(spot.Body.XZ - new Vector2(-6.1f, -5.7f), 1.05f)
            : color.With(Ink, Name.At(spot.Body.XZ - new Vector2(6.2f, -6.6f), 0.78f) + Registration.At(spot.Body.XZ - new Vector2(5.6f, -5.2f), 0.6f));
    }

    static Vector3 OnWingBottom(in Spot spot)
    {
        float umbilicalDoor = Box(spot.Plan, new(1.35f, -7.7f), 1.25f, 1.25f, 0.1f);
        return LeadingEdgeCarbon(spot, reach: 0.66f)
            ?? BlackTiles(spot).WithGearDoors(spot).With(Metal, 0.7f * Stroke(umbilicalDoor, 0.05f));
    }

    static Vector3? LeadingEdgeCarbon(in Spot spot, float reach)
    {
        var (distance, along, z) = FromWingEdge(spot);
        // The z tested is that of the nearest point on the edge, not the spot's own, so the carbon
        // ends square to the edge.
        if (distance > reach || z is > CarbonBeginsZ or < CarbonEndsZ)
            return null;
        // The panel's number picks its shade, from 0.92 up to 1.06: 1.5 m along is panel 2. The
        // joints below fall on the same multiples of the length, so shades change exactly there.
        float shade = 0.92f + 0.14f * Wear.Lot(Scalar.FloorToInt(along / CarbonPanelLength), 0, spot.IsLeft ? 1 : 2);
        return Carbon(spot, shade + 0.16f * Scalar.SmoothStep(0.3f, 0, distance)).Darkened(0.4f * Stroke(Every(CarbonPanelLength, along), 0.03f));
    }

    /// <summary>Seen from above: the distance to the wing's edge, how far along the edge the nearest point lies, and its z.</summary>
    static (float Distance, float Along, float Z) FromWingEdge(in Spot spot)
    {
        (float Distance, float Along, float Z) nearest = (float.MaxValue, 0, 0);
        float passed = 0;
        for (int i = 1; i < WingEdge.Length; i++)
        {
            Vector2 leg = WingEdge[i] - WingEdge[i - 1];
            // Clamping keeps the foot on the leg. Neighbouring points must differ, since the leg's
            // squared length divides.
            float share = Scalar.Clamp01(Vector2.Dot(spot.Plan - WingEdge[i - 1], leg) / leg.LengthSquared());
            Vector2 foot = WingEdge[i - 1] + share * leg;
            float distance = Vector2.Distance(spot.Plan, foot);
            if (distance < nearest.Distance)
                nearest = (distance, passed + share * leg.Length(), foot.Y);
            passed += leg.Length();
        }
        return nearest;
    }

    /// <summary>
    /// The first match wins: metal at the hinge, then black for undersides, steep faces and edges,
    /// and only then the upper coverings.
    /// </summary>
    static Vector3 OnElevon(in Spot spot) =>
        spot.At.Z > Wing.HingeZ - 0.04f ? Metal * 0.5f
        : spot.Normal.Y < 0.5f || TileIs(spot, IsElevonEdge) ? BlackTiles(spot)
        : spot.At.X > Wing.ElevonSplit ? WhiteTiles(spot) : Blankets(spot);

    static bool IsElevonEdge(Spot spot) =>
        spot.At.Z < Wing.TrailingZ(spot.At.X) + 0.3f || MathF.Abs(spot.At.X - Wing.ElevonSplit) < 0.22f || spot.At.X > Wing.Tip - 0.36f;
}
