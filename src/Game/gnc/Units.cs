namespace TAVO;

/// <summary>Conversions between the metric units of the physics and the feet and knots of navigation.</summary>
public static class Units
{
    public const float FeetPerMetre = 3.28084f;
    public const float MetresPerFoot = 0.3048f;
    public const float KnotsPerMetrePerSecond = 1.9438444f;
    public const float MetresPerSecondPerKnot = 0.5144444f;

    /// <summary>The acceleration that load factors and turn rates are reckoned with, m/s².</summary>
    public const float OneG = 9.81f;
}
