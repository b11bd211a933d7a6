/*
 * Turns the control system's commands into surface positions that move no faster than the
 * hydraulics allow. _moveActuators takes the commands from mDAP, moves each actuator it drives,
 * applies a speedbrake failure, then has DeflectSurfaces publish the results in outputChannels and
 * turn the wing strips. The strips are found by name through ControlSurfaces, so the wing data and
 * the field names there have to agree.
 */
using EStuckSpeedbrake = QV.DataBinding.QVState.FlightConfiguration.Failures.EStuckSpeedbrake;

namespace TAVO;

public sealed partial class OrbiterImplementation
{
    const float kElevonDegPerPitch = 35;
    const float kElevonDegPerRoll = 10;

    public Actuators actuators = new();

    ControlSurfaces controlSurfaces = null!;

    void _moveActuators(float deltaT)
    {
        var commands = mDAP.CommandChannels;
        // With 0 systems the rates are 0 and the actuators hold their positions; a number outside
        // 0 to 3 is out of range for the rate tables.
        int hydraulics = inputChannels.ActiveHydraulicsSystems;

        // Uses the brake's position from before this step's move. The index runs from 0 to 100, so
        // the table needs 101 entries; the starting 25 of 49.3 degrees reads entry 50.
        float speedbrakeTrim = AutoPilot.speedbrakePitchCorrection[(int)(actuators.speedBrake.RelativeValue * 100)];
        float pitch = (speedbrakeTrim + commands.Pitch) * kElevonDegPerPitch;
        float roll = commands.Roll * kElevonDegPerRoll;
        // Roll is applied in opposite senses: without trim, Pitch 0.2 and Roll 0.5 give 7 and 5
        // degrees, so the left elevon is sent to 2 and the right to 12.
        actuators.leftElevon.Move(pitch - roll, hydraulics, deltaT);
        actuators.rightElevon.Move(pitch + roll, hydraulics, deltaT);
        actuators.rudder.Move(commands.Rudder * actuators.rudder.max, hydraulics, deltaT);
        actuators.speedBrake.Move(commands.Speedbrake * actuators.speedBrake.max, hydraulics, deltaT);
        // Has to follow the brake's Move, which would otherwise pull it off the stop, and precede
        // DeflectSurfaces, which reads the jammed value.
        JamSpeedbrakeIfFailed();
        actuators.noseWheel.Move(commands.NoseWheelSteering * actuators.noseWheel.max, hydraulics, deltaT);

        DeflectSurfaces();
        mLandingGear.SetNosewheelSteering(actuators.noseWheel.value);
        // Wheel brakes have no actuator here, so their commands act without a rate limit.
        mLandingGear.SetWheelBrakes(commands.WheelbrakeLeft, commands.WheelbrakeRight);
    }

    void JamSpeedbrakeIfFailed()
    {
        var (brake, failure) = (actuators.speedBrake, Flight.failures.stuckSpeedbrake.value);
        if (failure != EStuckSpeedbrake.OFF)
            brake.Override(failure == EStuckSpeedbrake.STUCK_OPEN ? brake.max : brake.min);
    }

    void DeflectSurfaces()
    {
        // The rudder is split: the speedbrake spreads its two panels, the rudder command swings both.
        outputChannels.LeftElevonDeflection = actuators.leftElevon.value;
        outputChannels.RightElevonDeflection = actuators.rightElevon.value;
        // With the speedbrake at 25 and the rudder at 10, the panels stand at 15 and -35: 50
        // apart, centred on -10.
        outputChannels.LeftRudderDeflection = actuators.speedBrake.value - actuators.rudder.value;
        outputChannels.RightRudderDeflection = -actuators.speedBrake.value - actuators.rudder.value;

        // The elevon strips are named as seen from ahead, so each pair follows the other side's actuator.
        controlSurfaces.leftInnerElevon.SetDeflection(outputChannels.RightElevonDeflection);
        controlSurfaces.leftOuterElevon.SetDeflection(outputChannels.RightElevonDeflection);
        controlSurfaces.rightInnerElevon.SetDeflection(outputChannels.LeftElevonDeflection);
        controlSurfaces.rightOuterElevon.SetDeflection(outputChannels.LeftElevonDeflection);
        controlSurfaces.leftRudder.SetDeflection(outputChannels.LeftRudderDeflection);
        controlSurfaces.rightRudder.SetDeflection(outputChannels.RightRudderDeflection);
    }

    public sealed class Actuators
    {
#pragma warning disable format
        //                                         value  min     max    rates, 1-3 systems  closing rates
        public readonly Actuator bodyFlap    = new(  0, -11.7f,  22.5f,  0,     0,    0);
        public readonly Actuator rudder      = new(  0, -27.1f,  27.1f,  7,     12,   14);
        /// <summary>
        /// Closes faster than it opens: with two or three systems full travel takes about 8.1
        /// seconds to open and 4.5 to close.
        /// </summary>
        public readonly Actuator speedBrake  = new( 25,   0,     49.3f,  5.47f, 6.1f, 6.1f,  6, 10.86f, 10.86f);
        public readonly Actuator leftElevon  = new(-11, -33,     18,     13.9f, 20,   20);
        public readonly Actuator rightElevon = new(-11, -33,     18,     13.9f, 20,   20);
        public readonly Actuator noseWheel   = new(  0,  -5,     5,      7,     12,   14);
#pragma warning restore format
    }

    /// <summary>The wing strips that one control surface turns.</summary>
    public sealed class Aerosurface(string name, WingSection[] wingSections)
    {
        /// <summary>
        /// Picked once, at construction, by exact name; a later change to a strip's controlSurface
        /// is not noticed, and a name without strips gives an empty set that turns nothing.
        /// </summary>
        readonly WingSection[] _wingSections = Array.FindAll(wingSections, strip => strip.controlSurface == name);

        public void SetDeflection(float degrees)
        {
            foreach (var strip in _wingSections)
                strip.SetDeflection(degrees, false);
        }
    }

    public sealed class ControlSurfaces(WingSection[] strips)
    {
        /// <summary>
        /// The field's own name is the key looked up in the wing data, so renaming a field detaches
        /// its strips without an error.
        /// </summary>
        public readonly Aerosurface leftRudder = new(nameof(leftRudder), strips);
        public readonly Aerosurface rightRudder = new(nameof(rightRudder), strips);
        public readonly Aerosurface leftInnerElevon = new(nameof(leftInnerElevon), strips);
        public readonly Aerosurface leftOuterElevon = new(nameof(leftOuterElevon), strips);
        public readonly Aerosurface rightInnerElevon = new(nameof(rightInnerElevon), strips);
        public readonly Aerosurface rightOuterElevon = new(nameof(rightOuterElevon), strips);
    }
}
