/*
 * Lays out the runway's lamps in feet and converts each to a row of metres and RGB. RunwayLayout
 * fixes the order, and Dimmed takes a lamp's index as the key to its brightness, so inserting,
 * removing or moving lamps changes the brightness of those that follow.
 */
namespace TAVO;

public static partial class PointCloudSources
{
    // Feet.
    const double kThreshold = -5000, kFarEnd = 10_000, kEdge = 200, kLampSpacing = 20 / 3.0;
    const float kDimmest = 0.7f;

    readonly record struct Lamp(double X, double Z, Vector3 Color);

    static Vector3 White => Vector3.One;
    static Vector3 Green => new(0.125f, 0.5f, 0.25f);
    static Vector3 Orange => new(1, 0.5f, 0.25f);

    /// <summary>
    /// The groups begin at rows 0, 150, 306, 424, 478, 652 and 696, and end at 803. Brightness
    /// names several of these boundary rows by number.
    /// </summary>
    static IEnumerable<Lamp> RunwayLayout() =>
    [
        .. from z in Steps(kFarEnd, -100, 150) select new Lamp(0, z, White),
        .. SideBars(Steps(-2400, -100, 26), White),
        .. from x in Bar(59) from z in new[] { kThreshold, kFarEnd } select new Lamp(x, z, Green),
        .. SideBars(Steps(kThreshold - 100, -100, 9), Orange),
        .. from z in Steps(kThreshold - 100, -100, 30) from x in ApproachBar(kThreshold - z) select new Lamp(x, z, White),
        .. EdgePairs(Steps(0, 200, 11).SelectMany(run => new[] { -3000 - run, 8000 + run }), Orange),
        .. EdgePairs(Steps(7800, -200, 54), White),
    ];

    /// <summary>
    /// The count must be odd to be centred, since the halving is integer division: 5 lamps run from
    /// -13.3 to 13.3 feet.
    /// </summary>
    static IEnumerable<double> Bar(int lamps) => Steps(-(lamps - 1) / 2 * kLampSpacing, kLampSpacing, lamps);

    /// <summary>
    /// Distances are whole hundreds, so they match exactly. At 1000 feet the lamps 20 feet either
    /// side of the centre are left out, leaving 21; rounding absorbs the inexact spacing.
    /// </summary>
    static IEnumerable<double> ApproachBar(double beforeThreshold) => beforeThreshold switch
    {
        500 => Bar(13),
        1000 => Bar(23).Where(x => Math.Round(Math.Abs(x) / kLampSpacing) != 3),
        _ => Bar(5),
    };

    /// <summary>
    /// Six lamps per place, at 53.3, 60 and 66.7 feet on both sides.
    /// </summary>
    static IEnumerable<Lamp> SideBars(IEnumerable<double> places, Vector3 color) =>
        from z in places
        from x in Steps(8 * kLampSpacing, kLampSpacing, 3)
        from side in new[] { -1, 1 }
        select new Lamp(side * x, z, color);

    static IEnumerable<Lamp> EdgePairs(IEnumerable<double> places, Vector3 color) =>
        from z in places from x in new[] { -kEdge, kEdge } select new Lamp(x, z, color);

    static float[] Dimmed(Lamp lamp, int row)
    {
        // Truncation keeps whole 255ths: white at 246.5 becomes 246/255.
        Vector3 color = Vector3.Truncate(lamp.Color * Brightness(row)) / 255;
        return [Metres(lamp.X), 0, Metres(lamp.Z), color.X, color.Y, color.Z];
    }

    /// <summary>In 255ths. No two lamps burn quite alike; those not listed are spread evenly by the golden ratio.</summary>
    static float Brightness(int row) => row switch
    {
        0 => 246.5f,
        149 => 230.5f,
        150 => 184.5f,
        306 => 212.5f,
        307 => 214.5f,
        424 => 243.5f,
        498 => 248.5f,
        531 => 207.5f,
        651 => 190.5f,
        652 => 222.5f,
        695 => 254.5f,
        696 => 215.5f,
        803 => 240.5f,
        _ => 255 * float.Lerp(kDimmest, 1, row * 0.618034f % 1),
    };
}
