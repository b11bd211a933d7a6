/*
 * Records a flight and plays it back through the same fields that a live flight fills.
 * RecordReplay stores a frame about every mReplayInterval physics steps; later InitWithReplay
 * installs a set of frames and their metadata, and SetReplayFrame moves through them. Each seek
 * blends two neighbouring frames and passes the result to Show, which writes it to the displays,
 * vehicle, gear and chute. mFrame serves both modes, so DiscardRecording has to reset it together
 * with the recorder and ReplayFrames before a new flight.
 */
using System.Diagnostics.CodeAnalysis;
using QV.Physics;
using QV.Rendering;
using Approach = QV.DataBinding.QVState.FlightConfiguration.Approach;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

namespace TAVO;

public sealed partial class OrbiterImplementation
{
    /// <summary>Physics steps per recorded frame.</summary>
    const int mReplayInterval = 5;

    /// <summary>
    /// At one frame per 5 steps this covers 50,000 physics steps.
    /// </summary>
    const int kReplayCapacity = 10_000;

    /// <summary>
    /// Replay metadata holds a runway by its name alone, which InitWithReplay looks up here; a name
    /// not in the list leaves the selected runway as it is.
    /// </summary>
    static readonly Enum[] Runways =
    [
        Approach.EEafbRunway.EAFB04R, Approach.EEafbRunway.EAFB22L,
        Approach.EWsshRunway.WSSH17, Approach.EWsshRunway.WSSH35,
        Approach.EKscRunway.KSC15, Approach.EKscRunway.KSC33,
    ];

    public Replay.ReplayMetadata mReplayMetadata;
    public Replay.ReplayFrame interpolatedReplayFrame;

    /// <summary>The playback position before the last seek.</summary>
    public float mLastReplayFrame;

    /// <summary>
    /// DiscardRecording creates it, so that has to run before a flight is recorded or CanPlayReplay
    /// is asked during one.
    /// </summary>
    Replay mReplay = null!;

    /// <summary>Physics steps since recording began while flying; the playback position, in the same unit, in a replay.</summary>
    float mFrame;

    /// <summary>The frames being played back: absent until a flight ends or a replay is loaded.</summary>
    public Replay.ReplayFrame[]? ReplayFrames { get; set; }

    /// <summary>
    /// Two frames are the least that can be played, because each position is shown as a blend of a
    /// frame and the next.
    /// </summary>
    [MemberNotNullWhen(true, nameof(ReplayFrames))]
    bool HasPlayableReplay => ReplayFrames is { Length: >= 2 };

    /// <summary>The flight on show, or the one about to end, has recorded enough to be played back.</summary>
    public bool CanPlayReplay() => FlightIsLive ? Math.Min(mReplay.frame, kReplayCapacity) >= 2 : HasPlayableReplay;

    /// <summary>
    /// During a recording mFrame counts physics steps, so 0 is returned until there are frames to
    /// play.
    /// </summary>
    public float ReplayFrame() => ReplayFrames is null ? 0 : mFrame;

    /// <summary>
    /// Stops one interval before the last frame so that index + 1 stays in range: 10 frames give
    /// 40, where frames 8 and 9 are read. Two frames give 0.
    /// </summary>
    public float MaxReplayFrame() => HasPlayableReplay ? mReplayInterval * (ReplayFrames.Length - 2) : 0;

    public Replay.ReplayMetadata GetReplayMetadata() => new()
    {
        startTime = Flight.startTime.value.Ticks,
        runwayName = Flight.approach.runway.value.ToString(),
        TouchdownTime = TouchdownTime,
        GearDeploymentTime = mLandingGear.Gear.DeploymentTime,
        ChuteDeploymentTime = mLandingGear.Chute.DeploymentTime,
        ChuteJettisonTime = mLandingGear.Chute.JettisonTime,
    };

    public void InitWithReplay(Replay.ReplayMetadata _replayMetadata, Replay.ReplayFrame[] _replayFrames)
    {
        Game.simState.value = ESimState.SIMULATION_ENDED;
        Audio.ForgetRecordedSounds();
        // The frames and metadata have to be in place before the SetReplayFrame calls below, which
        // do nothing without frames and restore the deployment times from the metadata.
        ReplayFrames = _replayFrames;
        mReplayMetadata = _replayMetadata;
        TouchdownTime = _replayMetadata.TouchdownTime;
        RestoreDeploymentTimes();

        Flight.startTime.value = new DateTime(_replayMetadata.startTime, DateTimeKind.Utc);
        if (Array.Find(Runways, runway => runway.ToString() == _replayMetadata.runwayName) is { } recordedRunway)
            Flight.approach.runway.value = recordedRunway;
        mNavigation.UpdateNavReference(QVNavigationReferenceFrame.current);
        Require<OrbiterBehaviour>().VantorWorldReference = ApplicationMain.INSTANCE.selectedLandingSite.Transform;

        ApplicationMain.ToggleSidebar(false).Forget();
        Game.simState.value = ESimState.REPLAY_PAUSED;

        // The replay has begun, so playing it goes on from wherever the player moves it meanwhile.
        mPreviousGameState = ESimState.REPLAY_PAUSED;
        TavoTime.InReplay = true;

        // A seek to the current position does nothing, so step away from the start first.
        SetReplayFrame(1, false);
        // With just two frames both calls mean position 0, and whichever of them differs from the
        // current mFrame shows it.
        SetReplayFrame(0, false);
    }

    /// <summary>
    /// Shows the recording at a position, counted in physics steps. Beyond either end, playback pauses at the last one.
    /// </summary>
    public void SetReplayFrame(float _frame, bool _viaSlider)
    {
        if (_frame == mFrame || !HasPlayableReplay)
            return;

        // The position is clamped before it is shown: the slider would clamp a share outside 0 to 1 itself and write
        // it back as a seek of its own.
        float last = MaxReplayFrame();
        mLastReplayFrame = mFrame;
        // Set before replayPosition is written, so that OnReplayPositionChanged compares the new
        // share with the new position.
        mFrame = _frame < 0 ? last : MathF.Min(_frame, last);
        Game.display.replayPosition.value = last > 0 ? mFrame / last : 0;
        RestoreDeploymentTimes();
        // Sounds and particles belong to the moment being left, so a jump or a step while paused
        // clears them; running playback lets them go on.
        if (_viaSlider || Game.simState.value == ESimState.REPLAY_PAUSED)
        {
            Cameras.ResetAudio();
            ResetParticleSystems();
        }
        // Comes before Show, so the frame on which playback stops starts no particle effects.
        if (mFrame == last)
            Game.simState.value = ESimState.REPLAY_PAUSED;

        // Position 12 gives index 2 and fraction 0.4, a blend of frames 2 and 3.
        int index = (int)(mFrame / mReplayInterval);
        float fraction = (mFrame - index * mReplayInterval) / mReplayInterval;
        interpolatedReplayFrame = Replay.ReplayFrame.Lerp(ReplayFrames[index], ReplayFrames[index + 1], fraction);
        Show(interpolatedReplayFrame, withEffects: !_viaSlider && Game.simState.value == ESimState.REPLAY_RUNNING);
        // Has to follow Show, which moves mFixedNode to the recorded position.
        Frame.physicsOrigin = mFixedNode.fixedPosition;
    }

    void OnReplayPositionChanged(object _sender, float _value)
    {
        float position = MaxReplayFrame() * _value;
        // Turning a position into a share and back can leave a small float error; rounding removes
        // it, so a whole position written by SetReplayFrame is not taken for a seek by the player.
        if (mFrame == MathF.Round(position))
            return;
        ApplicationMain.INSTANCE.Paused = true;
        SetReplayFrame(MathF.Truncate(position), true);
    }

    void DiscardRecording()
    {
        mReplay = new Replay(kReplayCapacity);
        mFrame = 0;
        // Clearing the frames makes HasPlayableReplay false, so seeks are ignored until a new set
        // arrives.
        ReplayFrames = null;
        TavoTime.InReplay = false;
        TavoTime.SimulatedTime = 0;
    }

    void RecordReplay()
    {
        // Steps in the warm-up are not counted, as the first test ends the condition before
        // mFrame++. The division is fractional: with no frames stored, 0 / 5 is not above 0 but 1
        // / 5 is, so the second counted step records. With one stored, the next is taken when
        // mFrame is 6.
        if (TavoTime.SimulatedTime <= TavoPhysics.kWarmupTime || mFrame++ / mReplayInterval <= mReplay.frame)
            return;

        mReplay.RecordFrame(
            mNavigation, HUD.mHudConfig, mPfdConfig, outputChannels, mFixedNode, orbiterRigidbody, mLandingGear,
            mWorldAirflow, mChuteWind, mTrueAirspeed, mLandingGear.GetNewParticleActions(), mWingtips,
            ppovRotation, ppovOffset, Pellane.INSTANCE.state);
    }

    void RestoreDeploymentTimes()
    {
        mLandingGear.Gear.DeploymentTime = mReplayMetadata.GearDeploymentTime;
        mLandingGear.Chute.DeploymentTime = mReplayMetadata.ChuteDeploymentTime;
        mLandingGear.Chute.JettisonTime = mReplayMetadata.ChuteJettisonTime;
    }

    /// <summary>
    /// The particle actions are one-off events, so they are performed only in running playback;
    /// dragging the slider would otherwise set them off at each position it passes.
    /// </summary>
    void Show(in Replay.ReplayFrame frame, bool withEffects)
    {
        TavoTime.SimulatedTime = frame.time;
        HUD.mHudConfig = frame.hudConfig;
        mPfdConfig = frame.pfdConfig;
        mWingtips = frame.wingtipData;
        outputChannels.speedbrakeLever = frame.flightdeck.speedbrakeLever;
        outputChannels.stick = frame.flightdeck.stick;
        ShowVehicle(frame.vehicleConfig);
        ShowGearAndChute(frame);
        Pellane.INSTANCE.state = frame.pellaneState;

        if (!withEffects)
            return;
        foreach (var action in frame.particleActions)
            action.Perform();
    }

    void ShowVehicle(in Replay.VehicleConfiguration vehicle)
    {
        // Deflections go to outputChannels only; the wing strips, which serve to compute forces,
        // are not turned.
        outputChannels.LeftElevonDeflection = vehicle.LeftElevonDeflection;
        outputChannels.RightElevonDeflection = vehicle.RightElevonDeflection;
        outputChannels.LeftRudderDeflection = vehicle.LeftRudderDeflection;
        outputChannels.RightRudderDeflection = vehicle.RightRudderDeflection;
        mFixedNode.fixedPosition = vehicle.VehiclePosition;
        mFixedNode.fixedRotation = vehicle.VehicleRotation;
        // The velocity is restored along with the pose because makePfdConfig and other readers
        // take it from the rigid body.
        orbiterRigidbody.Velocity = vehicle.VehicleVelocity;
        orbiterRigidbody.AngularVelocity = vehicle.VehicleAngularVelocity;
        ppovOffset = vehicle.PPOVCameraOffset;
        ppovRotation = vehicle.PPOVCameraRotation;
    }

    void ShowGearAndChute(in Replay.ReplayFrame frame)
    {
        ref readonly var vehicle = ref frame.vehicleConfig;
        ShowWheel(mLandingGear.LeftMainGearWheelCollider, vehicle.LeftMainGear);
        ShowWheel(mLandingGear.RightMainGearWheelCollider, vehicle.RightMainGear);
        ShowWheel(mLandingGear.NoseWheelCollider, vehicle.NoseGear);
        // The steering angle is a rotation of the whole nose wheel collider, apart from the
        // rolling that ShowWheel gives the visual wheel.
        mLandingGear.NoseWheelCollider.Transform.LocalRotation = vehicle.NoseWheelRotation;
        mLandingGear.UpdateGearAndChutePositions(frame.worldAirflow.Normalized, vehicle.Airspeed, frame.chuteWind, 0, true);
        mLandingGear.ChuteBehaviour.replayData = vehicle.Chute;
    }

    static void ShowWheel(UniversalWheel wheel, in Replay.WheelConfiguration recorded)
    {
        wheel.suspension.LocalPosition = recorded.position;
        wheel.visualWheel.LocalRotation = recorded.rotation;
    }
}
