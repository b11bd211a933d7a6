/*
 * Draws the head-up display from a hand-made HudConfig and checks the mesh that comes out. The
 * constructor first sets the global display state and camera mode. Draw then calls Redraw
 * directly, and Read turns the mesh's texture coordinates back into text through the atlas cells.
 * The flashing test instead puts the behaviour in a scene and steps the host.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Graphics;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Game.Tests.Displays;

public sealed class HudTests : IDisposable
{
    readonly HeadlessHost host = new();

    public HudTests()
    {
        QVState.global.game.display.planetDisplayState.value = QVState.Game.Display.EPlanetDisplayState.GAME;
        QVState.global.game.display.cameraMode.value = ECameraMode.PPOV;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 400 and 1000 a reading less than 10 feet past the step still shows it: 409 reads 400 but
    /// 410 reads 500, and 1009 reads 1000 but 1010 reads 1200. Lower down, 41 already goes up to
    /// 50. The R marks a radar altitude.
    /// </summary>
    [Theory]
    [InlineData(35.4f, true, "35R")]
    [InlineData(41, false, "50")]
    [InlineData(399, false, "400")]
    [InlineData(409, false, "400")]
    [InlineData(410, false, "500")]
    [InlineData(1009, false, "1000")]
    [InlineData(1010, true, "1200R")]
    public void TheDigitalAltitudeRoundsUpInStepsThatShrinkTowardTheGround(float feet, bool radar, string shown) =>
        Assert.Equal(shown, Read(new() { showDigitalAltitude = true, altitude = feet, altitudeIsRadar = radar }));

    [Fact]
    public void ReadoutsSpellTheirValues()
    {
        Assert.Equal("288", Read(new() { showDigitalAirspeed = true, airspeed = 287.6f }));
        // Accelerations are padded on the left to six characters, and a backtick stands where the
        // decimal point goes.
        Assert.Equal("  1`2g", Read(new() { showNormalAcceleration = true, normalAcceleration = 1.16f }));
        Assert.Equal(" -0`5g", Read(new() { showNormalAcceleration = true, normalAcceleration = -0.5f }));
        Assert.Equal("-12`0g", Read(new() { showNormalAcceleration = true, normalAcceleration = -12 }));
        Assert.Equal(
            "97G", Read(new() { showRolloutSpeed = true, rolloutSpeedIsGroundSpeed = true, groundspeed = 97, airspeed = 110 }));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    [InlineData(3, 30)]
    [InlineData(5, -45)]
    public void TheHorizonLineLiesOnTheTrueHorizontal(float pitch, float roll)
    {
        var attitude = Quaternion.Euler(-pitch, 0, -roll);
        var corners = Draw(new() { showHorizon = true, pitch = pitch, roll = roll }).Positions.ToArray();
        // Each corner is taken as a direction from the eye and turned by the attitude; its
        // elevation is 90 degrees less its angle from up. The line has thickness, so the middle of
        // the extremes is what must lie at zero.
        float[] elevations = [.. corners.Select(corner => 90 - Vector3.Angle(attitude * (corner with { Z = 8000 }), Vector3.Up))];
        Assert.Equal(0, (elevations.Min() + elevations.Max()) / 2, 0.1f);
    }

    [Fact]
    public void ARunwayThatReachesBehindTheEyeStaysInsideItsWindowAndAPointlikeOneDrawsNothing()
    {
        var corners = Draw(new()
        {
            showRunwayOverlay = true,
            runwayHud0 = new(-50, -10, -300),
            runwayHud1 = new(50, -10, -300),
            runwayHud2 = new(50, -10, 4000),
            runwayHud3 = new(-50, -10, 4000),
        }).Positions.ToArray();
        // Two corners lie behind the eye, where a plain perspective division would mirror them, so
        // the shape has to be cut to the window, whose side edges lie 850 from the middle.
        Assert.Equal(850, corners.Max(corner => MathF.Abs(corner.X)), 0.1f);

        var spot = new Vector3(0, 0, 100);
        var mesh = Draw(
            new() { showRunwayOverlay = true, runwayHud0 = spot, runwayHud1 = spot, runwayHud2 = spot, runwayHud3 = spot });
        Assert.Equal(0, mesh.VertexCount);
    }

    /// <summary>
    /// Each A takes six vertices, and the È at the end adds none.
    /// </summary>
    [Fact]
    public void ACrowdedPictureLosesNothing() =>
        Assert.Equal(200 * 6, Draw(new() { showTaemPhase = true, taemPhase = new string('A', 200) + 'È' }).VertexCount);

    [Fact]
    public void FlashingFollowsSimulatedTime()
    {
        var hud = new SceneObject("Display")
            .Add(new HudBehaviour { mHudConfig = new() { showBoresight = HudBehaviour.ElementVisibility.flash } });
        foreach (var (time, vertices) in new[] { (10.3f, 0), (10.6f, 6) })
        {
            TavoTime.SimulatedTime = time;
            host.Step(2);
            Assert.Equal(vertices, hud.mesh.VertexCount);
        }
    }

    [Fact]
    public void TransformsComposeAndInvert()
    {
        // A quarter turn takes (1, 0) to (0, -1), which the offset moves to (5, -3). TranslatedBy
        // acts before the turn: (4, 0) becomes (0, -4) and then (5, -6).
        var placed = float2x3.MakeRotationAndTranslation(MathF.PI / 2, 5, -2);
        Assert.Equal(0, Vector2.Distance(new(5, -3), placed * Vector2.UnitX), 1e-5f);
        Assert.Equal(0, Vector2.Distance(new(5, -6), placed.TranslatedBy(3, 0) * Vector2.UnitX), 1e-5f);
        Assert.Equal(0, Vector2.Distance(new(3, 4), placed.inverse * placed * new Vector2(3, 4)), 1e-5f);
        // The determinant is 1 * 4 - 2 * 2 = 0, so no inverse exists.
        Assert.Throws<SystemException>(() => new float2x3(1, 2, 2, 4, 0, 0).inverse);
    }

    static Mesh Draw(HudBehaviour.HudConfig config)
    {
        var hud = new HudBehaviour { mHudConfig = config };
        hud.Redraw();
        return hud.mesh;
    }

    /// <summary>Reads unclipped glyphs back from where their top left corners lie in the atlas.</summary>
    static string Read(HudBehaviour.HudConfig config) => string.Concat(
        from glyph in Draw(config).Uvs.ToArray().Chunk(6)
        let code = HudAtlas.Cells.Single(cell => new Vector2(cell.X, HudAtlas.Size - cell.Y) == glyph[0] * HudAtlas.Size).Code
        select code - HudAtlas.LargeZero is >= 0 and <= 9 and var digit ? (char)('0' + digit) : code);
}
