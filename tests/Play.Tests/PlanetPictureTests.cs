/*
 * Renders planet views off-screen and judges the shaders by the colours, positions and averages of
 * the resulting pixels. Tests that need only the pixels go through Take, which opens a host, shows
 * a PlanetView, lets a callback furnish the scene, draws and checks for errors. Tests that also
 * need the planet, the camera or the menus keep a host of their own open. Pixels form one flat
 * array with the bottom row first, so index / Width is the row, index % Width the column, and a
 * higher row is further up the picture.
 */
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Scenes;
using Velmora.Scenes.Planet;
using Velmora.Workbench.Flying;
using Velmora.Workbench.Shots;

namespace Velmora.Play.Tests;

/// <summary>The world's shaders, judged by what they draw.</summary>
public class PlanetPictureTests
{
    const int Width = 640, Height = 480;

    /// <summary>
    /// 20:30 UTC is shortly after midday by the sun near longitude -118, which runs almost eight
    /// hours behind UTC. The shadow tests depend on that, so a new date or hour moves what they
    /// expect.
    /// </summary>
    static readonly DateTime Noon = new(2000, 8, 27, 20, 30, 0, DateTimeKind.Utc);
    static readonly PlanetView Desert = new(35.0, -117.7, 4000, Noon) { Heading = 238, Pitch = 10 };

    [Fact]
    public void GlobeHasItsTrueSizeAndABlueLimb()
    {
        // Used for the view and again in the radius below; the two must stay equal, or the pixel
        // width is turned into the wrong angle.
        const float fieldOfView = 62;
        var picture = Take(new PlanetView(0, -118, 7_000_000, Noon) { Pitch = 90, FieldOfView = fieldOfView });

        // The limb fades through half its brightness within a few kilometres of the ground.
        var equator = picture.AsSpan(Height / 2 * Width, Width).ToArray();
        // The middle row crosses the globe at its widest, so the first and last bright blue pixels
        // mark its two edges.
        int left = Array.FindIndex(equator, pixel => pixel.B > 110), right = Array.FindLastIndex(equator, pixel => pixel.B > 110);
        // Width in pixels over picture height equals the globe's radius over half the height, and
        // half the height spans the tangent of half the field of view. About 433 pixels give 433 /
        // 480 * tan(31°) = 0.542, whose arctangent is 28.5 degrees.
        double radius = double.RadiansToDegrees(Math.Atan((right - left + 1.0) / Height * double.TanPi(fieldOfView / 360)));
        // An earth radius of 6378 km seen from 7000 km up fills asin(6378 / 13378) = 28.5 degrees
        // to each side.
        Assert.Equal(28.5, radius, 0.2);
        Assert.True(equator[left].B > 1.2 * equator[left].R);
    }

    [Fact]
    public void BothPathsDrawTheSameNoon()
    {
        bool hasCompute = false;
        // Support is asked inside the callback, while the host that Take opens is still there, and
        // kept for the skip that follows.
        var plain = Take(Desert, _ => hasCompute = ComputeShader.IsSupported);
        Assert.SkipUnless(hasCompute, "This OpenGL has no compute shaders.");
        var computed = Take(Desert, planet => planet.Terrain.useComputeShaders = true);

        // With the bottom row first, the index from the end lies in the middle of the top row, in
        // the sky, and the plain index in the middle of the bottom row, on the ground.
        var (sky, ground) = (plain[^(Width / 2)], plain[Width / 2]);
        Assert.True(sky.B > sky.R + 40 && ground.R > ground.B, $"sky {sky}, ground {ground}");
        // Each pixel gives the mean difference of its three channels. The average over the picture
        // may reach 3 levels, so small local differences pass while a shift of the whole picture
        // does not.
        var differences = plain.Zip(computed, (a, b) => (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / 3.0);
        Assert.InRange(differences.Average(), 0, 3);
    }

    [Theory]
    [InlineData(34.905438, -117.883685)]
    [InlineData(32.9433, -106.4195)]
    [InlineData(28.614900, -80.694401)]
    public void DrawnAndFeltGroundAgreeAtTheSites(double latitude, double longitude)
    {
        using var host = OpenHost();
        var planet = (Desert with { Altitude = 7_000_000 }).Show(host);
        // The conversion takes longitude first, the reverse of this method's parameters. Swapped
        // values would name another place on the globe.
        var site = planet.Frame.geoid.GeodeticToEcef(longitude, latitude);
        Assert.True(planet.Terrain.GetElevationMeshOffset(site, out float offset));
        Assert.Equal(0, offset, 0.05);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(34.905438, -117.883685, 700)]
    [InlineData(32.9433, -106.4195, 1190)]
    public void VehicleCastsAShadowOnTheGround(double latitude, double longitude, double altitude)
    {
        // Pitch 90 looks straight down, from 60 m above the altitude given for the site.
        var view = new PlanetView(latitude, longitude, altitude + 60, Noon) { Pitch = 90 };
        var clear = Take(view);
        var shaded = Take(view, planet =>
        {
            // Seen from its edge, so that only its shadow shows.
            var wall = new SceneObject("Wall") { Layer = Layers.Vehicle };
            planet.Lights.CastVehicleShadowsAbout(wall.Child("Middle"));
            // The camera sits at the scene's origin, so the wall hangs 40 m below it and 20 m
            // above the site's altitude.
            wall.Transform.Position = new Vector3(0, -40, 0);
            var sheet = wall.Child("Sheet");
            sheet.Transform.LocalScale = new Vector3(30);
            sheet.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = planet.Lights.VehiclePaint(Color.White) });
        });

        // A pixel counts as shadow when its green falls below 70 % of the same pixel without the
        // wall, so the two pictures must share one view.
        int[] darkened = [.. Enumerable.Range(0, clear.Length).Where(i => shaded[i].G < 0.7 * clear[i].G)];
        // Between 15,360 and 76,800 of the 307,200 pixels: a missing shadow fails, and so does a
        // picture that went dark as a whole.
        Assert.InRange(darkened.Length, clear.Length / 20, clear.Length / 4);
        // Index 160,000 is in row 250, above the middle row 240, and passes; one dark pixel in the
        // lower half fails the test.
        Assert.All(darkened, pixel => Assert.True(pixel / Width > Height / 2, "The noon shadow points north."));
    }

    [Fact]
    public void AShadowFallsAsFarFromUnderTheVehicleAsTheSunsHeightSays()
    {
        // Afternoon, with the sun about 45 degrees high: a sheet 20 m over the runway, and the camera 40 m above it.
        const float FieldOfView = 70, CameraHeight = 60, SheetHeight = 20;
        var view = new PlanetView(34.905438, -117.883685, 760, Noon.AddHours(2.9)) { Pitch = 90, FieldOfView = FieldOfView };
        var clear = Take(view);
        // The host stays open here, unlike in Take, because the sun's direction is read from the
        // scene after the drawing.
        using var host = OpenHost();
        var planet = view.Show(host, planet =>
        {
            var sheet = new SceneObject("Sheet") { Layer = Layers.Vehicle };
            planet.Lights.CastVehicleShadowsAbout(sheet);
            // The camera is at the origin, 60 m above the ground, so a sheet 20 m up lies at y =
            // 20 - 60 = -40. The quarter turn lays the quad flat.
            sheet.Transform.SetPose(new Vector3(0, SheetHeight - CameraHeight, 0), Quaternion.Euler(90, 0, 0));
            sheet.Transform.LocalScale = new Vector3(8);
            sheet.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = planet.Lights.VehiclePaint(Color.White) });
        });
        host.Draw(3);
        var shaded = host.Screen.GetPixels();
        // The sun's forward vector points down at the land, so its negated Y is the sine of the
        // sun's height: -0.707 gives 45 degrees.
        float elevation = MathF.Asin(-planet.Lights.Sun.Transform.Forward.Y) * Scalar.RadToDeg;
        Assert.InRange(elevation, 43, 47);

        int[] darkened = [.. Enumerable.Range(0, clear.Length).Where(i => shaded[i].G < 0.7 * clear[i].G)];
        // The lower bound also keeps the averages below from running over an empty list, which
        // would throw.
        Assert.InRange(darkened.Length, 200, clear.Length / 4);
        // The tangent covered by one pixel: tan(35°) / 240 = 0.0029, or about 0.175 m on ground 60
        // m below.
        float perPixel = MathF.Tan(FieldOfView / 2 * Scalar.DegToRad) / (Height / 2f);
        // Half a pixel is added to measure from pixel centres, and half the width taken off so
        // that zero lies straight under the camera, and so under the sheet.
        double across = darkened.Average(i => i % Width + 0.5 - Width / 2.0) * perPixel;
        double along = darkened.Average(i => i / Width + 0.5 - Height / 2.0) * perPixel;
        double metres = CameraHeight * Math.Sqrt(across * across + along * along);
        // At 45 degrees a sheet 20 m up throws its shadow 20 m aside, about 114 pixels from the
        // centre. The result may be one metre out.
        Assert.Equal(SheetHeight / MathF.Tan(elevation * Scalar.DegToRad), metres, 1.0);
    }

    [Fact]
    public void FlatWorldIsDrawnBelowTheHorizonOnly()
    {
        using var host = OpenHost();
        var planet = (Desert with { Pitch = 0 }).Show(host);
        // The flat world shows only if the camera draws the Ground layer, so its bit is added and
        // the other layers are kept.
        Camera.Main!.CullingMask |= 1 << Layers.Ground;
        planet.Frame.flat = true;
        planet.Frame.fixedOrigin = new double3(1e6, 6000, 1e6);
        host.Draw(4);

        var rows = host.Screen.GetPixels().Chunk(Width).ToList();
        Assert.Empty(host.Errors);
        // At pitch 0 the horizon lies at row 240. Row 160 is below it and must be covered from
        // edge to edge.
        Assert.All(rows[Height / 3], pixel => Assert.NotEqual(0, pixel.B));
        // Three rows above the horizon, where blue must be exactly 0: nothing is drawn there.
        Assert.All(rows[Height / 2 + 3], pixel => Assert.Equal(0, pixel.B));
    }

    /// <summary>
    /// The shader lays each tile where its corners say; the shared grid's own unit square, at the scene's origin, is no
    /// measure of what a camera can see.
    /// </summary>
    [Fact]
    public void FlatWorldIsDrawnForACameraThatLooksAwayFromTheOrigin()
    {
        using var host = OpenHost();
        var planet = (Desert with { Heading = 90, Pitch = 20 }).Show(host, planet => planet.Frame.flat = true);
        var camera = Camera.Main!;
        camera.CullingMask |= 1 << Layers.Ground;
        camera.Transform.Position = new Vector3(200, 0, 0);
        planet.Frame.fixedOrigin = new double3(1e6, 3000, 1e6);
        host.Draw(4);

        var rows = host.Screen.GetPixels().Chunk(Width).ToList();
        Assert.Empty(host.Errors);
        Assert.All(rows[Height / 3], pixel => Assert.NotEqual(0, pixel.B));
    }

    [Fact]
    public void FadeDimsThePictureOnce()
    {
        var full = Take(Desert);
        var half = Take(Desert, _ =>
        {
            Shader.Globals.SetKeyword("ENABLE_POSTPROCESSING", true);
            Shader.Globals.SetFloat("_PostprocessingOpacity", 0.5f);
        });
        // One fade at opacity 0.5 halves the mean blue. Applied twice it would leave a quarter,
        // far outside the tolerance of 0.01.
        Assert.Equal(0.5, half.Average(pixel => pixel.B) / full.Average(pixel => pixel.B), 0.01);
    }

    /// <summary>The runway and the controls drawn on the land go dark with the land, as a flight is about to begin.</summary>
    [Fact]
    public void TheApproachMapFadesWithThePicture()
    {
        using var host = OpenHost();
        host.ShowHome();
        host.Click("New flight", "Plan the approach");
        host.StepSeconds(3);
        // Blackens the picture at once, and the two frames drawn next show the result with the
        // approach map still open.
        ApplicationMain.INSTANCE.picture.Black(ApplicationMain.INSTANCE);
        host.Draw(2);

        // Left of the sidebar, which is the interface's own and stays lit.
        const int worldWidth = Width / 2;
        var world = host.Screen.GetPixels().Chunk(Width).SelectMany(row => row.Take(worldWidth));
        Assert.Empty(host.Errors);
        Assert.All(world, pixel => Assert.True(pixel.R + pixel.G + pixel.B < 30, pixel.ToString()));
    }

    static OffscreenHost OpenHost()
    {
        var host = Pictures.Host(Width, Height);
        return host;
    }

    /// <summary>The pixels, bottom row first.</summary>
    static Color32[] Take(PlanetView view, Action<PlanetScene>? furnish = null)
    {
        // The pixels are read before the host is disposed at the end of the method, so the
        // returned array can be used without it.
        using var host = OpenHost();
        view.Show(host, furnish);
        host.Draw(3);
        Assert.Empty(host.Errors);
        return host.Screen.GetPixels();
    }
}
