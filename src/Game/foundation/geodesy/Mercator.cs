namespace com.tavo.Geodesy;

/// <summary>The Mercator projection of the unit sphere: x is the longitude in radians.</summary>
public static class Mercator
{
    const double kDegToRad = Math.PI / 180, kRadToDeg = 180 / Math.PI;

    public static double2 LongitudeLatitudeToMercator(in double _longitudeDeg, in double _latitudeDeg) =>
        new(_longitudeDeg * kDegToRad, Math.Log(Math.Tan(_latitudeDeg * kDegToRad / 2 + MathF.PI / 4)));

    public static void MercatorToLongitudeLatitude(in double2 _mercatorPos, out double _longitudeDeg, out double _latitudeDeg)
    {
        _longitudeDeg = _mercatorPos.x * kRadToDeg;
        _latitudeDeg = 2 * Math.Atan(Math.Exp(_mercatorPos.y)) * kRadToDeg - 90;
    }

    /// <summary>True length per projected length.</summary>
    public static double MercatorScale(in double _latitudeDeg) => Math.Cos(_latitudeDeg * kDegToRad);
}
