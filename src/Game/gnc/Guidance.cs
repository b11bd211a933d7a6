using static TAVO.TAEM_PHASE;
using static TAVO.Units;

namespace TAVO;

/// <summary>
/// Steers around the heading alignment cone and down the glideslope. Positions are feet in the navigation frame,
/// velocities m/s along its axes, angles degrees.
/// </summary>
public sealed partial class Guidance
{
    const float OuterGlideslopeCaptureFt = 9000;
    const float PreflareFt = 1800;
    const float FinalFlareFt = 70;
    const float NominalHacFloorFt = 7000;
    const float MinimumHacFloorFt = 2000;

    public TAEM_PHASE taemPhase;

    /// <summary>Half of <see cref="unscaledBankCmd"/>.</summary>
    public float bankCmd;

    /// <summary><see cref="unscaledNzCommand"/> with the low-altitude gain, for the head-up display and the score.</summary>
    public float nzCommand;

    /// <summary>Bank angle to fly, positive right wing down.</summary>
    public float unscaledBankCmd;

    /// <summary>Normal-acceleration command, positive to pull up.</summary>
    public float unscaledNzCommand;

    /// <summary>Change of the two unscaled commands since the previous run.</summary>
    public float bankCmdRate, nzCommandRate;

    /// <summary>Flight-path angle of the flare at this altitude, radians.</summary>
    public float flareAngle;

    /// <summary>Range to go to the aim point along the planned path.</summary>
    public float crossrange;

    /// <summary>The profile's altitude at <see cref="crossrange"/>.</summary>
    public float glideslopeAlt;

    /// <summary>The angle still to be turned around the cone.</summary>
    public float hacTurnAngle;

    /// <summary>Time to the cone's entry point while acquiring it, else 0. Not finite when standing still.</summary>
    public float secsToHac;

    /// <summary>Distance outside the spiral.</summary>
    public float radiusError;

    /// <summary>Simulated time at which the cone was captured.</summary>
    public float phase2TransitionTime;

    public void ComputeGuidanceSolution(
        Vector3 position, Vector3 vWorld, Glideslope gs, HAC hac, float phiDegIntercept, float _roll,
        Score.LandingData? _scoreData)
    {
        float altitude = position.Y;
        ComputeRange(vWorld, position.XZ, hac, phiDegIntercept, altitude);
        FollowProfile(gs, altitude, vWorld);
        flareAngle = gs.FlareAngle(altitude);
        taemPhase = PhaseAtAltitude(altitude, hac);
        if (_scoreData is not null)
            SampleErrors(_scoreData, _roll);
    }

    void FollowProfile(Glideslope profile, float altitude, Vector3 velocity)
    {
        glideslopeAlt = profile.ComputeAltitude(crossrange);
        float slope = profile.ComputeSlope(crossrange);

        float altitudeGain = Scalar.Clamp(1 + 0.7f * (altitude - 14000) / -10000, 0.3f, 1);
        float sinkRateError = -slope * FeetPerMetre * velocity.XZ.Length() - FeetPerMetre * velocity.Y;
        float command = 0.5f * altitudeGain * 0.322f * (altitudeGain * 0.1f * (glideslopeAlt - altitude) + sinkRateError);
        nzCommandRate = command - unscaledNzCommand;
        unscaledNzCommand = command;

        float lowAltitudeGain = Scalar.Clamp(2 + (altitude - 1000) / -3000, 1, 1.5f);
        nzCommand = lowAltitudeGain * command;
    }

    TAEM_PHASE PhaseAtAltitude(float altitude, HAC hac) => taemPhase switch
    {
        <= HDG90 when altitude <= (hac.IsMinimum ? MinimumHacFloorFt : NominalHacFloorFt) => PREFNL,
        CAPT when altitude <= OuterGlideslopeCaptureFt => OGS,
        OGS when altitude < PreflareFt => FLARE,
        FLARE when altitude <= FinalFlareFt => FNLFLR,
        _ => taemPhase,
    };

    void SampleErrors(Score.LandingData data, float roll)
    {
        if (taemPhase >= FNLFLR)
            return;

        var (groundTrack, glidePath) = taemPhase switch
        {
            <= PREFNL => (data.HacGroundtrackErrorSampler, data.HacGlideslopeErrorSampler),
            <= OGS => (data.FinalGroundtrackErrorSampler, data.FinalGlideslopeErrorSampler),
            _ => (data.FinalGroundtrackErrorSampler, data.PreflareErrorSampler),
        };
        float bankError = 0.25f * (unscaledBankCmd - roll);
        groundTrack.AddSample(bankError * bankError);
        glidePath.AddSample(nzCommand * nzCommand);
    }
}
