/*
 * Gathers the values for the primary flight display into mPfdConfig, which
 * CollectPrimaryFlightDisplay hands out unchanged. makePfdConfig draws on navigation, air data,
 * the rigid body and outputChannels, and converts to the display's units and signs. It also reads
 * HUD.mHudConfig, so its error needles are as recent as the last head-up display update.
 */
using TAVO.Instruments;
using Velmora.Engine.Physics;
using static TAVO.Units;

namespace TAVO;

public sealed partial class OrbiterImplementation
{
    /// <summary>The head-up display's guidance offset that takes the bank needle to full scale.</summary>
    const float FullScaleGuidanceOffset = 666.667f;

    public PrimaryFlightDisplay CollectPrimaryFlightDisplay() => mPfdConfig;

    public void makePfdConfig()
    {
        // Without navigation the display gets default values rather than those of an earlier step.
        if (mNavigation is null)
        {
            mPfdConfig = default;
            return;
        }

        var velocity = orbiterRigidbody.Velocity;
        // The unit direction of flight in body axes, whose components are sines: a y of -0.1,
        // motion towards the belly, gives an Alpha of about 5.7 degrees.
        var path = mTransform.InverseTransformDirection(velocity).Normalized;
        var attitude = outputChannels.Attitude;
        mPfdConfig = new PrimaryFlightDisplay
        {
            Heading = attitude.heading,
            Pitch = attitude.pitch > 180 ? attitude.pitch - 360 : attitude.pitch,
            Roll = Wrapped(attitude.roll),
            Velocity = mNavigation.EquivalentAirspeedKnots,
            KEAS = outputChannels.EquivalentAirspeedKts,
            Mach = mAirData.speedOfSound > 0 ? mTrueAirspeed / mAirData.speedOfSound : 0,
            Alpha = -MathF.Asin(path.Y) * Scalar.RadToDeg,
            Beta = MathF.Asin(path.X) * Scalar.RadToDeg,
            Acceleration = mAcceleration.Y / OneG,
            Altitude = mNavigation.AltitudeFt > 0 ? mNavigation.AltitudeFt : 0,
            AltASL = mAltAslMeters * FeetPerMetre,
            AltitudeDot = (LandingSite.currentInverseFixedRotation * velocity).Y * FeetPerMetre,
            AltitudeDoubleDot = (VerticalSensedAcceleration() + PhysicsWorld.Gravity.Y) * FeetPerMetre,
            Throttle = "AUTO",
            bankError = HUD.mHudConfig.guidance.X / FullScaleGuidanceOffset,
            glideslopeError = HUD.mHudConfig.glideslopeIndicator * 0.5f,
        };
    }

    static float Wrapped(float roll)
    {
        if (roll > 180)
            roll -= 360;
        // Each test shifts by one turn at most, so 350 becomes -10 and -190 becomes 170.
        return roll < -180 ? roll + 360 : roll;
    }

    // The body's axes are planet-fixed, where y is the pole; it is the site that knows which way is up.
    float VerticalSensedAcceleration() =>
        (LandingSite.currentInverseFixedRotation * mTransform.TransformDirection(mAcceleration)).Y;
}
