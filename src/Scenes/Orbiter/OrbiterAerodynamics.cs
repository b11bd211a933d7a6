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

    /// <summary>Between these angles of attack, in degrees, the flow separates and a section becomes a flat plate.</summary>
    const float StallBegins = 20, StallComplete = 35;

    const float FlatPlateNormalForce = 1.8f;

    /// <summary>
    /// The wing lifts only when the nose is more than 2.5° above the airflow. That makes the orbiter land 7° nose up, and with
    /// level elevons it glides hands-off when the stability augmentation is off.
    /// </summary>
    static readonly Quaternion Rigged = Quaternion.Euler(2.5f, 0, 0);

    static readonly Quaternion Level = Quaternion.Identity, Upright = Quaternion.Euler(0, 0, 90);

    public static AerodynamicsModel Build()
    {
#pragma warning disable format
        //                     lift slope  least drag  drag by sin² α
        var wing     = Section(5,          0.015f,     0);
        var elevon   = Section(3.2f,       0.015f,     0);
        var fin      = Section(3,          0.015f,     1);
        var fuselage = Section(0.6f,       0,          1);
        var panel    = Wedge(  2,          0.015f,     1.8f);

        // The elevon strips are named as seen from ahead. The slivers at the tips only feel the airflow for the vortices.
        WingSection[] strips =
        [   //                       quarter-chord point        m²     chord
            Strip(wing,     Rigged,  new( -2,    0,      7.3f), 45,    12),
            Strip(wing,     Rigged,  new(  2,    0,      7.3f), 45,    12),
            Strip(wing,     Rigged,  new( -6,    0,     -1.2f), 60,    12),
            Strip(wing,     Rigged,  new(  6,    0,     -1.2f), 60,    12),
            Strip(wing,     Rigged,  new(-11.9f, 0,     -7),    0.01f, 1),
            Strip(wing,     Rigged,  new( 11.9f, 0,     -7),    0.01f, 1),
            Strip(elevon,   Level,   new(  4.5f, 0,     -9.5f), 27,    2, "leftInnerElevon"),
            Strip(elevon,   Level,   new(  9,    0,     -9.5f), 27,    2, "leftOuterElevon"),
            Strip(elevon,   Level,   new( -4.5f, 0,     -9.5f), 27,    2, "rightInnerElevon"),
            Strip(elevon,   Level,   new( -9,    0,     -9.5f), 27,    2, "rightOuterElevon"),
            Strip(panel,    Upright, new( -0.1f, 9,    -13.5f), 12.4f, 2, "leftRudder"),
            Strip(panel,    Upright, new(  0.1f, 9,    -13.5f), 12.4f, 2, "rightRudder"),
            Strip(fin,      Upright, new(  0,    7.7f, -11),    20,    5),
            Strip(fuselage, Upright, new(  0,    0,      2),    100,   5),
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

    /// <summary>
    /// One face of the split rudder. It does not stall, so the rudder still steers with the speedbrake wide open.
    /// </summary>
    static Airfoil Wedge(float liftSlope, float leastDrag, float dragRise) => Airfoil.Tabulate(aoa =>
    {
        float sin = float.SinPi(aoa / 180);
        return new(liftSlope * sin, leastDrag + dragRise * sin * sin, 0);
    });

    static WingSection Strip(
        Airfoil airfoil, Quaternion axes, Vector3 point, float area, float chord, string controlSurface = "") => new()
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
