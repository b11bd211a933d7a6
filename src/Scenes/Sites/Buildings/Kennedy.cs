/*
 * Places the space centre's buildings, trees and bridges on the estate it is given, with Build as
 * the entry point. Places come in two forms: those near the runway are metres right and ahead with
 * a turn from the runway, while the rest are latitude, longitude and a bearing from north, which
 * At converts into the first form by way of Site and Heading. A change to the site's row in
 * LandingSites therefore shifts the second kind relative to the runway and leaves the first kind
 * where it is.
 */
using com.tavo.Geodesy;
using QV.DataBinding;
using Velmora.Scenes.Modelling;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static Velmora.Scenes.Sites.Buildings.Architecture;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>The space centre, in the frame of runway 33. Its roads and aprons are in content/geography/ksc.txt.</summary>
static class Kennedy
{
    static readonly GeodeticPosition Site = LandingSites.PlaceOf(ESite.KSC);
    static readonly float Heading = LandingSites.HeadingOf(EKscRunway.KSC33);

    public static void Build(Estate estate)
    {
        var quality = QVState.global.settings.qualitySettings;
        AddLandingFacility(estate);
        AddLaunchComplex(estate);
        // The group hangs beneath a child tied to the quality setting, so its shadow mesh and
        // colliders sit under that child too.
        AddIndustrialArea(estate.ShownWhile("All buildings", quality.kscAllBuildings));
        // Add gives the bridges no shadow casters and no colliders. AddSolid would put one box
        // round each whole model, filling the space beneath the arch.
        estate.ShownWhile("Bridges", quality.kscBridges).Add("Bridges",
            [At(28.6202, -80.7990, Bridge(980, 22), 53), At(28.5270, -80.7660, Bridge(920, 12), 90),
                At(28.5130, -80.6105, Bridge(420, 9), 125)]);
    }

#pragma warning disable format
    static void AddLandingFacility(Estate estate)
    {
        // Turns here are measured from the runway, not from north as in At, so 90 lays a model's z
        // axis across the runway.
        estate.AddSolid("Landing facility",
            new(ControlTower(33),                       470,  130),
            new(Offices(36, 2, 16, White),              470, -125),
            new(Hangar(62, 30, 76, White),              585, -1970, 90),
            new(Offices(40, 1, 16, Sand),               490, -2170, 90),
            new(Shed(22, 8, 34, Grey),                  500, -2340),
            new(Spaceport.MatingGantry(),               420, -2270, 90));
        estate.Add("Beside the runway", [.. DistanceBoards(), .. Convoy(350, -50)]);
        // Each TreeLine joins its points in order, so openings come from ending one line and
        // starting another: one stops at (580, 90) and the next begins at (580, -30), leaving 120
        // m free.
        estate.Plant("Woods",
        [
            Plants.TreeLine(new(-100, -2980), new(-285, -2950), new(-285, 2950), new(-100, 2980), new(-90, 3330)),
            Plants.TreeLine(new(-370, -2900), new(-390, 3100)),
            Plants.TreeLine(new(90, 3330), new(100, 2980), new(305, 2950), new(305, 250), new(580, 250), new(580, 90)),
            Plants.TreeLine(new(580, -30), new(580, -250), new(305, -250), new(305, -1730), new(650, -1730), new(650, -2450)),
            Plants.TreeLine(new(580, -2580), new(290, -2510), new(285, -2950), new(100, -2980)),
            Plants.TreeLine(new(400, 3100), new(390, 330)),
            Plants.TreeLine(new(400, -330), new(390, -1650)),
        ]);
    }

    static void AddLaunchComplex(Estate estate) => estate.AddSolid("Launch complex",
        At(28.5860, -80.6509, Spaceport.HighBay()),
        At(28.5850, -80.6509, Spaceport.LowBay()),
        At(28.5852, -80.6486, Offices(115, 6, 55, White), 135),
        At(28.5858, -80.6550, Hangar(60, 30, 60, White), 180),
        At(28.5866, -80.6550, Hangar(60, 30, 60, White)),
        At(28.5885, -80.6560, Hangar(50, 30, 60, White), 180),
        At(28.5828, -80.6535, Offices(100, 6, 40, Sand)),
        At(28.6083, -80.6043, Spaceport.LaunchPad()),
        At(28.6272, -80.6208, Spaceport.LaunchPad()),
        At(28.6104, -80.6022, WaterTower(88)),
        At(28.6293, -80.6187, WaterTower(88)));

    static void AddIndustrialArea(Estate estate) => estate.AddSolid("Industrial area",
        At(28.5243, -80.6510, Offices(260, 4, 40, White)),
        At(28.5235, -80.6465, Offices(200, 5, 70, Sand)),
        At(28.5228, -80.6465, Shed(50, 36, 190, White), 90),
        At(28.5235, -80.6425, Offices(130, 7, 110, White)),
        At(28.5190, -80.6560, Shed(60, 14, 150, Grey), 90),
        At(28.5185, -80.6500, Hangar(70, 30, 90, White)),
        At(28.5160, -80.6440, Hangar(45, 34, 60, White)),
        At(28.5205, -80.6600, WaterTower(50)),
        At(28.5235, -80.6820, Offices(120, 4, 80, White)),
        At(28.6050, -80.6700, Shed(70, 24, 140, White), 60),
        At(28.5834, -80.5829, Lattice(18, 75, 7, 0.7f).Colored(Grey)),
        At(28.5620, -80.5772, Lattice(18, 80, 7, 0.7f).Colored(Grey)),
        At(28.5317, -80.5668, Block(28, 95, 26).Clad(Finish.Siding, White)));
#pragma warning restore format

    /// <summary>A road deck along z that arches to a height, on piers.</summary>
    static Shape Bridge(float length, float height)
    {
        // Sixteen spans need 17 points, centred on z = 0; a length of 980 puts them 61.25 m apart.
        // The squared sine is 0 at both ends and 1 at point 8, and it levels off at the ends, so
        // the deck meets the ground without a kink.
        const int Spans = 16;
        Vector3[] deck = [.. Enumerable.Range(0, Spans + 1)
            .Select(i => new Vector3(0, height * MathF.Pow(MathF.Sin(MathF.PI * i / Spans), 2) - Footing / 2,
                length * i / Spans - length / 2))];
        // One pier stands under each deck point. Max holds the height at zero where the deck dips
        // below ground level.
        return Shape.Join([Shape.Sweep(deck, _ => Outline.Rectangle(18, 2.4f)),
            .. deck.Select(top => Block(12, MathF.Max(top.Y, 0), 2.5f).Moved(0, -1, top.Z))])
            .Colored(Concrete);
    }

    /// <param name="bearing">Of the model's z axis, degrees from north.</param>
    static Building At(double latitude, double longitude, Shape model, float bearing = 0)
    {
        // GeodeticToEcef takes longitude first, the reverse of At's own parameters.
        double3 site = Geoid.WGS84.GeodeticToEcef(Site.longitude, Site.latitude);
        Quaternion toRunway = (Geoid.WGS84.LocalFrameRotationAt(site) * Quaternion.Euler(0, Heading, 0)).Inverted;
        // Subtract in doubles before the cast: earth-centred coordinates run to millions of
        // metres, where a float is only good to about half a metre.
        Vector3 place = toRunway * (Vector3)(Geoid.WGS84.GeodeticToEcef(longitude, latitude) - site);
        // Y is dropped, as Building sets its model on the ground itself. A bearing of 90 becomes
        // 90 - 330.02 = -240.02, the same turn as 119.98.
        return new(model, place.X, place.Z, bearing - Heading);
    }
}
