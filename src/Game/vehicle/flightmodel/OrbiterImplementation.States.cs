/*
 * Sets up a flight and carries out changes of the simulation state: running, paused, ended and
 * replay. InitializeFlight resets everything through Reinit, asks the navigation for a starting
 * pose and hands it to PlaceVehicle, which moves the frame origins to the vehicle. After that,
 * OnGameStateChanged answers changes of Game.simState with one handler per state. The handlers
 * share mPreviousGameState, the last transition that was accepted; a pause or resume that does not
 * fit it returns early and leaves audio and particles alone.
 */
using com.tavo.Geodesy;
using com.tavo.Utils;
using QV.Input;
using QV.Physics;
using TAVO.Audio;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

namespace TAVO;

public sealed partial class OrbiterImplementation
{
    const float kStartingSpeedbrake = 0.5f;

    /// <summary>Where the vehicle hangs during the onboarding: longitude, latitude, metres.</summary>
    static readonly double3 OnboardingPlace = new(-80.6289435399414, 28.5147613420359, 3028.55193205212);

    /// <summary>The last simulation state that this component acted on.</summary>
    ESimState mPreviousGameState = ESimState.SIMULATION_PAUSED;

    static NewAudio Audio => Singleton<NewAudio>.INSTANCE;

    static CameraSwitcher Cameras => Singleton<CameraSwitcher>.INSTANCE;

    /// <summary>
    /// Turns false once EndFlight has run, and Reinit makes it true again, so the recording is
    /// collected once per flight.
    /// </summary>
    bool FlightIsLive => mPreviousGameState is ESimState.SIMULATION_RUNNING or ESimState.SIMULATION_PAUSED;

    public void Reinit()
    {
        Audio.ResetAudio();
        mFixedNode = orbiterRigidbody.Require<FixedPositionNode>();
        actuators = new Actuators();
        MassAndInertiaTensor.Apply(orbiterRigidbody);
        mAcceleration = Vector3.Zero;
        ResetParticleSystems();
        DiscardRecording();

        // Set before the shared value below: if that write raises OnChange, PauseFlight finds no
        // running flight and returns without touching audio or particles.
        mPreviousGameState = ESimState.SIMULATION_PAUSED;
        Game.simState.value = ESimState.SIMULATION_PAUSED;
        Cameras.ResetAudio();
        ResetPilotControls();
    }

    public void InitializeFlight(Navigation _Navigation)
    {
        Reinit();
        HUD.ResetForFlight();
        BarrelRollStateMachine.Reset();
        mDAP = new AutoPilot();
        mNavigation = _Navigation;

        mNavigation.initializeVehicle(out var navPosition, out var navRotation, out var navVelocity);
        mNavigation.UpdateNavReference(QVNavigationReferenceFrame.current);
        var navToWorld = mNavigation.mNavToWorld;
        // The runway-frame position becomes an offset from the current physics origin, and adding
        // that origin gives the planet-fixed position. This has to happen before PlaceVehicle
        // moves the origin.
        var position = Game.onboarding.active.value
            ? Frame.geoid.GeodeticToEcef(OnboardingPlace.x, OnboardingPlace.y, OnboardingPlace.z)
            : Frame.physicsOrigin + (double3)navToWorld.TransformPoint(navPosition);
        // Only the rotation is taken from the matrix, so the velocity is turned but keeps its
        // length whatever scale the matrix carries.
        var runwayAxes = navToWorld.Decompose().Rotation;
        PlaceVehicle(position, runwayAxes * navRotation, runwayAxes * navVelocity);
        orbiterRigidbody.CenterOfMass = Vector3.Zero;
    }

    public static void ResetParticleSystems()
    {
        foreach (var emitter in Scene.FindAll<ParticleEmitter>())
        {
            emitter.Stop();
            emitter.Clear();
        }
    }

    void ResetPilotControls()
    {
        inputChannels.ArmGear = inputChannels.DeployGear = false;
        inputChannels.ArmChute = inputChannels.DeployChute = inputChannels.JettisonChute = false;
        inputChannels.Speedbrake = kStartingSpeedbrake;
        QVInput.INSTANCE.physical[QVInput.Physical.EAnalog.OSD_LEFT_SLIDER] = kStartingSpeedbrake;
    }

    void PlaceVehicle(double3 position, Quaternion rotation, Vector3 velocity)
    {
        orbiterRigidbody.Velocity = velocity;
        orbiterRigidbody.AngularVelocity = Vector3.Zero;
        Transform.Position = Vector3.Zero;
        Transform.Rotation = rotation;

        // This setter places the transform relative to the old physics origin; moving the origin
        // to the same position below brings that offset to zero for a registered node.
        mFixedNode.fixedPosition = position;
        mFixedNode.fixedRotation = rotation;
        // Both origin setters throw on an all-zero position or a NaN x, so the caller must supply
        // a real planet-fixed point.
        Frame.physicsOrigin = position;
        Frame.fixedOrigin = position;

        // Moving the origin re-places only nodes that have had their first frame.
        mTransform.Position = Vector3.Zero;
        mAcceleration = mTransform.InverseTransformDirection(PhysicsWorld.Gravity);
    }

    void OnGameStateChanged(object _sender, ESimState _value)
    {
        Log.Info($"OrbiterImpl change state from {mPreviousGameState} to {_value}");
        switch (_value)
        {
            case ESimState.SIMULATION_RUNNING:
                ResumeFlight();
                break;
            case ESimState.SIMULATION_PAUSED:
                PauseFlight();
                break;
            case ESimState.SIMULATION_ENDED:
                EndFlight();
                break;
            case ESimState.REPLAY_RUNNING:
                RunReplay();
                break;
            case ESimState.REPLAY_PAUSED:
                PauseReplay();
                break;
        }
        // True for one state only: in a replay, OnFixedStep advances through the recorded frames
        // instead.
        TavoPhysics.INSTANCE.runSimulation = _value == ESimState.SIMULATION_RUNNING;
    }

    /// <summary>
    /// Accepts only a paused flight; once the flight has ended, Reinit has to restore the paused
    /// state first.
    /// </summary>
    void ResumeFlight()
    {
        if (mPreviousGameState != ESimState.SIMULATION_PAUSED)
            return;
        Audio.ResumeAudio();
        TavoTime.InReplay = false;
        mPreviousGameState = ESimState.SIMULATION_RUNNING;
        ResumeParticleSystems();
    }

    void PauseFlight()
    {
        if (mPreviousGameState != ESimState.SIMULATION_RUNNING)
            return;
        Audio.PauseAudio();
        TavoTime.InReplay = false;
        mPreviousGameState = ESimState.SIMULATION_PAUSED;
        PauseParticleSystems(announce: true);
    }

    void EndFlight()
    {
        if (!FlightIsLive)
            return;
        PauseFlight();
        ReplayFrames = mReplay.GetFrames();
        mReplayMetadata = GetReplayMetadata();
        mPreviousGameState = ESimState.SIMULATION_ENDED;
        PauseParticleSystems(announce: false);
    }

    void RunReplay()
    {
        // A replay may be requested in mid-flight, so the flight is ended first to collect its
        // frames; after that this call returns at once. Without a playable replay the state stays
        // SIMULATION_ENDED.
        EndFlight();
        if (!HasPlayableReplay)
            return;

        // From SIMULATION_ENDED the replay begins at frame 0; from REPLAY_PAUSED it goes on
        // without a reset.
        bool fromTheStart = mPreviousGameState == ESimState.SIMULATION_ENDED;
        // Set before SetReplayFrame, because PauseReplay ignores a pause that arrives in any state
        // but REPLAY_RUNNING.
        mPreviousGameState = ESimState.REPLAY_RUNNING;
        if (fromTheStart)
        {
            Cameras.DisableAudio();
            Cameras.ResetAudio();
            Cameras.EnableAudio();
            ResetParticleSystems();
            SetReplayFrame(0, false);
            TavoTime.InReplay = true;
        }

        // A recording too short to move has already paused itself at its end.
        if (mPreviousGameState != ESimState.REPLAY_RUNNING)
            return;
        Audio.ResumeAudio();
        ResumeParticleSystems();
    }

    /// <summary>
    /// Unlike PauseFlight, leaves TavoTime.InReplay as it is, since the replay can still go on.
    /// </summary>
    void PauseReplay()
    {
        if (mPreviousGameState != ESimState.REPLAY_RUNNING)
            return;
        Audio.PauseAudio();
        mPreviousGameState = ESimState.REPLAY_PAUSED;
        PauseParticleSystems(announce: false);
    }

    /// <summary>
    /// Plays paused emitters only, so those that were stopped stay off.
    /// </summary>
    static void ResumeParticleSystems()
    {
        foreach (var emitter in Scene.FindAll<ParticleEmitter>().Where(emitter => emitter.IsPaused))
            emitter.Play();
    }

    static void PauseParticleSystems(bool announce)
    {
        foreach (var emitter in Scene.FindAll<ParticleEmitter>().Where(emitter => emitter.IsPlaying))
        {
            if (announce)
                Log.Info("Pausing particle system " + emitter.Name);
            emitter.Pause();
        }
    }
}
