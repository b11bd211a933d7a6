/*
 * Drives the speedbrake on the approach in two phases. Above 2900 ft RunSmartSpeedbrake nudges the
 * opening each step to hold a target speed; the first step at or below that height takes one
 * setting from OpeningForLanding, which later steps keep. ComputeSASCommands calls it when the
 * automatic speedbrake or the warmup is on, and HoldOnMainGear may then open the brake fully on
 * the ground.
 */
using com.tavo.Geodesy;
using static TAVO.Units;

namespace TAVO;

public sealed partial class AutoPilot
{
    const float EnergyEstimateFt = 2900;

    /// <summary>The pitch command that balances the speedbrake's pitching moment, by percent of opening.</summary>
    public static readonly float[] speedbrakePitchCorrection =
    [
        0.095925f, 0.095917f, 0.095887f, 0.095831f, 0.095748f, 0.095635f, 0.095493f, 0.095318f, 0.095112f, 0.094872f,
        0.094599f, 0.09429f, 0.093947f, 0.093567f, 0.093152f, 0.0927f, 0.092211f, 0.091687f, 0.091125f, 0.090524f,
        0.089887f, 0.089211f, 0.088499f, 0.087748f, 0.086959f, 0.086132f, 0.085269f, 0.084366f, 0.083426f, 0.082449f,
        0.081434f, 0.08038f, 0.079167f, 0.078166f, 0.077002f, 0.075803f, 0.074567f, 0.073296f, 0.071988f, 0.070645f,
        0.069269f, 0.067855f, 0.066404f, 0.064916f, 0.063388f, 0.061805f, 0.060197f, 0.058561f, 0.056868f, 0.055164f,
        0.053387f, 0.051606f, 0.049754f, 0.047888f, 0.045969f, 0.044022f, 0.042036f, 0.040005f, 0.037955f, 0.035842f,
        0.033723f, 0.031533f, 0.029335f, 0.027079f, 0.024803f, 0.022484f, 0.020129f, 0.017747f, 0.015316f, 0.012872f,
        0.010367f, 0.007854f, 0.005281f, 0.002695f, 0.000063f, -0.002594f, -0.005283f, -0.00801f, -0.010757f, -0.013551f,
        -0.016356f, -0.019216f, -0.022086f, -0.024999f, -0.027932f, -0.030897f, -0.033892f, -0.036909f, -0.039961f, -0.043028f,
        -0.046136f, -0.049256f, -0.052413f, -0.055586f, -0.058788f, -0.062011f, -0.065256f, -0.068527f, -0.071816f, -0.07513f,
        -0.078459f,
    ];

    /// <summary>0 while the speedbrake tracks the target speed, 1 once it has been set for the landing.</summary>
    public int mSmartSpeedbrakeState;

    /// <summary>Knots above the target speed, and the filtered rate of that.</summary>
    float speedError, dSpeedError;

    void RunSmartSpeedbrake(OrbiterImplementation orbiter, Navigation navigation, float deltaT)
    {
        // ComputeSlope sets the glideslope's speed, so this follows the range last given to it;
        // the Mach limit wins where it is lower.
        float target = MathF.Min(Navigation.MaxApproachMach * navigation.mMachKeas, navigation.mGlideslope.speed);
        float error = navigation.EquivalentAirspeedKnots - target;
        // A low-pass filter: at a step of 0.02 s, 94% of the old rate stays and 6% is new. It
        // needs the previous speedError, so it comes before that is replaced.
        dSpeedError = (1 - 3 * deltaT) * dSpeedError + 3 * deltaT * (error - speedError) / MathF.Min(deltaT, 0.01f);
        speedError = error;

        if (navigation.AltitudeFt > EnergyEstimateFt)
        {
            // Integrates toward the target speed: a steady 20 kt too fast opens the brake by 0.5 a
            // second, up to 1.
            CommandChannels.Speedbrake =
                Scalar.Clamp01(CommandChannels.Speedbrake + 0.25f * deltaT * 0.1f * (error + dSpeedError));
        }
        else if (mSmartSpeedbrakeState == 0)
        {
            CommandChannels.Speedbrake = OpeningForLanding(orbiter, navigation);
            // While this stays 1 the landing opening is not computed again, even after a climb
            // back above the height.
            mSmartSpeedbrakeState = 1;
        }
    }

    /// <summary>The opening that sheds the right energy before touchdown, given the air and the wind along the runway.</summary>
    static float OpeningForLanding(OrbiterImplementation orbiter, Navigation navigation)
    {
        float sigma = AirAtLandingSite(navigation).sigma;
        float mass = orbiter.orbiterRigidbody.Mass;
        float speed = navigation.mVelocity.Length();
        float height = navigation.AltitudeFt * MetresPerFoot;
        float kinetic = 0.5f * mass * speed * speed;
        float potential = mass * OneG * height;
        float energy = (sigma * kinetic + potential) / 2.5e9f;

        var wind = navigation.mWorldToNav.TransformVector(orbiter.mWorldWind) * MetresPerFoot * MathF.Sqrt(sigma);
        float windGain = wind.Z >= 0 ? -0.03f : -0.015f;
        // With sigma 1 and energy 1 the opening is 0.27 in still air; a wind.Z of 5 takes off
        // 0.15, and −5 adds 0.075.
        float opening = Scalar.Clamp(1 - sigma + 0.27f * energy + windGain * wind.Z, 0, 0.75f);

        Log.Info($"[Smart speedbrake] eKin={kinetic} ePot={potential} eTotal={kinetic + potential} ee2={energy} " +
            $"v={speed} h={height} w={wind} sigma = {sigma} spdBrk={opening}");
        return opening;
    }

    static AirData AirAtLandingSite(Navigation navigation)
    {
        // The air is taken at the landing site's altitude, not the orbiter's. A selected site
        // needs its node and initial position, or this throws.
        var site = ApplicationMain.INSTANCE.selectedLandingSite.Get<FixedPositionNode>()!.initialPosition!;
        var now = navigation.mStartDateTime.AddSeconds(TavoTime.SimulatedTime);
        return AtmosphereNRLMSISE.ComputeAirData(now, (float)site.latitude, (float)site.longitude, (float)site.altitude);
    }
}
