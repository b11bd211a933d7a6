/*
 * Defines what one recorded moment of a flight holds and how two of them are blended.
 * ReplayFrame.Lerp hands t down to the Lerp of each blended part, so a single call yields a
 * complete frame in between. The records are structs, but an array inside one is shared by its
 * copies. A field added here needs a line in its record's Lerp: ReplayFrame.Lerp would otherwise
 * take it from the first frame, while the Lerps that build a new value would leave it at its
 * default.
 */
using QV.Rendering;
using TAVO.Audio;
using TAVO.Instruments;

namespace TAVO;

// The names and the order of these records' fields are the keys of the replay file.
public sealed partial class Replay
{
    /// <summary>
    /// For frames at 10.0 and 10.5 s and a t of 0.5, Lerp gives a frame at 10.25 s whose audioFrame
    /// and particleActions are still those of 10.0. They come along because the with expression
    /// copies the first frame before it replaces the fields it lists.
    /// </summary>
    public struct ReplayFrame
    {
        /// <summary>Simulated seconds.</summary>
        public float time;

        /// <summary>The air's velocity past the vehicle in physics axes, and the wind at the chute, m/s.</summary>
        public Vector3 worldAirflow, chuteWind;

        public HudBehaviour.HudConfig hudConfig;
        public PrimaryFlightDisplay pfdConfig;
        public VehicleConfiguration vehicleConfig;
        public AudioSourcesBehaviour.AudioReplayFrame audioFrame;
        /// <summary>
        /// Copies of a frame, blended ones included, point to the same array, so changing its
        /// elements after recording would change them all. ReplayJson writes a null here as an
        /// empty array.
        /// </summary>
        public UniversalWheelLandingGear.ParticleAction[] particleActions;
        public OrbiterImplementation.WingtipData wingtipData;
        public NavData navData;
        public Pellane.PellaneState pellaneState;
        public FlightdeckConfiguration flightdeck;

        /// <summary>Sounds and particle actions cannot be blended, and are those of <paramref name="a"/>.</summary>
        public static ReplayFrame Lerp(in ReplayFrame a, in ReplayFrame b, float t) => a with
        {
            time = Scalar.Lerp(a.time, b.time, t),
            worldAirflow = Vector3.LerpClamped(a.worldAirflow, b.worldAirflow, t),
            chuteWind = Vector3.LerpClamped(a.chuteWind, b.chuteWind, t),
            hudConfig = HudBehaviour.HudConfig.Lerp(a.hudConfig, b.hudConfig, t),
            pfdConfig = PrimaryFlightDisplay.Lerp(a.pfdConfig, b.pfdConfig, t),
            vehicleConfig = VehicleConfiguration.Lerp(a.vehicleConfig, b.vehicleConfig, t),
            wingtipData = OrbiterImplementation.WingtipData.Lerp(a.wingtipData, b.wingtipData, t),
            navData = NavData.Lerp(a.navData, b.navData, t),
            pellaneState = Pellane.PellaneState.Lerp(a.pellaneState, b.pellaneState, t),
            flightdeck = FlightdeckConfiguration.Lerp(a.flightdeck, b.flightdeck, t),
        };
    }

    /// <summary>
    /// Position and rotation are relative to the planet, so they keep their meaning when the
    /// scene's origin moves.
    /// </summary>
    public struct VehicleConfiguration
    {
        /// <summary>Degrees.</summary>
        public float LeftElevonDeflection, RightElevonDeflection, LeftRudderDeflection, RightRudderDeflection;

        /// <summary>Planet-fixed, metres.</summary>
        public double3 VehiclePosition;

        public Quaternion VehicleRotation;
        /// <summary>
        /// Read from the rigid body, as is the angular velocity, while position and rotation come
        /// from the planet-fixed node; do not combine them without converting the axes.
        /// </summary>
        public Vector3 VehicleVelocity;

        /// <summary>True airspeed, m/s.</summary>
        public float Airspeed;

        public Vector3 VehicleAngularVelocity;
        public WheelConfiguration LeftMainGear, RightMainGear, NoseGear;
        /// <summary>
        /// The local rotation of the nose wheel's collider, kept apart from NoseGear.rotation,
        /// which is that of the visible wheel.
        /// </summary>
        public Quaternion NoseWheelRotation;
        public ChuteConfiguration Chute;
        public Quaternion PPOVCameraRotation;
        public Vector3 PPOVCameraOffset;

        /// <summary>
        /// The position is blended in double3 with t clamped by hand, to match the clamped blends
        /// of the other vectors. At a coordinate of 6,400,000 m neighbouring floats lie 0.5 m
        /// apart, so a blend in float would make the vehicle jump.
        /// </summary>
        public static VehicleConfiguration Lerp(in VehicleConfiguration a, in VehicleConfiguration b, float t) => new()
        {
            LeftElevonDeflection = Scalar.Lerp(a.LeftElevonDeflection, b.LeftElevonDeflection, t),
            RightElevonDeflection = Scalar.Lerp(a.RightElevonDeflection, b.RightElevonDeflection, t),
            LeftRudderDeflection = Scalar.Lerp(a.LeftRudderDeflection, b.LeftRudderDeflection, t),
            RightRudderDeflection = Scalar.Lerp(a.RightRudderDeflection, b.RightRudderDeflection, t),
            VehiclePosition = a.VehiclePosition + (b.VehiclePosition - a.VehiclePosition) * Scalar.Clamp01(t),
            VehicleRotation = Quaternion.SlerpClamped(a.VehicleRotation, b.VehicleRotation, t),
            VehicleVelocity = Vector3.LerpClamped(a.VehicleVelocity, b.VehicleVelocity, t),
            Airspeed = Scalar.Lerp(a.Airspeed, b.Airspeed, t),
            VehicleAngularVelocity = Vector3.LerpClamped(a.VehicleAngularVelocity, b.VehicleAngularVelocity, t),
            LeftMainGear = WheelConfiguration.Lerp(a.LeftMainGear, b.LeftMainGear, t),
            RightMainGear = WheelConfiguration.Lerp(a.RightMainGear, b.RightMainGear, t),
            NoseGear = WheelConfiguration.Lerp(a.NoseGear, b.NoseGear, t),
            NoseWheelRotation = Quaternion.SlerpClamped(a.NoseWheelRotation, b.NoseWheelRotation, t),
            Chute = ChuteConfiguration.Lerp(a.Chute, b.Chute, t),
            PPOVCameraRotation = Quaternion.SlerpClamped(a.PPOVCameraRotation, b.PPOVCameraRotation, t),
            PPOVCameraOffset = Vector3.LerpClamped(a.PPOVCameraOffset, b.PPOVCameraOffset, t),
        };
    }

    public struct WheelConfiguration
    {
        /// <summary>How far the leg is out, 0 to 1.</summary>
        public float deployment;

        /// <summary>Local position of the suspension.</summary>
        public Vector3 position;

        /// <summary>Local rotation of the visible wheel.</summary>
        public Quaternion rotation;

        public float compression;

        /// <summary>
        /// A leg at 0.2 in one frame and 0.6 in the next stands at 0.3 for a t of 0.25.
        /// </summary>
        public static WheelConfiguration Lerp(in WheelConfiguration a, in WheelConfiguration b, float t) => new()
        {
            deployment = Scalar.Lerp(a.deployment, b.deployment, t),
            position = Vector3.LerpClamped(a.position, b.position, t),
            rotation = Quaternion.SlerpClamped(a.rotation, b.rotation, t),
            compression = Scalar.Lerp(a.compression, b.compression, t),
        };
    }

    public struct ChuteConfiguration
    {
        /// <summary>The canopy's open, reef, jett and keas values.</summary>
        public Vector4 data;

        public Vector3 position;
        public Quaternion rotation;

        /// <summary>
        /// The four canopy values are blended as one vector, so a value that steps from 0 to 1
        /// between frames reads 0.25 a quarter of the way. Whoever reads them must expect
        /// fractions.
        /// </summary>
        public static ChuteConfiguration Lerp(in ChuteConfiguration a, in ChuteConfiguration b, float t) => new()
        {
            data = Vector4.Lerp(a.data, b.data, Scalar.Clamp01(t)),
            position = Vector3.LerpClamped(a.position, b.position, t),
            rotation = Quaternion.SlerpClamped(a.rotation, b.rotation, t),
        };
    }

    public struct NavData
    {
        /// <summary>Feet in the navigation frame.</summary>
        public Vector3 position;

        /// <summary>
        /// Equivalent airspeed in knots, copied from the navigation; VehicleConfiguration.Airspeed
        /// is true airspeed in metres per second, so the two are not interchangeable.
        /// </summary>
        public float keas;

        public static NavData Lerp(in NavData a, in NavData b, float t) =>
            new() { position = Vector3.LerpClamped(a.position, b.position, t), keas = Scalar.Lerp(a.keas, b.keas, t) };
    }

    /// <summary>Where the pilot's controls stand.</summary>
    public struct FlightdeckConfiguration
    {
        /// <summary>
        /// RecordFrame copies lever and stick from the same OutputChannels as the elevon and rudder
        /// angles, so controls and surfaces within a frame belong together.
        /// </summary>
        public float speedbrakeLever;
        public Quaternion stick;

        public static FlightdeckConfiguration Lerp(in FlightdeckConfiguration a, in FlightdeckConfiguration b, float t) => new()
        {
            speedbrakeLever = Scalar.Lerp(a.speedbrakeLever, b.speedbrakeLever, t),
            stick = Quaternion.SlerpClamped(a.stick, b.stick, t),
        };
    }

    /// <summary>What holds for a whole replay.</summary>
    public struct ReplayMetadata
    {
        /// <summary>Ticks of the flight's start, UTC.</summary>
        public long startTime;

        /// <summary>
        /// ReplayJson writes a null name as empty text, so it is read back as empty and not as
        /// null.
        /// </summary>
        public string runwayName;

        /// <summary>Simulated seconds; the last three are 1e9 for what never happened.</summary>
        public float TouchdownTime, GearDeploymentTime, ChuteDeploymentTime, ChuteJettisonTime;
    }
}
