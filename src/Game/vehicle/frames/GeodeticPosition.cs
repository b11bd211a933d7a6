namespace com.tavo.Geodesy;

/// <summary>A place on the planet.</summary>
public class GeodeticPosition : DataAsset
{
    /// <summary>Degrees.</summary>
    public double latitude;
    /// <summary>Degrees.</summary>
    public double longitude;
    /// <summary>Metres above the ellipsoid.</summary>
    public double altitude;

    public double3 fixedPosition => FixedReferenceFrame.INSTANCE.geoid.GeodeticToEcef(longitude, latitude, altitude);
}
