/*
 * Places the buildings, convoys, distance boards and scrub of one airfield from fixed tables.
 * Airfields calls Build with an Estate whose frame is the site's first runway. The numbers after a
 * shape are metres to the right of the runway's middle, metres ahead of it and, where given, a
 * turn in degrees.
 */
using static Velmora.Scenes.Sites.Buildings.Architecture;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>The flight line at Edwards, in the frame of runway 22. Its aprons are in content/geography/eafb.txt.</summary>
static class Edwards
{
    const float LakeShore = -2550;

    /// <summary>
    /// Distances along the runway, on the same axis as the second number in the tables.
    /// </summary>
    static readonly float[] Taxiways = [-2200, -1100, 0, 2200];

    public static void Build(Estate estate)
    {
#pragma warning disable format
        estate.AddSolid("Main base",
            new(Hangar(110, 32, 120, White), 1870,   330,  90),
            new(Hangar(70, 22, 80, Sand),    1850,   110,  90),
            new(Hangar(70, 22, 80, Sand),    1850,   -20,  90),
            new(Offices(90, 3, 24, Sand),    1850,  -190,  90),
            new(ControlTower(50),            1815,  -330),
            new(Hangar(180, 30, 110, White), 1865,  -560,  90),
            new(Hangar(60, 20, 70, Grey),    1845,  -790,  90),
            new(Hangar(60, 20, 70, Sand),    1845,  -900,  90),
            new(Hangar(95, 28, 100, Sand),   1860, -1110,  90),
            new(Offices(120, 2, 30, White),  1850, -1330,  90),
            new(Hangar(85, 26, 90, White),   1855, -1560,  90),
            new(Shed(30, 8, 90, Sand),       1960,  -250),
            new(Shed(30, 8, 120, Grey),      1960,  -880),
            new(WaterTower(48),              2020,  -420),
            new(Tank(14, 13),                1930,   640),
            new(Tank(14, 13),                1930,   690),
            new(Tank(10, 11),                1975,   665));
        estate.AddSolid("South base",
            new(Hangar(100, 26, 90, Sand),  -1190,  -760, -90),
            new(Hangar(100, 26, 90, White), -1190,  -940, -90),
            new(Offices(70, 2, 22, Sand),   -1200, -1090,  90),
            new(Hangar(55, 18, 60, Grey),   -1190, -1250, -90),
            new(WaterTower(38),             -1300,  -600));
        // Lattice returns bare geometry without a colour, unlike the other kinds used here, so
        // Steel is applied in the table.
        estate.AddSolid("Research centre",
            new(Hangar(70, 24, 75, White),   4040, -2400),
            new(Offices(110, 3, 26, White),  4180, -2390),
            new(Hangar(60, 22, 70, White),   4320, -2400),
            new(Lattice(28, 32, 4, 0.5f).Colored(Steel), 4360, -2560));
#pragma warning restore format
        // Two convoys wait on the same side, one near either end: the first covers 2150 to 2213
        // ahead, the second -2240 to -2177.
        estate.Add("Beside the runway", [.. DistanceBoards(), .. Convoy(130, 2150), .. Convoy(130, -2240)]);
        // Scrub stays off the ground beyond the lake shore and within 130 metres of a taxiway: at
        // -1000 a plant is refused, being 100 from -1100, and at -900 it is allowed.
        estate.Plant("Scrub",
            Plants.Scrub(1300, 85, place => place.Y > LakeShore && Taxiways.All(ahead => Math.Abs(place.Y - ahead) > 130)));
    }
}
