/*
 * Checks the landing sites in a full planet scene: lights against the sun, runway paint, the
 * assembly building's height and the texture memory of an approach. The constructor builds the
 * sites and airfields on a PlanetStage. Tests then use Visit to select a site's runway and move
 * the sky and camera there, and SetSun and SunWhen to run the start time on. Sun elevation depends
 * on the place that Visit gives the sky, so Visit comes before either of them.
 */
using com.tavo.Geodesy;
using com.tavo.Rendering;
using QV.DataBinding;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;
using Velmora.Scenes;
using Velmora.Scenes.Sites;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Game.Tests.World;

public sealed class AirfieldTests : IDisposable
{
    const float KilometresPerDegree = 111;

    readonly PlanetStage stage = new();
    LandingSites sites = null!;

    public AirfieldTests() => Scene.Assemble(() => Airfields.Build(sites = LandingSites.Build(), stage.Planet.Lights));

    static QVState.Settings Settings => QVState.global.settings;
    static Lighting Lights => Assert.Single(Scene.FindAll<Lighting>());

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(ESite.KSC, 4.9, 1.0)]
    [InlineData(ESite.EAFB, 4.0, 0.5)]
    [InlineData(ESite.WSSH, 3.5, 0.2)]
    public void LightsComeOnAsTheSunSinks(ESite site, double runwayLightsBelow, double floodlightsBelow)
    {
        Visit(site);
        SetSun(site, 8);
        Assert.False(Lights.nightLights[0].Active);
        // SunWhen carries on from where the sun stands, so the runway lights must be awaited
        // first: their threshold is the higher one at each site. The sun sinks at most 0.0625
        // degrees per 15 s step, well within the tolerance of 0.15.
        Assert.Equal(runwayLightsBelow, SunWhen(() => Lights.nightLights[0].Active), 0.15);
        Assert.False(Shader.Globals.HasKeyword("ENABLE_XENON_CRISSCROSS"));
        Assert.Equal(floodlightsBelow, SunWhen(() => Lighting.xenonsEnabled), 0.15);
        Assert.True(Shader.Globals.HasKeyword("ENABLE_XENON_CRISSCROSS"));
        Assert.Empty(stage.Host.Errors);
    }

    [Fact]
    public void SlopeLightsFollowTheQualitySettingAndAllAreOffOverTheGlobe()
    {
        Visit(ESite.KSC);
        SetSun(ESite.KSC, -10);
        // The night groups come first in this list, and hiding the point lights puts out its last
        // two entries.
        SceneObject[] groups = [.. Lights.nightLights, .. Lights.dayLights];
        Assert.Equal([true, true, true, true], groups.Select(group => group.Active));

        Settings.qualitySettings.pointLights.value = QVState.EBooleanHideShow.HIDE;
        stage.Host.Step();
        Assert.Equal([true, true, false, false], groups.Select(group => group.Active));

        QVState.global.game.display.planetDisplayState.value = EPlanetDisplayState.SITE_SELECTION;
        stage.Host.Step();
        Assert.DoesNotContain(groups, group => group.Active);
    }

    [Fact]
    public void OnlyTheSelectedSiteHasItsRunwayPainted()
    {
        foreach (ESite site in Enum.GetValues<ESite>())
        {
            Visit(site);
            // Exactly one decal in the whole scene may hold a tile texture, so moving to the next
            // site must also clear the one before.
            var decal = Assert.Single(Scene.FindAll<TerrainDecal>(), decal => decal.tileTexture is not null);
            Assert.Same(sites[site].Root, decal.GetInParents<LandingSite>()!.Owner);
            Assert.Same(decal.decalTexture, Shader.Globals.GetTexture("_RunwayMarkingsDecalTexture"));
        }
    }

    [Fact]
    public void AssemblyBuildingStandsSolidWhereTheMapHasIt()
    {
        Visit(ESite.KSC);
        double3 above = stage.Frame.geoid.GeodeticToEcef(-80.6509, 28.5860, 1000);
        // With the physics origin at the point 1000 m up, the ray can start at zero, and its
        // length subtracted from 1000 is the height of the roof. The mask keeps to the scenery
        // layer, so terrain on another layer cannot answer for the building.
        stage.Frame.physicsOrigin = above;
        var down = new Ray(Vector3.Zero, (Vector3)stage.Frame.geoid.GravityDirection(above));
        Assert.True(PhysicsWorld.Raycast(down, out RayHit roof, layerMask: 1 << Layers.Scenery));
        Assert.Equal(165, 1000 - roof.Distance, 5.0);
    }

    /// <summary>
    /// The cache puts out the least recently used texture whenever its count passes the budget, so its count alone always
    /// fits. What the drawn tiles hold must fit too: every texture that a tile is drawn with is still loaded, and all of
    /// them together, each with a full chain of mipmaps, take no more than the budget.
    /// </summary>
    [Theory]
    [InlineData(ESite.EAFB)]
    [InlineData(ESite.WSSH)]
    [InlineData(ESite.KSC)]
    public void TilesOfTheFinalApproachFitTheTextureCache(ESite site)
    {
        const long budget = 256 << 20;
        stage.Terrain.forceTextureLoad = true;
        GeodeticPosition place = LandingSites.PlaceOf(site);
        Vector3 along = Quaternion.Euler(0, sites[site].Runways[0].Heading, 0) * Vector3.Forward;
        // Negative distances lie before the runway along its heading, positive ones beyond it. The
        // camera stands 260 m higher for each kilometre away, so 12 km out it is 3,120 m above the
        // site.
        foreach (int kilometres in new[] { -12, -6, -2, 2, 6, 12 })
        {
            Vector3 degrees = along * kilometres / KilometresPerDegree;
            // Meridians draw together away from the equator, so the eastward offset is divided by
            // the cosine of the latitude; at 60 degrees it would double. CosPi multiplies by pi
            // itself, hence the division by 180.
            stage.LookFrom(place.latitude + degrees.Z, place.longitude + degrees.X / double.CosPi(place.latitude / 180),
                place.altitude + 260 * Math.Abs(kilometres));
            Assert.InRange(ManagedTexture.mTotalBytes, 0, budget);

            // Tiles may share a texture or lack one, so nulls are dropped and each texture is
            // counted once.
            Texture[] drawn = [.. stage.DrawnTiles
                .SelectMany(tile => new Texture?[] { tile.colorTexture, tile.elevationTexture, tile.reliefTexture })
                .OfType<Texture>().Distinct()];
            Assert.NotEmpty(drawn);
            Assert.DoesNotContain(drawn, texture => !texture.IsAlive);
            Assert.InRange(drawn.Sum(BytesWithMipmaps), 0, budget);
        }

        static long BytesWithMipmaps(Texture texture)
        {
            // Formats not named here count as 16 bytes, the largest size in the list. A 512 by 512
            // Rgba8 texture comes to 1,048,576 bytes, or 1,398,101 with its mipmaps.
            int bytesPerTexel = texture.Format switch
            {
                TextureFormat.Rg8 => 2,
                TextureFormat.Rgba8 => 4,
                TextureFormat.RgbaHalf => 8,
                _ => 16,
            };
            // 1 + 1/4 + 1/16 + ... of the texels of the full picture.
            return (long)texture.Width * texture.Height * bytesPerTexel * 4 / 3;
        }
    }

    /// <summary>Once the tiles under the final approach are in, nothing more is read and nothing is put out.</summary>
    [Theory]
    [InlineData(ESite.EAFB)]
    [InlineData(ESite.WSSH)]
    [InlineData(ESite.KSC)]
    public void TextureCacheSettlesOnFinal(ESite site)
    {
        GeodeticPosition place = LandingSites.PlaceOf(site);
        Vector3 before = Quaternion.Euler(0, sites[site].Runways[0].Heading, 0) * Vector3.Forward * -6 / KilometresPerDegree;
        stage.LookFrom(place.latitude + before.Z, place.longitude + before.X / double.CosPi(place.latitude / 180),
            place.altitude + 1560);
        // Loading has to finish first, or the total taken below would still be growing.
        stage.Host.StepUntil(() => stage.Terrain.allTexturesLoaded, withinSeconds: 300);

        long settled = ManagedTexture.mTotalBytes;
        Assert.InRange(settled, 1, 256 << 20);
        // If the view needed more than the budget, textures would be put out and read again in
        // turn, and the total or the loaded flag would waver within these 120 frames.
        for (int frame = 0; frame < 120; frame++)
        {
            stage.Host.Step();
            Assert.True(stage.Terrain.allTexturesLoaded);
            Assert.Equal(settled, ManagedTexture.mTotalBytes);
        }
    }

    void Visit(ESite site)
    {
        Settings.newFlight.approach.runway.value = sites[site].Runways[0].Id;
        GeodeticPosition place = LandingSites.PlaceOf(site);
        // SetPosition takes longitude first, whereas LookFrom takes latitude first.
        stage.Planet.Sky.Astronomy.SetPosition((float)place.longitude, (float)place.latitude, false);
        stage.LookFrom(place.latitude, place.longitude, place.altitude + 100);
    }

    /// <summary>
    /// The y part of the sun's direction is the sine of its elevation, so 0.5 means 30 degrees. It
    /// is worked out from the start time in the settings, so it changes without a host step.
    /// </summary>
    double SunElevation() =>
        double.RadiansToDegrees(
            Math.Asin(stage.Planet.Sky.Astronomy.GetSunDirection(Settings.newFlight.startTime.value.Ticks).Y));

    /// <summary>Sets the start time to the evening on which the sun has sunk to so many degrees.</summary>
    void SetSun(ESite site, double degrees)
    {
        // Taking longitude / 15 hours from 14:00 UTC gives about two in the afternoon by the sun
        // at any site; at 80.65 degrees west that is near 19:23 UTC. From there the sun only sinks
        // towards evening, so stepping by minutes reaches the wanted elevation from above.
        var start = Settings.newFlight.startTime;
        start.value = new DateTime(2000, 8, 27, 14, 0, 0, DateTimeKind.Utc).AddHours(-LandingSites.PlaceOf(site).longitude / 15);
        while (SunElevation() > degrees)
            start.value = start.value.AddMinutes(1);
        // The loop changes only the setting; this step lets the scene respond to it.
        stage.Host.Step();
    }

    double SunWhen(Func<bool> happened)
    {
        // The limit of -5 degrees ends the loop when the event never comes, and the returned
        // elevation then misses the expected threshold and fails the test.
        while (!happened() && SunElevation() > -5)
        {
            Settings.newFlight.startTime.value = Settings.newFlight.startTime.value.AddSeconds(15);
            stage.Host.Step();
        }
        return SunElevation();
    }
}
