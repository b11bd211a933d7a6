/*
 * Carries one set of readings by value from their source to the displays. In demonstration mode
 * FlightInstrumentBehaviour makes target sets with GenerateRandom and uses Lerp to glide from one
 * to the next; otherwise it copies the orbiter's set. Lerp names the fields one by one, so a new
 * field must be added there too or it stays at its default in every blended set.
 */
namespace TAVO.Instruments;

/// <summary>What the panel's instruments show at one moment. The fields and their order are part of the replay file.</summary>
public struct PrimaryFlightDisplay
{
    /// <summary>Degrees.</summary>
    public float Heading, Pitch, Roll, AdfHeading;

    public float AdfOffset;

    /// <summary>Equivalent airspeed, knots.</summary>
    public float Velocity;

    /// <summary>Angle of attack, degrees.</summary>
    public float Alpha;

    /// <summary>Feet above the runway.</summary>
    public float Altitude;

    /// <summary>
    /// The climb tapes read AltitudeDot, not this.
    /// </summary>
    public float VerticalSpeed;

    /// <summary>Normal load factor, g.</summary>
    public float Acceleration;

    public float DeltaIncline, XTrack;
    /// <summary>
    /// Text cannot be blended, so Lerp picks one side's. Null until a source sets it.
    /// </summary>
    public string? DAP, Throttle;
    public float KEAS;

    /// <summary>Sideslip, degrees.</summary>
    public float Beta;

    /// <summary>Fractions of full scale.</summary>
    public float glideslopeError, groundtrackError, bankError;

    /// <summary>Feet above the ellipsoid, and the first two derivatives of that.</summary>
    public float AltASL, AltitudeDot, AltitudeDoubleDot;

    public float Mach;

    /// <summary>
    /// Expects _t from 0 to 1: a pitch going from 0 to 40 is 10 at 0.25. The texts change over only
    /// past the middle, so at exactly 0.5 they are still those of _lhs.
    /// </summary>
    public static PrimaryFlightDisplay Lerp(in PrimaryFlightDisplay _lhs, in PrimaryFlightDisplay _rhs, float _t) => new()
    {
        Heading = Scalar.Lerp(_lhs.Heading, _rhs.Heading, _t),
        Pitch = Scalar.Lerp(_lhs.Pitch, _rhs.Pitch, _t),
        Roll = Scalar.Lerp(_lhs.Roll, _rhs.Roll, _t),
        AdfHeading = Scalar.Lerp(_lhs.AdfHeading, _rhs.AdfHeading, _t),
        AdfOffset = Scalar.Lerp(_lhs.AdfOffset, _rhs.AdfOffset, _t),
        Velocity = Scalar.Lerp(_lhs.Velocity, _rhs.Velocity, _t),
        Alpha = Scalar.Lerp(_lhs.Alpha, _rhs.Alpha, _t),
        Altitude = Scalar.Lerp(_lhs.Altitude, _rhs.Altitude, _t),
        VerticalSpeed = Scalar.Lerp(_lhs.VerticalSpeed, _rhs.VerticalSpeed, _t),
        Acceleration = Scalar.Lerp(_lhs.Acceleration, _rhs.Acceleration, _t),
        DeltaIncline = Scalar.Lerp(_lhs.DeltaIncline, _rhs.DeltaIncline, _t),
        XTrack = Scalar.Lerp(_lhs.XTrack, _rhs.XTrack, _t),
        DAP = _t > 0.5f ? _rhs.DAP : _lhs.DAP,
        Throttle = _t > 0.5f ? _rhs.Throttle : _lhs.Throttle,
        KEAS = Scalar.Lerp(_lhs.KEAS, _rhs.KEAS, _t),
        Beta = Scalar.Lerp(_lhs.Beta, _rhs.Beta, _t),
        glideslopeError = Scalar.Lerp(_lhs.glideslopeError, _rhs.glideslopeError, _t),
        groundtrackError = Scalar.Lerp(_lhs.groundtrackError, _rhs.groundtrackError, _t),
        bankError = Scalar.Lerp(_lhs.bankError, _rhs.bankError, _t),
        AltASL = Scalar.Lerp(_lhs.AltASL, _rhs.AltASL, _t),
        AltitudeDot = Scalar.Lerp(_lhs.AltitudeDot, _rhs.AltitudeDot, _t),
        AltitudeDoubleDot = Scalar.Lerp(_lhs.AltitudeDoubleDot, _rhs.AltitudeDoubleDot, _t),
        Mach = Scalar.Lerp(_lhs.Mach, _rhs.Mach, _t),
    };

    /// <summary>Readings for the instruments' demonstration mode.</summary>
    public static PrimaryFlightDisplay GenerateRandom()
    {
        // Drawn once because two fields use it: the vertical speed is 0.2 to 1 times the velocity.
        // It does not exceed 500, so the multifunction display stays on its slow velocity tape
        // during the demonstration.
        int speed = Dice.Range(0, 500);
        return new PrimaryFlightDisplay
        {
            Heading = Dice.Range(0, 360),
            Pitch = Dice.Range(-60, 60),
            Roll = Dice.Range(-70, 70),
            AdfHeading = Dice.Range(0, 360),
            AdfOffset = Dice.Range(-1, 1),
            Velocity = speed,
            Alpha = Dice.Range(-90, 90),
            Altitude = Dice.Range(0, 500_000),
            VerticalSpeed = speed * Dice.Range(0.2f, 1f),
            DeltaIncline = Dice.Range(0, 4000) / 0.01f,
            DAP = "AUTO",
            Throttle = "AUTO",
            KEAS = Dice.Range(0, 13320),
        };
    }
}
