using Velmora.Scenes.Orbiter.Airframe;
using static Velmora.Bake.Orbiter.Coverings;
using static Velmora.Bake.Orbiter.Marks;

namespace Velmora.Bake.Orbiter;

/// <summary>What the orbiter looks like at each place of its skin. Lengths are metres in body axes.</summary>
static partial class Livery
{
    static readonly Vector3 Ink = new(0.11f, 0.11f, 0.12f), Hole = new(0.035f), Metal = new(0.42f, 0.41f, 0.4f);
    static readonly Vector3 Blue = new(0.1f, 0.22f, 0.5f), Amber = new(0.9f, 0.62f, 0.12f);
    static readonly Lettering Name = new("Velmora"), Registration = new("VL-01"), Rescue = new("RESCUE");

    public static Vector3 ColorAt(in Spot spot) => spot.Chart.Zone switch
    {
        Zone.Fuselage => OnFuselage(spot),
        Zone.WingTop => OnWingTop(spot),
        Zone.WingBottom => OnWingBottom(spot),
        Zone.Elevon => OnElevon(spot),
        Zone.Fin or Zone.Rudder => OnFin(spot),
        Zone.Pod => OnPod(spot),
        Zone.Stinger => OnStinger(spot),
        Zone.EngineShield => OnEngineShield(spot),
        Zone.Bell or Zone.BellInside => OnBell(spot),
        _ => BlackTiles(spot),
    };

    /// <summary>The mouth of a jet, with its scorched rim.</summary>
    static Vector3 WithJet(this Vector3 color, Vector2 point, Vector2 centre, float radius = 0.13f)
    {
        float distance = Disc(point, centre, radius);
        return color.With(Metal, Fill(distance - 0.03f)).With(Hole, Fill(distance));
    }

    /// <summary>A wing on a planet, in the ring of its orbit.</summary>
    /// <param name="color">What lies under it.</param>
    /// <param name="point">From its middle, with y up.</param>
    /// <param name="radius">Of the planet.</param>
    static Vector3 WithEmblem(this Vector3 color, Vector2 point, float radius)
    {
        float disc = Fill(point.Length() - radius);
        float wing = MathF.Max(point.Y + 2.1f * MathF.Abs(point.X) - 0.72f * radius, 2 * (-point.Y - 0.7f * MathF.Abs(point.X) - 0.2f * radius)) / 2.3f;
        return color.With(Blue, disc).With(new Vector3(0.9f), Fill(wing)).With(Amber, Stroke(point.Length() - 1.1f * radius, 0.07f * radius));
    }

    static Vector3 WithGearDoors(this Vector3 color, in Spot spot)
    {
        float seam = MathF.Max(Stroke(GearBay.Main.Outside(spot.At), 0.05f), Stroke(GearBay.Nose.Outside(spot.At), 0.05f));
        return spot.Normal.Y < -0.3f ? color.With(new Vector3(0.42f, 0.39f, 0.34f), 0.8f * seam) : color;
    }
}
