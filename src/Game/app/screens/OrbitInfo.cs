/*
 * Turns the orbiter's earth-fixed position and the simulated clock into five lines of text on each
 * frame, with the speed taken from the static speedMph, which has to be kept up to date from
 * outside.
 */
using com.tavo.Geodesy;
using TAVO;
using Velmora.Engine.UI;

/// <summary>
/// The read-out of an orbit flight: clock, position, altitude and speed. Its content is laid out at double size.
/// </summary>
public sealed class OrbitInfo : SceneBehaviour
{
    const double kMilesPerMetre = 0.0006213712;
    const float kSpeedSmoothing = 0.01f;

    public static float speedMph;

    public Text time = null!, latitude = null!, longitude = null!, altitude = null!, speed = null!;

    /// <summary>Smoothed, miles per hour; 0 until the first value.</summary>
    public float displaySpeed;

    /// <summary>
    /// Each part is cut off, not rounded, so seconds do not carry into minutes: 28.5126 gives
    /// 28°30′45″. An angle of 0 takes the positive letter.
    /// </summary>
    public static string DMS(double _angle, string _positive, string _negative)
    {
        double magnitude = Math.Abs(_angle);
        int degrees = (int)magnitude;
        int minutes = (int)((magnitude - degrees) * 60);
        int seconds = (int)((magnitude - degrees - minutes / 60.0) * 3600);
        return $"{degrees:##0}°{minutes:00}′{seconds:00}″ {(_angle >= 0 ? _positive : _negative)}";
    }

    protected override void OnEnabled() => (Transform.LocalScale, displaySpeed) = (new(0.5f), 0);

    protected override void OnFrame()
    {
        // Closes 1 percent of the gap in each frame, so the smoothing depends on the frame rate;
        // the first value is taken whole.
        displaySpeed = displaySpeed == 0 ? speedMph : Scalar.Lerp(displaySpeed, speedMph, kSpeedSmoothing);
        double3 place =
            FixedReferenceFrame.INSTANCE.geoid.EcefToGeodetic(ApplicationMain.INSTANCE.orbiterImpl.mFixedNode.fixedPosition);
        DateTime now = QVState.global.settings.newFlight.startTime.value.AddSeconds(TavoTime.SimulatedTime);

        time.Value = $"{now:h:mm:ss} {(now.Hour < 12 ? "a.m." : "p.m.")} UTC";
        latitude.Value = DMS(place.y, "N", "S");
        longitude.Value = DMS(place.x, "E", "W");
        altitude.Value = $"{place.z * kMilesPerMetre:0,0.0} Miles Above Sea Level";
        // Rounded to the nearest hundred: 17,460 shows as 17,500.
        speed.Value = $"{Scalar.RoundToInt(displaySpeed * 0.01f) * 100:0,0} Miles Per Hour";
    }
}
