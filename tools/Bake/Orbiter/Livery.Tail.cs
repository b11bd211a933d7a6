/*
 * Colours the fin, rudder, pods, stinger, engine shield and bells; ColorAt picks the method by the
 * chart's zone. Each method chooses a covering and lays marks over it, with cover taken from
 * signed distances. The airframe parts use mirrored places, so one description serves both sides,
 * while the engine methods pass the unmirrored Body to AboutEngine.
 */
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter.Airframe;
using static Velmora.Bake.Orbiter.Coverings;
using static Velmora.Bake.Orbiter.Marks;

namespace Velmora.Bake.Orbiter;

static partial class Livery
{
    static Vector3 OnFin(in Spot spot)
    {
        float behindEdge = Fin.LeadingZ(spot.At.Y) - spot.At.Z, beforeEnd = spot.At.Z - Fin.TrailingZ(spot.At.Y);
        float behindHinge = Fin.Hinge(spot.At.Y).Z - spot.At.Z;
        bool rudder = spot.Chart.Zone == Zone.Rudder, besideRudder = spot.At.Y is > Fin.RudderFoot and < Fin.RudderHead;
        // Normals are mirrored on the left side, so a negative X means a face that looks back
        // toward the middle plane.
        if (rudder && spot.Normal.X < -0.5f)
            return new Vector3(0.33f, 0.32f, 0.3f).Darkened(0.4f * Stroke(Every(0.7f, spot.At.Y), 0.07f) + 0.1f * Flow(spot, 0.5f, 2));

        bool black = (behindEdge < 0.36f && spot.At.Y > 4.5f) || spot.At.Y > Fin.Tip - 0.26f || spot.Normal.Z < -0.6f
            || (beforeEnd < 0.42f && spot.At.Y > Fin.RudderFoot) || (spot.At.Y < 5.5f && spot.At.Z < -12.1f);
        Vector3 color = black ? BlackTiles(spot) : rudder || behindEdge < 1 ? WhiteTiles(spot) : Blankets(spot);
        // The stroke is centred 0.06 m ahead of the hinge and 0.2 m wide, so it runs from 0.16 m
        // ahead to 0.04 m behind.
        float seal = besideRudder ? Stroke(behindHinge + 0.06f, 0.2f) : 0;
        float split = rudder ? Stroke(spot.At.Y - (Fin.RudderFoot + Fin.RudderHead) / 2 - 0.3f * behindHinge + 0.3f, 0.09f) : 0;
        return color.With(Ink * 2, seal + split);
    }

    static Vector3 OnPod(in Spot spot)
    {
        if (spot.Normal.Z < -0.6f || TileIs(spot, tile => Box(tile.At.XY, Pods.Axis + new Vector2(0.5f, 0.5f), 0.95f, 0.95f, 0.25f) < 0 && tile.At.Z > -8.4f))
            return BlackTiles(spot);
        Vector3 color = TileIs(spot, tile => tile.At.Z > -8.7f) ? WhiteTiles(spot) : Blankets(spot);
        float doors = MathF.Min(Box(spot.Profile, new(-9.9f, 3.35f), 0.8f, 0.7f, 0.1f), Box(spot.Plan, new(1.9f, -10.8f), 0.7f, 0.9f, 0.1f));
        return color.Darkened(0.3f * Stroke(doors, 0.025f) + 0.35f * Stroke(spot.At.Z + 11.45f, 0.03f) + 0.12f * Scalar.SmoothStep(-11.2f, -12.1f, spot.At.Z));
    }

    static Vector3 OnStinger(in Spot spot)
    {
        Vector3 color = TileIs(spot, tile => tile.At.Z < -12.05f) ? BlackTiles(spot) : WhiteTiles(spot);
        // Folding y about the axis lets one centre stand for two jets, 0.24 m above and below it.
        if (spot.Normal.Z < -0.8f)
            return color.WithJet(new Vector2(spot.At.X, MathF.Abs(spot.At.Y - Pods.StingerAxis.Y)), new(Pods.StingerAxis.X, 0.24f), 0.16f);

        bool flank = spot.Normal.X > 0.7f, roof = MathF.Abs(spot.Normal.Y) > 0.7f;
        for (int jet = 0; jet < (flank ? 4 : roof ? 3 : 0); jet++)
        {
            float z = Pods.StingerRear + 0.3f + 0.36f * jet;
            color = flank ? color.WithJet(spot.Profile, new(z, Pods.StingerAxis.Y)) : color.WithJet(spot.Plan, new(Pods.StingerAxis.X, z));
        }
        return color;
    }

    /// <summary>The engine that a place belongs to, with the place's distance along and from its axis, and its bearing in turns.</summary>
    static (Engines.Engine Engine, float Along, float Radius, float Turns) AboutEngine(Vector3 point)
    {
        // Distance counts in engine radii: 1 m from an engine of radius 1.2 (0.83) wins over 0.6 m
        // from one of radius 0.5 (1.2).
        var engine = Engines.All.MinBy(engine => Local(engine).XZ.Length() / engine.Radius)!;
        Vector3 local = Local(engine);
        // The bearing jumps between 0.5 and -0.5 turns, so a pattern must repeat a whole number of
        // times per turn, as 24, 5 and 110 do, or a seam shows.
        return (engine, local.Y, local.XZ.Length(), MathF.Atan2(local.X, local.Z) / MathF.Tau);

        Vector3 Local(Engines.Engine engine) => engine.Axes.Inverted * (point - engine.Throat);
    }

    static Vector3 OnEngineShield(in Spot spot)
    {
        var (engine, _, radius, turns) = AboutEngine(spot.Body);
        if (radius > 0.94f * engine.Radius)
            return BlackTiles(spot);
        float pleats = MathF.Abs(Every(1, 24 * turns));
        return new Vector3(0.74f, 0.72f, 0.67f).Darkened(0.3f * Scalar.SmoothStep(0.2f, 0, pleats) + 0.1f * Wear.Blotches(spot.Flat * 3, 1));
    }

    static Vector3 OnBell(in Spot spot)
    {
        var (engine, along, _, turns) = AboutEngine(spot.Body);
        float share = along / engine.Length;
        // The noise is read round a circle of radius 9 but shifts only 0.6 over the length, which
        // draws the blotches out into lengthwise streaks.
        float streaks = Wear.Blotches(Outline.Direction(360 * turns) * 9 + new Vector2(0.6f * share), 4);
        float tubes = engine.IsMain ? 0.06f * MathF.Cos(110 * MathF.Tau * turns) : 0;
        if (spot.Chart.Zone == Zone.BellInside)
            return (Hole * 2).With(new Vector3(0.36f, 0.33f, 0.3f), Scalar.SmoothStep(0.05f, 0.8f, share)).Darkened(0.16f * streaks + tubes);

        Vector3 color = new Vector3(0.25f, 0.245f, 0.25f).With(new Vector3(0.32f, 0.27f, 0.22f), 0.4f + 0.5f * streaks).Darkened(tubes);
        // Fifths of a turn become metres of arc at the wall, which keeps the pipes equally wide as
        // the bell flares.
        float pipes = engine.IsMain ? Stroke(Every(1, 5 * turns) * engine.Wall(share).X * MathF.Tau / 5, 0.06f) : 0;
        return color.With(Metal * 1.15f, 0.8f * pipes + Fill((0.965f - share) * engine.Length));
    }
}
