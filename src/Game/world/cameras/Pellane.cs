using com.tavo.Utils;
using QV.Input;
using TAVO;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;
using static QV.Rendering.Pellane.EShot;

namespace QV.Rendering;

/// <summary>
/// The camera director. It cuts a film of every flight while it is flown, unseen; the recorder keeps its <see cref="state"/>
/// with each frame, and a replay puts that on the screen.
/// </summary>
[Singleton(allowAutoInstantiation = false)]
public sealed partial class Pellane : SceneBehaviour, IReinitializable
{
    /// <summary>Seconds.</summary>
    const float kDefaultShotTime = 8, kMinimumShotTime = 3;

    /// <summary>Any lower, and the chase camera would look up from under the ground.</summary>
    const float kLowestViewFromBelowFt = 100;

    /// <summary>Shown in place of the shot's own camera, unless it is none.</summary>
    public ECameraMode overrideCameraMode = ECameraMode.NONE;

    public EShot mNextShot;
    public PellaneState state;

    /// <summary>The director keeps the camera in live flights too.</summary>
    public bool overrideCameraControl;

    /// <summary>The simulated time at which the current shot began.</summary>
    float mPellaneTime;

    public static Pellane INSTANCE => Singleton<Pellane>.INSTANCE;

    public bool controlCamera => overrideCameraControl || Game.display.pellaneControlsCamera;

    public EShot shot
    {
        get => state.shot;
        set => state.shot = value;
    }

    static QVState.Game Game => QVState.global.game;

    static QVState.FlightConfiguration.Approach Approach => QVState.global.settings.newFlight.approach;

    static OrbiterImplementation Orbiter => ApplicationMain.INSTANCE.orbiterImpl;

    /// <summary>Navigation stands still in a replay, where the recording has the height.</summary>
    static float ShownAltitudeFt =>
        TavoTime.InReplay ? Orbiter.interpolatedReplayFrame.pfdConfig.Altitude : Orbiter.mNavigation.AltitudeFt;

    public void Reinitialize()
    {
        state = new PellaneState { shot = mNextShot = P_SPOT_CLOSE_IN_AND_CIRCLE };
        mFlybySwitchTime = 0;
        overrideCameraMode = ECameraMode.NONE;
        mPellaneTime = TavoPhysics.kWarmupTime;
    }

    /// <summary>Asks for a cut, unless the shot is on already.</summary>
    public bool SetNextShot(EShot _shot)
    {
        if (_shot == shot)
            return false;
        mNextShot = _shot;
        return true;
    }

    public void SetCameraMode()
    {
        var mode = Game.display.cameraMode;
        if (overrideCameraMode != ECameraMode.NONE)
        {
            mode.value = overrideCameraMode;
            return;
        }

        if (CameraOf(shot) is { } camera)
            mode.value = camera;
        if (mode == ECameraMode.CHASE && ShownAltitudeFt < kLowestViewFromBelowFt)
            state.lookUpDown = MathF.Max(state.lookUpDown, 0);
    }

    internal void performCutInFlight(in Situation now)
    {
        PlanNextShot(now);
        bool flybyIsNotReady = mNextShot == P_FLYBY && now.Time < mFlybySwitchTime;
        if (now.Time - mPellaneTime < kMinimumShotTime || mNextShot == shot || flybyIsNotReady)
            return;
        mPellaneTime = now.Time;
        shot = mNextShot;
    }

    protected override void OnCreated()
    {
        Reinitialize();
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.PELLANE, Direct);
    }

    protected override void OnFrame()
    {
        if (Game.simState.value is not (ESimState.REPLAY_RUNNING or ESimState.REPLAY_PAUSED))
            return;
        var input = QVInput.INSTANCE;
        if (input.rotateCamera != Vector2.Zero || input.logical[QVInput.Logical.EAnalog.UI_ZOOM] != 1)
            QVState.global.actions.disengageAutoEdit.PerformAction();
    }

    /// <summary>None, which leaves the camera as it is, for a shot beyond the last one; the chase camera for any other.</summary>
    internal static ECameraMode? CameraOf(EShot shot) => shot switch
    {
        P_COCKPIT_WIDE or P_COCKPIT_ZOOMED or P_COCKPIT_WINDOW => ECameraMode.PPOV,
        P_FLYBY => ECameraMode.FLYBY,
        P_THRESHOLD => ECameraMode.THRESHOLD1,
        P_OPPOSITE_THRESHOLD_TRACK => ECameraMode.THRESHOLD2,
        P_RUNWAY => ECameraMode.RUNWAY,

        // The last stand that the site has.
        P_TOWER or P_TOWER_ZOOM_OUT => (ECameraMode)Math.Min(Game.display.numCameraModes - 2, (int)ECameraMode.VAB),
        > P_COCKPIT_WINDOW => null,
        _ => ECameraMode.CHASE,
    };

    void Direct()
    {
        if (Game.simState == ESimState.SIMULATION_RUNNING)
        {
            var now = Situation.Of(Orbiter);
            performCutInFlight(now);
            WieldCamera(now);
            positionFlybyCamera();
        }
        if (controlCamera)
            SetCameraMode();
    }
}
