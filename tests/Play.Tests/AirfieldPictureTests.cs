using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Shots;

namespace Velmora.Play.Tests;

/// <summary>The runway and its lights, judged by what a pilot sees.</summary>
public class AirfieldPictureTests
{
    const int Width = 640, Height = 480;

    static readonly DateTime Noon = new(2000, 8, 27, 18, 0, 0, DateTimeKind.Utc), Midnight = Noon.AddHours(12);

    [Theory]
    [InlineData(16, "RRRR")]
    [InlineData(20, "RRWW")]
    [InlineData(24, "WWWW")]
    public void PapiShowsTheGlideSlope(float degrees, string expected)
    {
        Vector3 papi = new(0, 0, -4572), eye = papi + Quaternion.Euler(degrees, 0, 0) * Vector3.Back * 3000;
        var picture = Take(new AirfieldView("EAFB22L", eye, papi, Midnight) { FieldOfView = 5 });

        // The brightest pixel of each column, with the gaps between the lights as spaces.
        var columns = Enumerable.Range(0, Width)
            .Select(x => Enumerable.Range(0, Height).Select(y => picture[y * Width + x]).MaxBy(p => p.R));
        string row = string.Concat(columns.Select(pixel => pixel.R < 200 ? ' ' : pixel.G < 100 ? 'R' : 'W'));
        Assert.Equal(expected, string.Concat(row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(light => light[0])));
    }

    /// <summary>On the inner glide slope the white ball sits on the red bar; below it the nearer ball rises over the bar.</summary>
    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(1.0f, 1)]
    [InlineData(2.0f, -1)]
    public void BallLinesUpWithTheBarOnTheInnerGlideSlope(float degrees, int ballAboveBar)
    {
        Vector3 bar = new(-72.5f, 2.6096f, -1615.44f), ball = new(-60.96f, 6.572f, -1767.84f);
        Vector3 eye = bar + Quaternion.Euler(degrees, 0, 0) * Vector3.Back * 3000;
        var picture = Take(new AirfieldView("KSC33", eye, (bar + ball) / 2, Midnight) { FieldOfView = 1 });

        // Rows are counted from the bottom, so a larger mean row lies higher in the picture. Half a degree off the
        // slope parts them by about 12 pixels; the edge lamps in line behind the ball are never as white as it is.
        static bool IsRed(Color32 pixel) => pixel.R > 200 && pixel.G < 120;
        static bool IsWhite(Color32 pixel) => pixel is { R: > 250, G: > 250, B: > 250 };
        double barRow = MeanRow(picture, IsRed), ballRow = MeanRow(picture, IsWhite);
        if (ballAboveBar == 0)
            Assert.Equal(barRow, ballRow, 3.0);
        else
            Assert.True(ballAboveBar * (ballRow - barRow) > 8, $"ball row {ballRow}, bar row {barRow}");
    }

    static double MeanRow(Color32[] picture, Func<Color32, bool> isLit)
    {
        int[] rows = [.. Enumerable.Range(0, picture.Length).Where(i => isLit(picture[i])).Select(i => i / Width)];
        Assert.NotEmpty(rows);
        return rows.Average();
    }

    /// <summary>From straight above a corner, the outer edges of the white lines cross in the middle of the picture.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void PaintedRunwayHasItsTrueSize(int end)
    {
        const float EyeHeight = 100, MetresPerPixel = 0.1f;
        Vector3 corner = end * new Vector3(-45.72f, 0, 2286);
        var picture = Take(new AirfieldView("KSC33", corner with { Y = EyeHeight }, corner - new Vector3(0, 0, end * 0.1f), Noon)
        {
            FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(MetresPerPixel * Height / 2 / EyeHeight)),
        });

        // The runway lies to the left of the middle and above it.
        static bool IsWhite(Color32 pixel) => pixel.B > 185;
        int side = Array.FindLastIndex(picture[(Width * (Height / 2 + 60))..][..(Width / 2 + 50)], IsWhite) + 1;
        int threshold = Enumerable.Range(0, Height).First(y => IsWhite(picture[y * Width + Width / 2 - 100]));
        Assert.Equal(0, (side - Width / 2) * MetresPerPixel, 0.4);
        Assert.Equal(0, (threshold - Height / 2) * MetresPerPixel, 0.8);
    }

    /// <summary>The pixels, bottom row first.</summary>
    static Color32[] Take(AirfieldView view)
    {
        using var host = Pictures.Host(Width, Height);
        view.Show(host);
        host.Draw(3);
        Assert.Empty(host.Errors);
        return host.Screen.GetPixels();
    }
}
