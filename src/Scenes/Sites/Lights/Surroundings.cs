/*
 * Scatters lamps at random inside the boxes of a fixed table and yields those of one site, in the
 * frame of its first runway. RunwayLights takes such a mesh of surroundings and turns it to suit
 * the runway in use.
 */
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace Velmora.Scenes.Sites.Lights;

/// <summary>
/// The lamps around an airfield. The terrain has its own glow, but that lies flat and is lost from low down, where a
/// pilot needs lights to see the horizon by.
/// </summary>
static class Surroundings
{
    static readonly Color Sodium = new(1, 0.68f, 0.32f), Mercury = new(0.85f, 0.95f, 1), Warning = new(1, 0.12f, 0.06f);

    /// <summary>Metres in the frame of the site's first runway: the middle, and how far the lamps spread each way.</summary>
    readonly record struct Cluster(ESite Site, Vector3 Middle, Vector3 Spread, int Lamps, bool IsWarning = false);

#pragma warning disable format
    /// <summary>
    /// Spread reaches both ways from Middle: the first row covers 1782 to 1798 across, 12 to 20 up
    /// and -1820 to 680 along. A default spread pins a lamp exactly to Middle, as for the warning
    /// lamps over the mast at (-700, -240) and the control tower at (470, 130), which must follow
    /// those buildings if they move.
    /// </summary>
    static readonly Cluster[] Clusters =
    [
        new(ESite.EAFB, new(1790, 16, -570),       new(8, 4, 1250),     36),
        new(ESite.EAFB, new(2700, 9, -200),        new(700, 2, 1400),   130),
        new(ESite.EAFB, new(-1300, 12, -900),      new(250, 4, 480),    26),
        new(ESite.EAFB, new(4250, 12, -2200),      new(320, 4, 330),    30),
        new(ESite.EAFB, new(4650, 9, 2750),        new(700, 2, 800),    80),
        new(ESite.EAFB, new(9500, 110, 24_500),    new(1500, 5, 2200),  60),
        new(ESite.EAFB, new(-8500, 110, 33_500),   new(5000, 15, 5000), 260),
        new(ESite.EAFB, new(8500, 30, -10_900),    new(600, 2, 600),    26),
        new(ESite.EAFB, new(1815, 56, -330),       default,             1, IsWarning: true),
        new(ESite.WSSH, new(-590, 8, -380),        new(110, 3, 130),    12),
        new(ESite.WSSH, new(-700, 31, -240),       default,             1, IsWarning: true),
        new(ESite.WSSH, new(31_800, 130, -12_000), new(1200, 5, 1200),  50),
        new(ESite.WSSH, new(43_000, 200, -4800),   new(1500, 20, 4000), 110),
        new(ESite.KSC,  new(470, 14, -2130),       new(130, 3, 230),    14),
        new(ESite.KSC,  new(430, 10, 0),           new(80, 2, 130),     6),
        new(ESite.KSC,  new(1800, 12, -5200),      new(520, 4, 620),    90),
        new(ESite.KSC,  new(7270, 40, -5040),      new(110, 35, 110),   22),
        new(ESite.KSC,  new(6910, 40, -2410),      new(110, 35, 110),   22),
        new(ESite.KSC,  new(-1800, 10, -11_300),   new(1100, 3, 900),   90),
        new(ESite.KSC,  new(-9900, 14, 9400),      new(800, 4, 1700),   90),
        new(ESite.KSC,  new(-11_600, 14, 5000),    new(1100, 4, 2200),  160),
        new(ESite.KSC,  new(-13_100, 14, 400),     new(1100, 4, 2000),  130),
        new(ESite.KSC,  new(2083, 166, -4901),     new(70, 0, 70),      4, IsWarning: true),
        new(ESite.KSC,  new(470, 39, 130),         default,             1, IsWarning: true),
    ];
#pragma warning restore format

    public static IEnumerable<Lamp> Of(ESite site)
    {
        // A fixed seed gives a site the same lamps on each call. The query is lazy and shares
        // these dice, so going through one result twice would give two different layouts; call
        // again or keep the lamps in an array.
        var dice = new Random((int)site);
        // From -1 up to, but not including, 1.
        float Either() => 2 * dice.NextSingle() - 1;
        // About one lamp in four is Mercury, and brightness runs from 0.5 to 1.
        Color Lamplight() => (dice.Next(4) == 0 ? Mercury : Sodium) * (0.75f + 0.25f * Either());
        // Lamps draw from the dice in table order, so adding, removing or resizing a cluster also
        // changes the later clusters of the same site. Warning lamps skip the draws for colour.
        return
            from cluster in Clusters
            where cluster.Site == site
            from _ in Enumerable.Range(0, cluster.Lamps)
            let place = cluster.Middle + cluster.Spread * new Vector3(Either(), Either(), Either())
            select new Lamp(place, cluster.IsWarning ? Warning : Lamplight(), Glare: 1.6f);
    }
}
