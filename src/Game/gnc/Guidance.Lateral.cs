using static TAVO.TAEM_PHASE;
using static TAVO.Units;

namespace TAVO;

public sealed partial class Guidance
{
    /// <summary>Navigation z of the aim point, 1,000 ft beyond the threshold.</summary>
    public const float AimPointZ = -6500;

    const float CaptureLeadDeg = 10;
    const float PrefinalDeg = 15;

    /// <summary>The lateral half of a guidance run: phase on the cone, range to go and bank command.</summary>
    /// <param name="pos">Navigation x and z.</param>
    /// <param name="phiDegIntercept">The planned turn around the cone; 0 for a straight-in approach.</param>
    public void ComputeRange(Vector3 vWorld, Vector2 pos, HAC hac, float phiDegIntercept, float altFt)
    {
        var velocity = vWorld.XZ;
        var fromCenter = pos - hac.Center;
        float psi = hacTurnAngle = TurnAngle(fromCenter, hac, phiDegIntercept);
        taemPhase = PhaseAtTurnAngle(psi);
        radiusError = fromCenter.Length() - hac.RadiusAt(psi);
        secsToHac = 0;

        var fromEntry = fromCenter - hac.ComputeSpiral(phiDegIntercept).XY;
        if (taemPhase <= ACQ)
            Acquire(fromEntry, velocity, hac, phiDegIntercept);
        else
            crossrange = Blend(RangeAroundCone(hac, psi), (pos - new Vector2(0, AimPointZ)).Length(), psi);

        float bank = taemPhase switch
        {
            <= ACQ => AcquisitionBank(fromEntry, velocity, hac, phiDegIntercept),
            <= HDG90 => Scalar.Lerp(
                ConeBank(fromCenter, velocity, hac, psi),
                AcquisitionBank(fromEntry, velocity, hac, phiDegIntercept),
                (psi - phiDegIntercept - 3) / 6),
            _ => Blend(ConeBank(fromCenter, velocity, hac, psi), FinalBank(pos.X, velocity.X), psi),
        };
        bankCmdRate = bank - unscaledBankCmd;
        unscaledBankCmd = bank;
        bankCmd = 0.5f * bank;
    }

    float TurnAngle(Vector2 fromCenter, HAC hac, float plannedTurn)
    {
        float psi = MathF.Atan2(-fromCenter.Y, -hac.winding * fromCenter.X) * Scalar.RadToDeg;
        if (psi < 0)
            psi += 360;
        bool fullCircleAhead = psi <= 90 && taemPhase < HDG180 && plannedTurn > 90;
        return fullCircleAhead ? psi + 360 : psi;
    }

    TAEM_PHASE PhaseAtTurnAngle(float psi) => (taemPhase, psi) switch
    {
        (HDG, < 360) => HDG360,
        (HDG360, < 270) => HDG270,
        (HDG270, < 180) => HDG180,
        (HDG180, < 90) => HDG90,
        (HDG90, < PrefinalDeg) => PREFNL,
        // Past the exit the angle wraps to nearly 360.
        (PREFNL, > 180) => CAPT,
        _ => taemPhase,
    };

    void Acquire(Vector2 fromEntry, Vector2 velocity, HAC hac, float plannedTurn)
    {
        if (hacTurnAngle < plannedTurn + CaptureLeadDeg)
        {
            phase2TransitionTime = TavoTime.SimulatedTime;
            taemPhase = plannedTurn switch { < 90 => HDG90, < 180 => HDG180, < 270 => HDG270, < 360 => HDG360, _ => HDG };
        }

        float distance = fromEntry.Length();
        crossrange = RangeAroundCone(hac, plannedTurn) + distance;
        secsToHac = -MetresPerFoot * distance / Vector2.Dot(velocity, fromEntry.Normalized);
    }

    static float RangeAroundCone(HAC hac, float psi) => MathF.Abs(hac.centerY) + AimPointZ + hac.ComputeHacTurnRange(psi);

    /// <summary>The cone's value before the pre-final phase, the final approach's after it, and a blend during it.</summary>
    float Blend(float onCone, float onFinal, float psi)
    {
        if (taemPhase != PREFNL)
            return taemPhase < PREFNL ? onCone : onFinal;

        float weight = MathF.Pow(MathF.Max(psi / PrefinalDeg, 0), 0.75f);
        return weight * onCone + (1 - weight) * onFinal;
    }

    /// <summary>Holds the spiral: centripetal demand, radius error and radial speed against the spiral's own.</summary>
    float ConeBank(Vector2 fromCenter, Vector2 velocity, HAC hac, float psi)
    {
        float radius = hac.RadiusAt(psi);
        float along = FeetPerMetre * Vector2.Dot(velocity, hac.ComputeSpiralDirection(psi).XY);
        float outward = FeetPerMetre * Vector2.Dot(velocity, fromCenter.Normalized);
        float spiralClosing = along * 2 * hac.r2 * psi * Scalar.RadToDeg / radius;

        float demand = -hac.winding * (-0.01f * radiusError - 1.2f * along * along / radius - 0.4f * (outward + spiralClosing));
        float size = 1.13f * MathF.Abs(demand) - 0.0055f * Scalar.DegToRad * Scalar.DegToRad * demand * demand;
        return Scalar.Clamp(demand < 0 ? -size : size, -50, 50);
    }

    /// <summary>Holds the line that meets the spiral tangentially at the entry point.</summary>
    static float AcquisitionBank(Vector2 fromEntry, Vector2 velocity, HAC hac, float plannedTurn)
    {
        var tangent = hac.ComputeSpiralDirection(plannedTurn);
        float offTrackMetres = MetresPerFoot * (tangent.X * fromEntry.Y - tangent.Y * fromEntry.X);
        float crossSpeed = tangent.X * velocity.Y - tangent.Y * velocity.X;

        // The bound is reckoned in ft/s against a speed in m/s; the gains are tuned to that.
        float bound = 0.5f * FeetPerMetre * velocity.Length();
        float wantedCrossSpeed = Scalar.Clamp(-0.15f * offTrackMetres, -bound, bound);
        float angle = MathF.Atan(0.5f * (wantedCrossSpeed - crossSpeed) / OneG) * Scalar.RadToDeg;
        float limit = Scalar.Clamp(MathF.Abs(offTrackMetres), 5, 50);
        return -Scalar.Clamp(angle, -limit, limit);
    }

    /// <summary>Holds the extended centreline.</summary>
    static float FinalBank(float offsetFt, float crossSpeed) =>
        Scalar.Clamp(1.8f * (Scalar.Clamp(-0.0122f * offsetFt, -64, 64) - 0.164f * FeetPerMetre * crossSpeed), -45, 45);
}
