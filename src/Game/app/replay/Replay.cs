/*
 * Records frames into an array of fixed size and overwrites the oldest once it is full.
 * RecordFrame samples the flight into a ReplayFrame and passes it to Record, which alone moves the
 * write position. GetFrames uses that position to put the ring back into order of time.
 */
using com.tavo.Geodesy;
using QV.Rendering;
using TAVO.Instruments;
using Velmora.Engine.Physics;

namespace TAVO;

/// <summary>The flight recorder: a ring of frames that keeps the most recent ones.</summary>
public sealed partial class Replay(int _capacity)
{
    /// <summary>
    /// The capacity must be at least 1, since Record writes to slot 0 even after wrapping.
    /// </summary>
    readonly ReplayFrame[] mFrames = new ReplayFrame[_capacity];
    /// <summary>
    /// The slot for the next write. It equals the length when the array has just been filled,
    /// because the wrap waits for the next Record.
    /// </summary>
    int mIndex;
    /// <summary>
    /// How often writing has gone back to slot 0; while it is zero, the slots from mIndex on are
    /// unused.
    /// </summary>
    int mCycle;

    /// <summary>How many frames have been recorded, those since overwritten included.</summary>
    public int frame => mIndex + mCycle * mFrames.Length;

    /// <summary>
    /// Values are read from the scene objects at the moment of the call. The particle array is
    /// stored by reference, so the caller must hand over one that it will not refill.
    /// </summary>
    public void RecordFrame(
        Navigation _nav, in HudBehaviour.HudConfig _hudConfig, in PrimaryFlightDisplay _pfdConfig,
        OutputChannels _outputChannels, FixedPositionNode _node, RigidBody _vehicle, UniversalWheelLandingGear _landingGear,
        Vector3 _worldAirflow, Vector3 _chuteWind, float _airSpeed, UniversalWheelLandingGear.ParticleAction[] _particleActions,
        OrbiterImplementation.WingtipData _wingtips, Quaternion _ppovRotation, Vector3 _ppovOffset,
        in Pellane.PellaneState _pellaneState) => Record(new ReplayFrame
        {
            time = TavoTime.SimulatedTime,
            worldAirflow = _worldAirflow,
            chuteWind = _chuteWind,
            hudConfig = _hudConfig,
            pfdConfig = _pfdConfig,
            vehicleConfig = new VehicleConfiguration
            {
                LeftElevonDeflection = _outputChannels.LeftElevonDeflection,
                RightElevonDeflection = _outputChannels.RightElevonDeflection,
                LeftRudderDeflection = _outputChannels.LeftRudderDeflection,
                RightRudderDeflection = _outputChannels.RightRudderDeflection,
                VehiclePosition = _node.fixedPosition,
                VehicleRotation = _node.fixedRotation,
                VehicleVelocity = _vehicle.Velocity,
                Airspeed = _airSpeed,
                VehicleAngularVelocity = _vehicle.AngularVelocity,
                LeftMainGear = PoseOf(_landingGear.LeftMainGearWheelCollider, _landingGear.mLeftDeploy),
                RightMainGear = PoseOf(_landingGear.RightMainGearWheelCollider, _landingGear.mRightDeploy),
                NoseGear = PoseOf(_landingGear.NoseWheelCollider, _landingGear.mNoseDeploy),
                NoseWheelRotation = _landingGear.NoseWheelCollider.Transform.LocalRotation,
                Chute = _landingGear.ChuteBehaviour.replayData,
                PPOVCameraRotation = _ppovRotation,
                PPOVCameraOffset = _ppovOffset,
            },
            particleActions = _particleActions,
            wingtipData = _wingtips,
            navData = new NavData { position = _nav.mPosition, keas = _nav.EquivalentAirspeedKnots },
            pellaneState = _pellaneState,
            flightdeck = new() { speedbrakeLever = _outputChannels.speedbrakeLever, stick = _outputChannels.stick },
        });

    /// <summary>A copy of the frames, oldest first.</summary>
    public ReplayFrame[] GetFrames() =>
        mCycle == 0 ? mFrames[..mIndex] : [.. mFrames.AsSpan(mIndex), .. mFrames.AsSpan(0, mIndex)];

    /// <summary>
    /// With a capacity of 4, the sixth frame leaves mIndex at 2 and mCycle at 1: frame gives 2 + 1
    /// * 4 = 6, and GetFrames returns slots 2, 3, 0 and 1, which hold the third to sixth frames.
    /// </summary>
    internal void Record(in ReplayFrame newFrame)
    {
        if (mIndex >= mFrames.Length)
        {
            mIndex = 0;
            mCycle++;
        }
        mFrames[mIndex++] = newFrame;
    }

    /// <summary>
    /// Deployment is passed in because the landing gear holds it, not the wheel.
    /// </summary>
    static WheelConfiguration PoseOf(UniversalWheel wheel, float deployment) => new()
    {
        deployment = deployment,
        position = wheel.suspension.LocalPosition,
        rotation = wheel.visualWheel.LocalRotation,
        compression = wheel.compression,
    };
}
