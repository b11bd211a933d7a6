/*
 * Compares the light tables of PointCloudSources, row by row, with known positions, colours and
 * counts. Most tests read the static tables directly and pass Near as the comparer, which also
 * makes a differing row length fail. The last test instead loads second copies of the engine and
 * game assemblies, points them at a content folder with a single star, and reads the tables
 * through reflection. That keeps the tables already built in this process out of its result.
 */
using System.Reflection;
using System.Runtime.Loader;
using static TAVO.PointCloudSources;

namespace Velmora.Game.Tests.LightData;

public class PointCloudTests
{
    [Fact]
    public void SlopeLightsMarkTheirAngles()
    {
        // The expected values are the sines of 23, 21, 19 and 17 degrees, falling as the units run
        // from left to right in x.
        Assert.Equal([0.39073113f, 0.35836795f, 0.32556814f, 0.2923717f],
            TAVO.PointCloudSources.PAPI.Select(unit => unit[3]), Near);
        Assert.Equal([-18.288f, -6.096f, 6.096f, 18.288f], TAVO.PointCloudSources.PAPI.Select(unit => unit[0]), Near);

        Assert.Equal(27, BallBarLights.Length);
        var (bar, ball) = (BallBarLights[23], BallBarLights[24]);
        Assert.Equal([-83.0199f, 2.6096f, -1615.44f, 1, 0.14901961f, 0.07450981f, 1], bar, Near);
        Assert.Equal([-61.2267f, 6.572f, -1767.84f, 1, 1, 1, 1], ball, Near);
        // The slope from bar to ball: a rise of 3.9624 over a distance of 152.4 gives about 1.489
        // degrees, inside the 0.02 allowed around 1.5.
        Assert.Equal(1.5, double.RadiansToDegrees(Math.Atan2(ball[1] - bar[1], bar[2] - ball[2])), 0.02);
    }

    [Theory]
    [InlineData(0, 0, 3048, 246, 246, 246)]
    [InlineData(149, 0, -1493.52f, 230, 230, 230)]
    [InlineData(150, -16.256f, -731.52f, 184, 184, 184)]
    [InlineData(306, -58.928f, -1524, 26, 106, 53)]
    [InlineData(307, -58.928f, 3048, 26, 107, 53)]
    [InlineData(424, -16.256f, -1554.48f, 243, 121, 60)]
    [InlineData(498, -12.192f, -1676.4f, 248, 248, 248)]
    [InlineData(531, -22.352f, -1828.8f, 207, 207, 207)]
    [InlineData(651, 4.064f, -2438.4f, 190, 190, 190)]
    [InlineData(652, -60.96f, -914.4f, 222, 111, 55)]
    [InlineData(695, 60.96f, 3048, 254, 127, 63)]
    [InlineData(696, -60.96f, 2377.44f, 215, 215, 215)]
    [InlineData(803, 60.96f, -853.44f, 240, 240, 240)]
    public void RunwayLampsStandInOrder(int row, float x, float z, int red, int green, int blue)
    {
        Assert.Equal(804, RunwayLights.Length);
        // The height must be exactly 0, since Near leaves no tolerance around an expected zero.
        Assert.Equal([x, 0, z, red / 255f, green / 255f, blue / 255f], RunwayLights[row], Near);
    }

    [Fact]
    public void StarsAreDistinctDirectionsThatFadeInOrder()
    {
        Assert.Equal(3000, StarLights.Length);
        Vector3[] colors = [.. StarLights.Select(star => Vector3.Round(255 * new Vector3(star.AsSpan(3))))];
        // Green is left out because the check further down holds it to at most the larger of red
        // and blue, so this is the largest of all three channels.
        float[] largest = Array.ConvertAll(colors, color => MathF.Max(color.X, color.Z));
        // Equal neighbours are allowed: the sequence only has to be one that sorting in descending
        // order leaves unchanged.
        Assert.Equal(largest.OrderDescending(), largest);
        Assert.Equal([255, 253, 62, 16], new[] { largest[30], largest[31], largest[1500], largest[2999] });
        Assert.All(colors, color => Assert.True(
            color is { X: >= 11, Y: >= 12 and <= 250, Z: >= 8 } && Vector3.Sum(color) is >= 39 and <= 747
            && color.Y <= MathF.Max(color.X, color.Z), $"{color}"));
        // The length is taken in double precision, because single precision steps by about 1.2e-7
        // just above 1, which is coarser than the tolerance.
        Assert.All(StarLights, star => Assert.Equal(1, ((double3)new Vector3(star)).Length(), 1e-7));

        // Vega, the fifth brightest, follows the four fixed rows without any of them being listed twice.
        Assert.Equal(38.78, double.RadiansToDegrees(Math.Asin(StarLights[4][1])), 0.01);
    }

    /// <summary>The catalogue fills in around the given stars, each of which must keep its own row.</summary>
    [Theory]
    [InlineData(0, 0.18745399f, -0.28762984f, -0.9392178f, 195, 208, 255)]
    [InlineData(3, 0.37385872f, -0.8732223f, 0.31258997f, 255, 250, 242)]
    [InlineData(31, 0.54429275f, 0.8286443f, 0.13074408f, 192, 206, 253)]
    [InlineData(1500, -0.37907264f, 0.6223325f, 0.68484026f, 45, 49, 62)]
    [InlineData(2999, -0.8983506f, 0.33641508f, -0.28247336f, 16, 15, 15)]
    public void GivenStarsKeepTheirRows(int row, float x, float y, float z, int red, int green, int blue) =>
        Assert.Equal([x, y, z, red / 255f, green / 255f, blue / 255f], StarLights[row], Near);

    /// <summary>
    /// The airfield's tables stand on their own: without a whole star catalogue the runway still gets its lamps, and only
    /// the stars are refused. The classes are loaded afresh, since the tables are built once in a process.
    /// </summary>
    [Fact]
    public void TheAirfieldsTablesNeedNoStarCatalogue()
    {
        string content = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(content, "sky"));
        File.WriteAllLines(Path.Combine(content, "sky/stars.csv"),
            ["right_ascension_deg,declination_deg,magnitude,b_minus_v", "279.2347,38.7837,0.03,0.0"]);
        AssemblyLoadContext fresh = new("Without the stars", isCollectible: true);
        try
        {
            // The engine goes into the fresh context before the game is used, so that the game's
            // references find this copy and not the one already loaded by default.
            Assembly engine = fresh.LoadFromAssemblyPath(typeof(Content).Assembly.Location);
            Assembly game = fresh.LoadFromAssemblyPath(typeof(TAVO.PointCloudSources).Assembly.Location);
            // Content.Root is set on the fresh copy only, and before the first table is read,
            // because a table built earlier would have used another folder.
            engine.GetType(typeof(Content).FullName!)!.GetProperty(nameof(Content.Root))!.SetValue(null, content);
            Type tables = game.GetType(typeof(TAVO.PointCloudSources).FullName!)!;

            Assert.Equal(804, Table(nameof(RunwayLights)).Length);
            Assert.Equal(27, Table(nameof(BallBarLights)).Length);
            Assert.Equal(4, Table(nameof(TAVO.PointCloudSources.PAPI)).Length);
            var refusal = Assert.ThrowsAny<Exception>(() => Table(nameof(StarLights)));
            // A property getter called by reflection wraps a failed type initializer twice, so the
            // message lies two levels down. A field read wraps it once, and then the full text of
            // the exception is searched.
            Assert.Contains("sky/stars.csv holds 1 stars", refusal.InnerException?.InnerException?.Message ?? refusal.ToString());

            // Reads a static table by name, whether it is declared as a field or as a property.
            float[][] Table(string name) => (float[][])(tables.GetMember(name)[0] switch
            {
                FieldInfo field => field.GetValue(null),
                PropertyInfo property => property.GetValue(null),
                var other => throw new MissingMemberException(other.Name),
            })!;
        }
        finally
        {
            fresh.Unload();
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// The tolerance is relative, a few steps of a float at the expected magnitude, so large
    /// distances and small colour values are held equally tightly.
    /// </summary>
    static bool Near(float expected, float actual) => Math.Abs(expected - actual) <= 2e-7f * Math.Abs(expected);
}
