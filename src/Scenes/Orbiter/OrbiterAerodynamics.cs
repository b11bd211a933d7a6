using TAVO;

namespace Velmora.Scenes.Orbiter;

/// <summary>
/// The orbiter's wing strips. They are tuned to the autopilot, whose gains are fixed: the elevons must be strong, about 5°/s²
/// a degree at 300 KEAS, on an airframe that is only just stable, or the pitch loop oscillates against their rate limit.
/// </summary>
public static class OrbiterAerodynamics
{
    const float AspectRatio = 2.3f;
    const float OswaldFactor = 0.9f;

    /// <summary>Metres from a hinge back to its strip's quarter-chord point.</summary>
    const float HingeArm = 0.5f;

    /// <summary>The wing makes no lift until the nose is this far above the airflow, degrees.</summary>
    const float ZeroLiftAngle = 2.5f;

    /// <summary>Between these angles of attack, in degrees, the flow separates and a section becomes a flat plate.</summary>
    const float StallBegins = 20, StallComplete = 35;

    const float FlatPlateNormalForce = 1.8f;

    public static AerodynamicsModel Build()
    {
#pragma warning disable format
        //                    lift slope  least drag  drag by sin² α
        var wing     = Section(5,         0.015f,     0);
        var elevon   = Section(3.2f,      0.015f,     0);
        var panel    = Section(2,         0.015f,     1.8f);
        var fin      = Section(3,         0.015f,     1);
        var fuselage = Section(0.6f,      0,          1);

        // The elevon strips are named as seen from ahead. The slivers at the tips only feel the airflow for the vortices.
        WingSection[] strips =
        [   //                quarter-chord point      m²     chord
            Level(wing,       new(-2,     0,   7.3f),  45,    12),
            Level(wing,       new( 2,     0,   7.3f),  45,    12),
            Level(wing,       new(-6,     0,  -1.2f),  60,    12),
            Level(wing,       new( 6,     0,  -1.2f),  60,    12),
            Level(wing,       new(-11.9f, 0,  -7),     0.01f, 1),
            Level(wing,       new( 11.9f, 0,  -7),     0.01f, 1),
            Level(elevon,     new( 4.5f,  0,  -9.5f),  27,    2,  "leftInnerElevon"),
            Level(elevon,     new( 9,     0,  -9.5f),  27,    2,  "leftOuterElevon"),
            Level(elevon,     new(-4.5f,  0,  -9.5f),  27,    2,  "rightInnerElevon"),
            Level(elevon,     new(-9,     0,  -9.5f),  27,    2,  "rightOuterElevon"),
            Upright(panel,    new(-0.1f,  9,  -13.5f), 12.4f, 2,  "leftRudder"),
            Upright(panel,    new( 0.1f,  9,  -13.5f), 12.4f, 2,  "rightRudder"),
            Upright(fin,      new( 0,   7.7f, -11),    20,    5),
            Upright(fuselage, new( 0,     0,   2),     100,   5),
        ];
#pragma warning restore format
        return DataAsset.Load(new AerodynamicsModel { wingSections = strips });
    }

    static Airfoil Section(float liftSlope, float leastDrag, float dragRise) => Airfoil.Tabulate(aoa =>
    {
        var (sin, cos) = float.SinCosPi(aoa / 180);
        var attached = new Airfoil.Coefficients(liftSlope * sin * cos, leastDrag + dragRise * sin * sin, 0);
        float plate = MathF.Min(liftSlope, FlatPlateNormalForce);
        var separated = new Airfoil.Coefficients(plate * sin * cos, leastDrag + MathF.Max(plate, dragRise) * sin * sin, 0);
        return Airfoil.Coefficients.Lerp(attached, separated, Scalar.SmoothStep(StallBegins, StallComplete, MathF.Abs(aoa)));
    });

    static WingSection Level(Airfoil airfoil, Vector3 point, float area, float chord, string controlSurface = "") =>
        Strip(airfoil, point, area, chord, controlSurface, Quaternion.Euler(ZeroLiftAngle, 0, 0));

    static WingSection Upright(Airfoil airfoil, Vector3 point, float area, float chord, string controlSurface = "") =>
        Strip(airfoil, point, area, chord, controlSurface, Quaternion.Euler(0, 0, 90));

    static WingSection Strip(Airfoil airfoil, Vector3 point, float area, float chord, string controlSurface, Quaternion axes) => new()
    {
        controlSurface = controlSurface,
        mSubsonicAirfoil = airfoil,
        mSupersonicAirfoil = airfoil,
        mHypersonicAirfoil = airfoil,
        mChordLength = chord,
        mSurfaceArea = area,
        mAaspectRatio = AspectRatio,
        mOswaldFactor = OswaldFactor,
        mPivot = point + HingeArm * Vector3.UnitZ,
        mAxis = axes * Vector3.UnitX,
        mLocalQuarterChordPoint = point,
        mLocalUp = axes * Vector3.UnitY,
        mLocalForward = axes * Vector3.UnitZ,
    };
}
