namespace com.tavo.Geodesy;

public class GeoidAsset : DataAsset
{
    /// <summary>Metres; the major axis must not be the shorter.</summary>
    public double semiMajorAxis, semiMinorAxis;

    public Geoid MakeGeoid() => Geoid.GeoidWithAxes(semiMajorAxis, semiMinorAxis);
}
