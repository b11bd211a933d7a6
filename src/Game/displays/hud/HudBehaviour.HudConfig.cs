namespace TAVO;

public sealed partial class HudBehaviour
{
    /// <summary>Whether an element of the display is off, on or flashing. As a bool: whether it shows right now.</summary>
    public struct ElementVisibility(ElementVisibility.Mode mode)
    {
        public enum Mode
        {
            OFF,
            ON,
            FLASH,
        }

        const float _blinkRate = 2;

        public static readonly ElementVisibility on = new(Mode.ON), off = new(Mode.OFF), flash = new(Mode.FLASH);

        static bool _blinkState = true;

        public Mode _mode = mode;

        public static bool BlinkState => _blinkState;

        /// <summary>Flashing follows simulated time, so it stands still in a pause.</summary>
        public static float simulatedTime
        {
            set => _blinkState = MathF.Abs(value % _blinkRate) % 0.5f < 0.25f;
        }

        public static implicit operator ElementVisibility(bool shown) => shown ? on : off;

        public static implicit operator bool(ElementVisibility element) =>
            element._mode == Mode.ON || (element._mode == Mode.FLASH && _blinkState);
    }

    /// <summary>
    /// Everything that the display shows at one moment. The fields and their order are part of the replay file.
    /// </summary>
    public struct HudConfig
    {
        public ElementVisibility showBoresight, showHorizon, showPitchScales, showRunwayOverlay, showTaemPhase, showCss;
        public ElementVisibility showAirspeedTape, showAltitudeTape, showDigitalAirspeed, showDigitalAltitude, showRolloutSpeed;
        public ElementVisibility showFlareIndicator, showOGSIndicator, showGuidance, showNormalAcceleration, showGearStatus;
        public ElementVisibility showVelocityVector, showSpeedbrake, showGlideslopeIndicator;

        /// <summary>Degrees, nose up and right wing down positive.</summary>
        public float pitch, roll;

        /// <summary>Position of the flight-path symbol, display units.</summary>
        public Vector2 velocityVector;

        public string taemPhase, gearStatus;

        /// <summary>1 while the flight-path symbol is fixed, falling to 0 as it is freed.</summary>
        public float velocityVectorIsCaged;

        /// <summary>Fractions of full travel.</summary>
        public float speedbrakeCommand, speedbrakeActual;

        /// <summary>Feet.</summary>
        public float altitude;

        public bool altitudeIsRadar, rolloutSpeedIsGroundSpeed;

        /// <summary>Knots.</summary>
        public float airspeed, groundspeed;

        /// <summary>Radians, negative below the horizon.</summary>
        public float flareAngle;

        /// <summary>Offset of the guidance symbol from the flight-path symbol, display units.</summary>
        public Vector2 guidance;

        /// <summary>In g.</summary>
        public float normalAcceleration;

        /// <summary>-2 to 2, positive above the path.</summary>
        public float glideslopeIndicator;

        /// <summary>The runway's corners, aim point and approach point as the pilot sees them, metres.</summary>
        public Vector3 runwayHud0, runwayHud1, runwayHud2, runwayHud3, runwayHud4, runwayHud5;

        internal static HudConfig Lerp(in HudConfig a, in HudConfig b, float t)
        {
            t = Scalar.Clamp01(t);
            return a with
            {
                pitch = Scalar.Lerp(a.pitch, b.pitch, t),
                roll = Scalar.Lerp(a.roll, b.roll, t),
                velocityVector = Vector2.Lerp(a.velocityVector, b.velocityVector, t),
                velocityVectorIsCaged = Scalar.Lerp(a.velocityVectorIsCaged, b.velocityVectorIsCaged, t),
                speedbrakeCommand = Scalar.Lerp(a.speedbrakeCommand, b.speedbrakeCommand, t),
                speedbrakeActual = Scalar.Lerp(a.speedbrakeActual, b.speedbrakeActual, t),
                altitude = Scalar.Lerp(a.altitude, b.altitude, t),
                airspeed = Scalar.Lerp(a.airspeed, b.airspeed, t),
                groundspeed = Scalar.Lerp(a.groundspeed, b.groundspeed, t),
                normalAcceleration = Scalar.Lerp(a.normalAcceleration, b.normalAcceleration, t),
                glideslopeIndicator = Scalar.Lerp(a.glideslopeIndicator, b.glideslopeIndicator, t),
                runwayHud0 = Vector3.Lerp(a.runwayHud0, b.runwayHud0, t),
                runwayHud1 = Vector3.Lerp(a.runwayHud1, b.runwayHud1, t),
                runwayHud2 = Vector3.Lerp(a.runwayHud2, b.runwayHud2, t),
                runwayHud3 = Vector3.Lerp(a.runwayHud3, b.runwayHud3, t),
                runwayHud4 = Vector3.Lerp(a.runwayHud4, b.runwayHud4, t),
                runwayHud5 = Vector3.Lerp(a.runwayHud5, b.runwayHud5, t),
            };
        }
    }
}
