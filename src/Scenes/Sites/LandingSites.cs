using com.tavo.Geodesy;
using QV.DataBinding;
using QV.Physics;
using QV.Utils;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace Velmora.Scenes.Sites;

/// <summary>One direction of a runway.</summary>
/// <param name="Id">A member of the site's runway enumeration.</param>
/// <param name="Heading">True, degrees.</param>
/// <param name="Frame">At the runway's centre on the surface with +z the landing direction; always active.</param>
/// <param name="WhenSelected">The same frame, active only while this is the selected runway.</param>
public sealed record RunwayNodes(Enum Id, float Heading, SceneObject Frame, SceneObject WhenSelected);

/// <param name="Id">Which site this is.</param>
/// <param name="Root">At the runway's centre with its axes east, up and north. It must stay active.</param>
/// <param name="Runways">In the order of the site's runway enumeration.</param>
public sealed record SiteNodes(ESite Id, SceneObject Root, RunwayNodes[] Runways);

/// <summary>The three sites and their six runways, as far as flying needs them.</summary>
public sealed record LandingSites(SceneObject Root, SiteNodes[] Sites)
{
#pragma warning disable format
    static readonly Place[] Places =
    [   //              latitude   longitude    metres  time zone           runway               true heading  opposite
        new(ESite.EAFB, 34.905438, -117.883685, 700,    TimeZones.Pacific,  EEafbRunway.EAFB22L, 238.23f,      EEafbRunway.EAFB04R),
        new(ESite.WSSH, 32.9433,   -106.4195,   1190,   TimeZones.Mountain, EWsshRunway.WSSH35,  0,            EWsshRunway.WSSH17),
        new(ESite.KSC,  28.614900, -80.694401,  3.125,  TimeZones.Eastern,  EKscRunway.KSC33,    330.02f,      EKscRunway.KSC15),
    ];
#pragma warning restore format

    public SiteNodes this[ESite site] => Sites[(int)site];

    /// <summary>The true heading of a runway, degrees.</summary>
    public static float HeadingOf(Enum runway) =>
        Array.Find(Places, place => place.Runway.Equals(runway))?.Heading
        ?? (Places.Single(place => place.Opposite.Equals(runway)).Heading + 180) % 360;

    /// <summary>The centre of a site's runway.</summary>
    public static GeodeticPosition PlaceOf(ESite site)
    {
        Place place = Places[(int)site];
        return new() { latitude = place.Latitude, longitude = place.Longitude, altitude = place.Altitude };
    }

    public static LandingSites Build()
    {
        var root = new SceneObject("Landing sites");
        var sites = Array.ConvertAll(Places, place => BuildSite(root, place));

        // It copies what exists when it is created, so it comes after the sites.
        new SceneObject("Landing sites in the physics frame").Add<QVReplicateHierarchy>();
        return new LandingSites(root, sites);
    }

    static SiteNodes BuildSite(SceneObject root, Place place)
    {
        var site = root.Child(place.Id.ToString());
        site.Add(new FixedPositionNode { initialPosition = PlaceOf(place.Id) });
        site.Add(new LandingSite { glideslope = BuildGlideSlope(site), timezoneName = place.TimeZone });
        RunwayNodes[] runways = [BuildRunway(site, place.Id, place.Runway), BuildRunway(site, place.Id, place.Opposite)];
        return new SiteNodes(place.Id, site, runways);
    }

    static SceneObject BuildGlideSlope(SceneObject site)
    {
        var glideSlope = site.Child("Glide slope");
        glideSlope.Active = false;
        glideSlope.Add<MeshRenderer>();
        return glideSlope;
    }

    static RunwayNodes BuildRunway(SceneObject site, ESite siteId, Enum id)
    {
        float heading = HeadingOf(id);
        var approach = QVState.global.settings.newFlight.approach;
        var frame = site.Child($"{id} frame", Vector3.Zero, Quaternion.AngleAxis(heading, Vector3.UnitY));
        var atSelectedSite = frame.ChildWhile("Site is selected", approach.site, siteId);
        var selected = atSelectedSite.ChildWhile(id.ToString(), approach.runway, id);
        selected.Add<QVSceneRunwayReference>();
        selected.Add(new QVReplicateNode { createNavigationReference = true });
        return new RunwayNodes(id, heading, frame, selected);
    }

    sealed record Place(
        ESite Id, double Latitude, double Longitude, double Altitude, string TimeZone, Enum Runway, float Heading, Enum Opposite);
}
