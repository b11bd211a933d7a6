/*
 * Computes the fuselage's colour at one spot. OnFuselage settles the nose cap first, then picks a
 * covering, mostly by whole tiles, and passes the colour through a chain of With methods, one
 * chain for the nose and one for the bay and flanks. Each method lays its details over the colour
 * it receives, so later calls cover earlier ones. Shapes are signed distances, negative inside,
 * measured in the side view (Profile: z, y) or from above (Plan: x, z), which Fill and Stroke turn
 * into coverage.
 */
using Velmora.Scenes.Orbiter.Airframe;
using static Velmora.Bake.Orbiter.Coverings;
using static Velmora.Bake.Orbiter.Marks;

namespace Velmora.Bake.Orbiter;

static partial class Livery
{
    const float BayLength = Fuselage.BayFront - Fuselage.BayRear;

    /// <summary>The height up to which the flanks are black, by z.</summary>
    static readonly Curve BlackLine = Curve.Linear(
        (-12.4f, 1.75f), (-10.9f, 1.75f), (-10.3f, -0.35f), (-8.8f, -0.9f), (-8, -2), (9, -2), (10.5f, -0.78f), (13, -0.55f), (15.8f, -0.25f),
        (17.6f, 0.02f), (18.9f, 0.3f), (19.25f, 0.9f));

    static readonly Vector2[] NoseSideJets = [new(17.75f, 0.3f), new(17.75f, -0.08f), new(17.05f, -0.42f), new(16.55f, -0.5f)];
    static readonly Vector2[] NoseTopJets = [new(0, 17.75f), new(0.42f, 17.6f)], NoseFrontJets = [new(0, 18.8f), new(0.36f, 18.68f)];
    static readonly float[] Vents = [9.3f, 6.4f, 2.9f, -0.6f, -4.2f];
    static readonly Vector2 Hatch = new(13.35f, 0.62f);

    static Vector3 OnFuselage(in Spot spot)
    {
        // Positive ahead of a slightly leaning plane: at y = 1 the cap begins at z = 19.78. The
        // early return keeps tiles and fittings off it.
        float capEdge = spot.At.Z - 19.66f - 0.12f * spot.At.Y;
        if (capEdge > 0)
            return Carbon(spot, 0.8f + 0.3f * Scalar.SmoothStep(0.1f, 0.7f, capEdge)).Darkened(0.5f * Stroke(capEdge - 0.06f));

        // The order decides: the white-tile test also holds throughout the black area below the
        // line, so black must be asked first.
        Vector3 color = TileIs(spot, IsBlackFuselage) ? BlackTiles(spot)
            : TileIs(spot, IsTiledFuselage) ? WhiteTiles(spot)
            : spot.At is { Y: > Fuselage.Sill, Z: < 2.45f and > Fuselage.BayRear } ? Felt(spot)
            : Blankets(spot);
        // The split lies 0.1 ahead of the bay so that the frame drawn across its front edge is not
        // cut in half.
        return spot.At.Z > Fuselage.BayFront + 0.1f ? color.WithNoseFittings(spot).WithWindows(spot).WithGearDoors(spot)
            : color.WithBayDoors(spot).WithFlankFittings(spot);
    }

    static bool IsBlackFuselage(Spot spot) =>
        spot.At.Y < BlackLine.Evaluate(spot.At.Z) || spot.Normal.Y < -0.6f
        || Box(spot.Profile, new(17.75f, 0.1f), 0.7f, 0.95f) < 0
        || (spot.At.Y > 0 && (Box(spot.Plan, new(0, 18.9f), 1.15f, 0.9f) < 0 || Box(spot.Plan, new(0, 17.68f), 1.4f, 0.62f) < 0));

    static bool IsTiledFuselage(Spot spot) =>
        spot.At.Z > 18.2f || spot.At is { Z: > 12.4f and < 16.2f, Y: > 1.75f } || spot.At.Y < BlackLine.Evaluate(spot.At.Z) + 0.35f;

    static Vector3 WithNoseFittings(this Vector3 color, in Spot spot)
    {
        if (spot.At.Y > 0.3f)
        {
            foreach (var jet in NoseTopJets)
                color = color.WithJet(spot.Plan, jet);
            // Shrinking z by 0.55 for both spot and jet stretches the round opening to about 1.8
            // times its width along z.
            foreach (var jet in NoseFrontJets)
                color = color.WithJet(spot.Plan * new Vector2(1, 0.55f), jet * new Vector2(1, 0.55f));
        }
        foreach (var jet in NoseSideJets)
            color = color.WithJet(spot.Profile, jet);

        float jetModule = Box(spot.Profile, new(17.9f, 2), 2.7f, 4.2f);
        color = color.Darkened(0.35f * Stroke(jetModule, 0.025f) + 0.25f * Stroke(Box(spot.Profile, new(17.05f, 0.62f), 0.5f, 0.42f, 0.05f)));
        return spot.IsLeft ? color.WithHatch(spot) : color.WithRescueArrow(spot.Profile - new Vector2(13.3f, 1.35f), 1);
    }

    static Vector3 WithHatch(this Vector3 color, in Spot spot)
    {
        float fromMiddle = Vector2.Distance(spot.Profile, Hatch);
        // The second disc is measured from above and would also show on surfaces far below it. The
        // added term pushes the distance up under y = 1, by 0.6 at y = 0.4, which keeps the ring
        // off them.
        float trackers = MathF.Min(Disc(spot.Profile, new(15.85f, 1.3f), 0.17f), Disc(spot.Plan, new(0.62f, 16), 0.2f) + MathF.Max(1 - spot.At.Y, 0));
        return color.With(new Vector3(0.86f), 0.7f * Fill(fromMiddle - 0.6f))
            .With(Ink, 0.85f * Stroke(fromMiddle - 0.62f, 0.045f) + 0.3f * Stroke(fromMiddle - 0.5f) + Fill(fromMiddle - 0.2f))
            .WithJet(spot.Profile, Hatch, 0.11f)
            .With(Ink, 0.7f * Stroke(trackers, 0.035f))
            .WithRescueArrow(spot.Profile - Hatch - new Vector2(1.3f, 0), -1);
    }

    /// <param name="color">What lies under it.</param>
    /// <param name="point">From the arrow's middle. It points aft.</param>
    /// <param name="reading">1 where the text runs forward, -1 where it runs aft.</param>
    static Vector3 WithRescueArrow(this Vector3 color, Vector2 point, float reading)
    {
        // A triangle with its tip at x = -0.5 and its base at x = -0.3, where it is 0.2 to either
        // side. The factor 0.7 is about 1 / sqrt(2) and turns the slanted sides' values into
        // distances.
        float head = MathF.Max(point.X + 0.3f, (MathF.Abs(point.Y) - point.X - 0.5f) * 0.7f);
        float arrow = MathF.Min(Box(point, Vector2.Zero, 0.66f, 0.17f), head);
        return color.With(Amber, Fill(arrow)).With(Ink, Rescue.At(point with { X = reading * point.X }, 0.1f));
    }

    static Vector3 WithWindows(this Vector3 color, in Spot spot)
    {
        // The overhead pane is tested from above only; without this limit it would appear on the
        // belly too.
        if (spot.At.Y < 1.9f)
            return color;

        float overhead = Box(spot.Plan, new(0.42f, 12.42f), 0.5f, 0.52f, 0.07f);
        float pane = MathF.Min(Windscreen(spot.At), overhead);
        // Whole tiles give the black surround its stepped outline, reaching further below the sill
        // than above it. The last test guarantees a border even where a tile's centre lies too far
        // off.
        if (overhead < 0.13f || TileIs(spot, tile => Windscreen(tile.At) < (tile.At.Y < Cabin.WindowSill ? 0.25f : 0.16f)) || pane < 0.1f)
            color = BlackTiles(spot);

        // The glass mirrors a little of the sky, and the glare shield shows through its foot.
        float height = Scalar.InverseLerp(Cabin.WindowSill, Cabin.WindowHead, spot.At.Y);
        Vector3 glass = new Vector3(0.04f, 0.05f, 0.07f).With(new Vector3(0.15f, 0.21f, 0.29f), height * height);
        // The grey reaches 0.035 beyond the pane, and the glass then covers its inside, which
        // leaves a narrow frame.
        return color.With(new Vector3(0.5f, 0.5f, 0.5f), Fill(pane - 0.035f)).With(glass, Fill(pane));
    }

    /// <summary>The distance from the nearest of the front windows. A pane ends short of where the next facet takes over.</summary>
    static float Windscreen(Vector3 point)
    {
        const float Post = 0.095f, Corner = 0.07f;
        // Needs at least three facets, in order outward from the centre, because the first two
        // each look at their successor.
        Plane[] facets = Cabin.Facets;
        float nearest = float.MaxValue;
        for (int i = 0; i < facets.Length; i++)
        {
            float inner = i == 0 ? -point.X : Past(facets[i], facets[i - 1]);
            float outer = i < 2 ? Past(facets[i], facets[i + 1]) : 13.22f + 0.25f * (point.Y - Cabin.WindowSill) - point.Z;
            // Lowers the head of the panes after the second towards the rear: at z = 13.4 by 0.08
            // + 0.14 * 0.5 = 0.15.
            float headroom = i < 2 ? 0 : 0.08f + 0.14f * (13.9f - point.Z);
            float upright = MathF.Max(Cabin.WindowSill + 0.04f - point.Y, point.Y - Cabin.WindowHead + headroom) * 1.25f;
            // Adding Post pulls both side edges inward, which leaves a post between neighbouring
            // panes.
            nearest = MathF.Min(nearest, Cabin.RoundedMax(MathF.Max(inner, outer) + Post, upright, 2 * Corner));
        }
        return nearest;

        // Signed distance to the plane where both facets' values are equal: negative while the own
        // facet's value is the larger, positive once the next one takes over. Dividing by the
        // difference of the normals turns it into a length.
        float Past(Plane own, Plane next) =>
            (Plane.DotCoordinate(next, point) - Plane.DotCoordinate(own, point)) / Vector3.Distance(own.Normal, next.Normal);
    }

    static Vector3 WithBayDoors(this Vector3 color, in Spot spot)
    {
        float aft = Fuselage.BayFront - spot.At.Z, aboveSill = spot.At.Y - Fuselage.Sill;
        float frames = MathF.Max(Stroke(aft, 0.045f), Stroke(aft - BayLength, 0.045f));
        color = color.Darkened(frames * (aboveSill > 0 ? 0.6f : 0.25f));
        // Comes after the frames, since these straddle the bay's ends and half of each lies
        // outside it.
        if (aft is < 0 or > BayLength)
            return color;

        float joints = aboveSill > 0 ? MathF.Max(Stroke(Every(BayLength / 4, aft), 0.035f), Stroke(spot.At.X, 0.05f)) : 0;
        // The shift of BayLength / 26 is half the hinges' spacing of BayLength / 13.
        var fromHinge = new Vector2(Every(BayLength / 13, aft - BayLength / 26), aboveSill);
        float streak = Scalar.SmoothStep(0.5f, 0, MathF.Abs(aboveSill)) * (0.6f + 0.4f * Flow(spot, 0.2f, 0.5f));
        return color.Darkened(0.45f * joints + 0.55f * Stroke(aboveSill, 0.04f) + 0.05f * streak + 0.15f * Stroke(aboveSill + 0.28f))
            .With(Ink * 1.8f, Fill(Box(fromHinge, new(0, -0.03f), 0.2f, 0.24f, 0.03f)));
    }

    static Vector3 WithFlankFittings(this Vector3 color, in Spot spot)
    {
        foreach (float z in Vents)
        {
            float vent = Box(spot.Profile, new(z, 1.12f), 0.78f, 0.24f, 0.03f);
            color = color.Darkened(0.1f * Fill(vent) + 0.5f * Stroke(vent, 0.028f));
        }

        float panels = MathF.Min(Box(spot.Profile, new(-8.1f, 0.55f), 0.95f, 1.15f, 0.12f), Box(spot.Profile, new(6.9f, -0.1f), 0.7f, 0.6f, 0.08f));
        float umbilical = Box(spot.Profile, new(-10.45f, 0.6f), 1.05f, 1.5f, 0.08f);
        // Repeats the holes over the whole flank; the maximum below keeps those parts that lie at
        // least 0.1 inside the umbilical plate.
        var grid = new Vector2(Every(0.3f, spot.At.Z), Every(0.33f, spot.At.Y));
        color = color.Darkened(0.4f * Stroke(panels, 0.028f)).With(Metal * 0.8f, Fill(umbilical))
            .With(Hole, Fill(MathF.Max(umbilical + 0.1f, grid.Length() - 0.075f)));

        // The nose is to the viewer's left on the left side, so text there must run aft: at z =
        // -3.1, a word centred on -2.6 is sampled at +0.5.
        float reading = spot.IsLeft ? -1 : 1;
        Vector2 FromMiddleOf(in Spot spot, float z) => new(reading * (spot.At.Z - z), spot.At.Y - 0.4f);
        // The two masks can be added because they do not overlap: the name's reaches 4.8 either
        // way, to z = 2.2, and the registration's 3.36, down to z = 6.24.
        return color.With(Ink, Name.At(FromMiddleOf(spot, -2.6f), 0.6f) + Registration.At(FromMiddleOf(spot, 9.6f), 0.42f))
            .WithEmblem(FromMiddleOf(spot, 0.4f), 0.42f);
    }
}
