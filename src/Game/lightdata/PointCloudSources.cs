namespace TAVO;

/// <summary>
/// Tables of light points. Runway positions are metres: x right of the centreline, y up and z in the landing direction,
/// with the threshold at z = -1524.
/// </summary>
public static partial class PointCloudSources
{
    const float papiG = 38 / 255f, papiB = 19 / 255f;
    const float m2ft = 3.2808399f;

    /// <summary>Position about the indicator's centre, the sine of the unit's angle, and three ones.</summary>
    public static readonly float[][] PAPI = [Unit(-60, 23), Unit(-20, 21), Unit(20, 19), Unit(60, 17)];

    /// <summary>Position and RGBA: the bar's 24 red lights, then the ball's three white ones.</summary>
    public static readonly float[][] BallBarLights =
    [
        .. from cluster in Steps(-200, -15, 6)
           from offset in Steps(-2.625, 1.75, 4)
           select new[] { Metres(cluster + offset), 2.6096f, Metres(-5300), 1, papiG, papiB, 1 },
        .. from x in Steps(-200.875, 0.875, 3)
           select new[] { Metres(x), 6.572f, Metres(-5800), 1, 1, 1, 1 },
    ];

    /// <summary>Position and RGB.</summary>
    public static readonly float[][] RunwayLights = [.. RunwayLayout().Select(Dimmed)];

    /// <summary>
    /// Unit direction and RGB, brightest first. Read from the star catalogue when it is first asked for, so that the
    /// airfield's tables do not depend on that file.
    /// </summary>
    public static float[][] StarLights => Stars.Rows;

    static float[] Unit(float feet, float degrees) => [feet / m2ft, 1, 0, MathF.Sin(float.DegreesToRadians(degrees)), 1, 1, 1];

    static float Metres(double feet) => (float)(feet * 0.3048);

    static IEnumerable<double> Steps(double first, double step, int count) =>
        Enumerable.Range(0, count).Select(i => first + i * step);
}
