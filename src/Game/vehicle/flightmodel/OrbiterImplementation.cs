using com.tavo.Geodesy;
using TAVO.Instruments;
using Velmora.Engine.Physics;

namespace TAVO;

/// <summary>The flight model: air, wing strips, autopilot, actuators and gear acting on one rigid body.</summary>
public sealed partial class OrbiterImplementation : SceneBehaviour
{
    /// <summary>kg.</summary>
    public const float Mass = 90572;

    /// <summary>The fuselage's frontal area, m².</summary>
    public const float DragArea = 29;

    public const float CoefficientOfDrag = 0.33f;

    /// <summary>Per kilogram, about the body's x, y and z axes, m².</summary>
    public static readonly Vector3 MomentsOfInertia = new(102.5f, 106.5f, 13.1f);

    public AerodynamicsModel aerodynamicsModel = null!;
    public HudBehaviour HUD = null!;
    public RigidBody orbiterRigidbody = null!;

    public readonly InputChannels inputChannels = new();
    public readonly OutputChannels outputChannels = new();

    /// <summary>The rigid body's transform, in the physics frame.</summary>
    public Transform mTransform = null!;

    public Navigation mNavigation = null!;
    public AutoPilot mDAP = null!;
    public UniversalWheelLandingGear mLandingGear = null!;
    public PrimaryFlightDisplay mPfdConfig;
    public AirData mAirData;

    /// <summary>What an accelerometer reads, smoothed: body axes, m/s².</summary>
    public Vector3 mAcceleration;

    /// <summary>Scene axes, m/s.</summary>
    public Vector3 mVelocity;

    /// <summary>Points to where the wind comes from: physics axes, m/s.</summary>
    public Vector3 mWorldWind;

    /// <summary>m/s.</summary>
    public float mTrueAirspeed;

    /// <summary>Height above the ellipsoid.</summary>
    public float mAltAslMeters;

    /// <summary>The sum over the wing strips.</summary>
    public ForceAndTorque mAerodynamics;

    /// <summary>How the felt acceleration displaces the pilot's head.</summary>
    public Vector3 ppovOffset;
    public Quaternion ppovRotation = Quaternion.Identity;

    internal FixedPositionNode mFixedNode = null!;
    WingSection[] mWingSections = [];
    WingSection? mLeftWingTip, mRightWingTip;
    WingtipData mWingtips;

    /// <summary>Velocity of the air relative to the vehicle, m/s.</summary>
    Vector3 mWorldAirflow, mBodyframeAirflow;

    /// <summary>Scene axes, m/s.</summary>
    Vector3 mChuteWind;

    public float TouchdownTime { get; set; }

    public int smartSpeedbrakeState => mDAP.mSmartSpeedbrakeState;

    public UniversalWheelLandingGear LandingGear => mLandingGear;

    public WingtipData Wingtips => mWingtips;

    static QVState.Game Game => QVState.global.game;

    static QVState.FlightConfiguration Flight => QVState.global.settings.newFlight;

    protected override void OnCreated()
    {
        mWingSections = aerodynamicsModel.wingSections;
        controlSurfaces = new ControlSurfaces(mWingSections);
        mTransform = orbiterRigidbody.Transform;
        mLandingGear = Require<UniversalWheelLandingGear>();
        HUD.OrbiterImpl = this;
        mLeftWingTip = OutermostStrip(side: -1);
        mRightWingTip = OutermostStrip(side: +1);
        Reinit();
        Game.simState.OnChange += OnGameStateChanged;
        Game.display.replayPosition.OnChange += OnReplayPositionChanged;
    }

    protected override void OnFixedStep()
    {
        if (Game.simState.value == QVState.Game.ESimState.REPLAY_RUNNING)
            SetReplayFrame(mFrame + 1, false);

        long elapsedTicks = (long)(TavoTime.SimulatedTime * TimeSpan.TicksPerSecond);
        ApplicationMain.INSTANCE.astronomy.SetTimeTicksUTC(Flight.startTime.value.Ticks + elapsedTicks, 0);
    }

    WingSection? OutermostStrip(int side) => mWingSections
        .Where(strip => side * strip.mRotatedQuarterChordPoint.X > 0)
        .MaxBy(strip => side * strip.mRotatedQuarterChordPoint.X);

    /// <summary>The airflow at the outermost strips, which feeds the wing-tip vortices.</summary>
    public struct WingtipData
    {
        /// <summary>Degrees.</summary>
        public float leftAoa, rightAoa;

        /// <summary>Body axes, m/s.</summary>
        public Vector3 leftAirflow, rightAirflow;

        public static WingtipData Lerp(WingtipData a, WingtipData b, float t) => new()
        {
            leftAoa = Scalar.Lerp(a.leftAoa, b.leftAoa, t),
            rightAoa = Scalar.Lerp(a.rightAoa, b.rightAoa, t),
            leftAirflow = Vector3.LerpClamped(a.leftAirflow, b.leftAirflow, t),
            rightAirflow = Vector3.LerpClamped(a.rightAirflow, b.rightAirflow, t),
        };
    }
}
