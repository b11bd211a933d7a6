using com.tavo.Geodesy;
using com.tavo.Utils;

namespace com.tavo.Physics;

/// <summary>The planet as the toolkit's vehicles feel it: its mass, its turning and its gravity.</summary>
[ExecutionOrder(-100)]
public class TavoWorld : SceneBehaviour
{
    public const double G = 6.6740831e-11;

    const double kStandardGravity = 9.80665;
    static readonly DateTime kEpoch = new(2001, 1, 1);

    /// <summary>Kilograms.</summary>
    [ReadOnlyInPlayMode] public double mass = 5.9722e24f;

    /// <summary>Seconds.</summary>
    [ReadOnlyInPlayMode] public double sideralDay = 86164.0905;
    [ReadOnlyInPlayMode] public double rotationIn2001 = 0.280979145462596;
    [ReadOnlyInPlayMode] public VantorDateTime startTime = new() { year = 2001, month = 1, day = 1 };

    /// <summary>Radians a second, planet-fixed axes.</summary>
    public double3 mAngularVelocity;
    public bool runSimulation = true;

    FixedPositionNode? mTrackingNode;

    /// <summary>Seconds from the start of 2001 to <see cref="startTime"/>.</summary>
    public double mStartTime { get; private set; }

    /// <summary>Setting a node moves the scene origin to where it is now.</summary>
    public FixedPositionNode? trackingNode
    {
        get => mTrackingNode;
        set
        {
            mTrackingNode = value;
            if (value is not null) FixedReferenceFrame.INSTANCE.fixedOrigin = value.fixedPosition;
        }
    }

    /// <summary>Of the same strength at every height, m/s².</summary>
    public double3 gravityAt(double3 position)
    {
        FixedReferenceFrame frame = FixedReferenceFrame.INSTANCE;
        return kStandardGravity * (frame.flat ? new(0, -1, 0) : frame.geoid.GravityDirection(position));
    }

    protected override void OnCreated()
    {
        Log.Info("TavoWorld Awake");
        mStartTime = (startTime.UtcDateTime - kEpoch).TotalSeconds;
        mAngularVelocity = new(0, MathF.Tau / sideralDay, 0);
    }

    protected override void OnStarted() => Log.Info("TavoWorld Start");
}
