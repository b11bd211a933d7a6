using TAVO;
using Velmora.Workbench.Flying;

namespace Velmora.Play.Tests.Flying;

/// <summary>Sees nothing but the head-up display, anticipates its symbols as a person would, and moves the stick late.</summary>
sealed class ScriptedPilot(float frameTime)
{
    const float ReactionSeconds = 0.3f;
    const float AnticipationSeconds = 0.8f;
    const float HudUnitsPerDegree = 140;
    const float FlareFt = 70;

    /// <summary>The offset of the guidance symbol that gets full stick.</summary>
    static readonly Vector2 FullStick = new(500, 700);

    readonly Queue<Vector2> underWay = new(new Vector2[Scalar.RoundToInt(ReactionSeconds / frameTime)]);
    Vector2 wishedLately;

    /// <summary>Flies the stick by the head-up display until the wheels touch, then lets the flight roll to its stop.</summary>
    public static FlightReport FlyToTheGround(Flight flight, InputChannelOverride stick)
    {
        var pilot = new ScriptedPilot(flight.Host.FrameTime);
        flight.Until(_ =>
        {
            (stick.Roll, stick.Pitch) = pilot.React(flight.Model.HUD.mHudConfig);
            return flight.Gear.WONG;
        });
        stick.Roll = stick.Pitch = 0;
        flight.Host.FrameTime = 0.2f;
        return flight.Land();
    }

    public (float Roll, float Pitch) React(HudBehaviour.HudConfig hud)
    {
        const float memorySeconds = 0.4f;
        var wish = hud.altitude > FlareFt ? hud.guidance / FullStick : EaseTheSinkRate(hud);
        var trend = (wish - wishedLately) / memorySeconds;
        wishedLately += trend * frameTime;

        var flying = Vector2.Clamp(wish + AnticipationSeconds * trend, -Vector2.One, Vector2.One);
        underWay.Enqueue(hud.showRolloutSpeed ? LowerTheNose(hud) : flying);
        var stick = underWay.Dequeue();
        return (stick.X, stick.Y);
    }

    static Vector2 EaseTheSinkRate(HudBehaviour.HudConfig hud)
    {
        float pathDeg = hud.pitch + hud.velocityVector.Y / HudUnitsPerDegree;
        float wantedDeg = -0.1f - hud.altitude / 60;
        return new(-0.02f * hud.roll, 0.2f * (wantedDeg - pathDeg));
    }

    static Vector2 LowerTheNose(HudBehaviour.HudConfig hud) => new(0, hud.airspeed < 185 ? -0.3f : 0);
}
