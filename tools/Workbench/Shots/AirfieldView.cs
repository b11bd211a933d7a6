using com.tavo.Geodesy;
using QV.DataBinding;
using Velmora.Scenes.Planet;
using Velmora.Scenes.Sites;
using Velmora.Workbench.Flying;

namespace Velmora.Workbench.Shots;

/// <summary>A view of a landing site without the orbiter.</summary>
/// <param name="Eye">Metres right of the runway's centreline, above the ground, and ahead of its centre.</param>
/// <param name="Target">What is looked at, in the same frame.</param>
/// <param name="Time">Universal time.</param>
public sealed record AirfieldView(string Runway, Vector3 Eye, Vector3 Target, DateTime Time)
{
    public float FieldOfView { get; init; } = 42;

    public PlanetScene Show(HeadlessHost host)
    {
        new FlightPlan(Runway) { Start = Time, WindKnots = 12, WindFrom = 290 }.Select();
        var approach = QVState.global.settings.newFlight.approach;
        GeodeticPosition site = LandingSites.PlaceOf(approach.site.value);
        double3 centre = Geoid.WGS84.GeodeticToEcef(site.longitude, site.latitude, site.altitude);
        Quaternion runway = Quaternion.Euler(0, LandingSites.HeadingOf(approach.runway.value), 0);

        double3 below = Geoid.WGS84.EcefToGeodetic(centre
            + Geoid.WGS84.LocalFrameRotationAt(centre) * runway * (double3)(Eye with { Y = 0 }));
        Vector3 look = (runway * (Target - Eye)).Normalized;
        var view = new PlanetView(below.y, below.x, site.altitude + Eye.Y, Time)
        {
            Heading = float.RadiansToDegrees(MathF.Atan2(look.X, look.Z)),
            Pitch = float.RadiansToDegrees(MathF.Asin(-look.Y)),
            FieldOfView = FieldOfView,
        };
        return view.Show(host, planet => Airfields.Build(LandingSites.Build(), planet.Lights));
    }
}
