/*
 * Exercises the terrain's choice of tiles, its textures, its collider, its tile mesh and its sky
 * against a PlanetStage. The stage takes a path filter that decides which tile files exist, so a
 * test can leave levels or whole bundles out and watch what is drawn instead. Most tests move the
 * viewpoint with LookFrom or by setting the frame's origin, step the host, and then read
 * DrawnTiles or the logged errors. Frames matter throughout: a changed setting or origin shows
 * only once a later pass has run.
 */
using com.tavo.Rendering;
using QV.DataBinding;
using Velmora.Engine.Physics;
using static com.tavo.Rendering.TavoTerrain;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Game.Tests.World;

public class TerrainTests
{
    static bool LevelZero(string path) => PlanetStage.LevelOf(path) == 0;

    [Fact]
    public void TilesGetFinerTowardTheGround()
    {
        using var stage = new PlanetStage(LevelZero);
        // GeodeticToEcef takes longitude before latitude, while LookFrom takes latitude first;
        // swapping them compiles and lands somewhere else.
        Tile SeedAt(double altitude) =>
            stage.Terrain.GetTileAt(stage.Frame.geoid.GeodeticToEcef(-80.69501, 28.615897, altitude), -1);

        Assert.Equal(new Tile(0, 11, column: 1191, row: 457), SeedAt(3));
        // The altitudes bracket the steps: level 11 turns to 10 between 6,800 and 6,900 m, and 4
        // to 3 between 390 and 400 km. At 7,000 km it is still 3, so the seed does not get coarser
        // than that here.
        double[] altitudes = [6800, 6900, 15_000, 150_000, 390_000, 400_000, 7_000_000];
        Assert.Equal([11, 10, 9, 5, 4, 3, 3], altitudes.Select(altitude => SeedAt(altitude).level));

        // Site selection overrides altitude: the point that gave level 11 at 3 m now gives 3.
        QVState.global.game.display.planetDisplayState.value = EPlanetDisplayState.SITE_SELECTION;
        Assert.Equal(3, SeedAt(3).level);
    }

    [Theory]
    [InlineData(34.905438, -117.883685, 700, 238.23)]
    [InlineData(32.9433, -106.4195, 1190, 0)]
    [InlineData(28.614900, -80.694401, 3.125, 330.02)]
    public void RunwayIsFeltJustUnderItsAltitudeFromEndToEnd(double latitude, double longitude, double altitude, float heading)
    {
        using var stage = new PlanetStage();
        var geoid = stage.Frame.geoid;
        stage.Terrain.forceTextureLoad = true;
        var centre = stage.LookFrom(latitude, longitude, altitude);
        Assert.True(stage.Terrain.GetElevationMeshOffset(centre, out _));

        var along = stage.Frame.sceneWorldToFixedRotation * Quaternion.Euler(0, heading, 0) * Vector3.Forward;
        for (int distance = -2600; distance <= 2600; distance += 20)
        {
            // The steps follow a straight line while the ellipsoid curves away, by about half a
            // metre at 2,600 m. Taking only longitude and latitude from the point and setting the
            // altitude anew keeps each probe exactly 10 m over the runway.
            var place = geoid.EcefToGeodetic(centre + along * distance);
            var above = geoid.GeodeticToEcef(place.x, place.y, altitude + 10);
            stage.Terrain.UpdateTerrainCollider(above);

            // The collider is built around the probe position, so the ray starts at zero. A
            // distance of 10.1 within 0.08 means the ground is felt 0.02 to 0.18 m below the
            // runway's altitude.
            Assert.True(PhysicsWorld.Raycast(new Ray(Vector3.Zero, (Vector3)geoid.GravityDirection(above)), out var hit));
            Assert.Equal(10.1, hit.Distance, 0.08);
        }
    }

    [Fact]
    public void LevelZeroAloneStillGivesGroundEvenBelowTheEllipsoid()
    {
        using var stage = new PlanetStage(LevelZero);
        stage.LookFrom(28.6, -80.7, -20);
        // Only level 0 files exist, yet level 11 tiles are drawn and have both textures, so a tile
        // without files of its own must borrow from an ancestor.
        Assert.Contains(stage.DrawnTiles, tile => tile.level == 11);
        Assert.All(stage.DrawnTiles, tile => Assert.True(tile.colorTexture is not null && tile.elevationTexture is not null));

        var above = stage.Frame.geoid.GeodeticToEcef(-80.7, 28.6, 500);
        stage.Terrain.UpdateTerrainCollider(above);
        Assert.True(PhysicsWorld.Raycast(new Ray(Vector3.Zero, (Vector3)stage.Frame.geoid.GravityDirection(above)), out _, 600));
        // A second collider position, so that the single log entry below proves the compute shader
        // set-up is not repeated per update.
        stage.Terrain.UpdateTerrainCollider(stage.Frame.geoid.GeodeticToEcef(-80.8, 28.7, 500));
        Assert.Single(stage.Host.Logged, entry => entry.ToString().Contains("[Compute shader] elevation numThreads: 1"));
        Assert.Empty(stage.Host.Errors);
    }

    [Fact]
    public void DamagedTileIsNamedOnceAndItsAncestorDrawn()
    {
        // The path reads side, level, row, column. Tile column 1191, row 457 of level 11 covers
        // this area; shifted down ten levels that is column 1, row 0 of level 1, so the damaged
        // file is an ancestor of the ground in view.
        const string damaged = "cube/0/1/0/1/";
        using var stage = new PlanetStage(
            path => LevelZero(path) || (path.StartsWith("terraincolor") && path.Contains(damaged)),
            folder => File.WriteAllText(Directory.GetFiles(Path.Combine(folder, "terraincolor", damaged)).Single(), "torn"));
        stage.LookFrom(28.6, -80.7, 3000);
        // The extra frames would expose a load that is retried, since each new failure would add
        // to the single error expected.
        stage.Host.Step(10);

        Assert.True(stage.Terrain.allTexturesLoaded);
        Assert.Contains(damaged + "color", Assert.Single(stage.Host.Errors).ToString());
        Assert.StartsWith("cube/0/0/0/0/", stage.DrawnTiles.First(tile => tile.level == 11).colorTexture!.Name);
    }

    [Fact]
    public void MissingBundleIsLoggedAndNothingDrawn()
    {
        using var stage = new PlanetStage(path => LevelZero(path) && path.StartsWith("terraincolor"));
        stage.Frame.fixedOrigin = new double3(0, 0, 7e6);
        stage.Host.Step(20);

        Assert.Contains("terrainelevation", Assert.Single(stage.Host.Errors).ToString());
        Assert.Empty(stage.DrawnTiles);
    }

    [Fact]
    public void WaitingForTexturesHoldsNoTileBack()
    {
        using var stage = new PlanetStage(path => PlanetStage.LevelOf(path) <= 1);
        stage.LookFrom(30, -95, 2_000_000);
        // Counted while textures are still loading; the same count afterwards shows that tiles are
        // drawn at once and only their textures change.
        int whileLoading = stage.DrawnTiles.Length;
        Assert.False(stage.Terrain.allTexturesLoaded);

        stage.Host.StepUntil(() => stage.Terrain.allTexturesLoaded);
        stage.Host.Step();
        Assert.Equal(whileLoading, stage.DrawnTiles.Length);
        // With files for levels 0 and 1 only, each tile past level 0 ends with the scale 2
        // whatever its own level, in line with two to the power of the level its texture comes
        // from.
        Assert.All(stage.DrawnTiles, tile => Assert.Equal(tile.level > 0 ? 2 : 1, tile.elevationTextureOffsetScale.Z));
        Assert.DoesNotContain(stage.DrawnTiles, tile => tile.cubeface == 1 && tile.level == 0);
    }

    [Fact]
    public void SpreadPassShowsOnlyFinishedListsAndYieldsToAnImmediateOne()
    {
        using var stage = new PlanetStage(LevelZero);
        var terrain = stage.Terrain;
        var start = stage.LookFrom(28.6, -80.7, 3000);
        int tiles = stage.DrawnTiles.Length;

        (terrain.subdivMode, terrain.immediateCount) = (ESubdivisionMode.IMMEDIATE_ONCE, 3);
        // With a count of 3, two frames leave the mode unchanged and the third hands over to
        // ASYNC.
        stage.Host.Step(2);
        Assert.Equal(ESubdivisionMode.IMMEDIATE_ONCE, terrain.subdivMode);
        stage.Host.Step();
        Assert.Equal(ESubdivisionMode.ASYNC, terrain.subdivMode);

        stage.Frame.fixedOrigin = stage.Frame.geoid.GeodeticToEcef(-106, 33, 3000);
        // Five frames are too few for the spread pass to finish, so both the origin and the tile
        // list must still be the old ones; a half-built list would change the count.
        stage.Host.Step(5);
        Assert.Equal((start, tiles), (terrain.currentSubdivisionOrigin, stage.DrawnTiles.Length));
        stage.LookFrom(33, -106, 3000);

        terrain.subdivMode = ESubdivisionMode.IMMEDIATE;
        stage.Host.Step();
        Assert.Single(stage.Host.Logged, entry => entry.ToString().Contains("Stopping subdivCoroutine"));
    }

    [Fact]
    public void MeshResolutionTakesEffectAtTheNextPassAndOneThatFailsKeepsTheGroundDrawn()
    {
        using var stage = new PlanetStage(LevelZero);
        var terrain = stage.Terrain;
        stage.LookFrom(28.6, -80.7, 3000);
        var first = terrain.tileMesh;

        terrain.renderMeshResolution = 3;
        Assert.Same(first, terrain.tileMesh);
        stage.Host.Step();
        var odd = terrain.tileMesh;
        // Resolution 3 gives a 6x6 mesh, twice the number, because TileMesh accepts only even
        // sizes. The old mesh is destroyed once its replacement is in use.
        Assert.Equal(("Terrain Tile 6x6", false), (odd.Name, first.IsAlive));

        // Zero cannot make a mesh. Over three frames that must cost one error, not one per frame,
        // and the mesh in use must survive because the tiles are still drawn with it.
        terrain.renderMeshResolution = 0;
        stage.Host.Step(3);
        Assert.Same(odd, terrain.tileMesh);
        Assert.True(odd.IsAlive);
        Assert.Contains("resolution 0", Assert.Single(stage.Host.Errors).ToString());
        Assert.NotEmpty(stage.DrawnTiles);

        terrain.renderMeshResolution = 4;
        stage.Host.Step();
        Assert.Equal(("Terrain Tile 8x8", false), (terrain.tileMesh.Name, odd.IsAlive));
    }

    [Fact]
    public void FlatWorldIsCutOffByDistance()
    {
        using var stage = new PlanetStage(LevelZero);
        stage.Frame.flat = true;
        stage.Frame.fixedOrigin = new double3(1e6, 2000, -3e6);
        stage.Host.StepUntil(() => stage.DrawnTiles.Length > 0, withinSeconds: 2);

        // Vertices 3 and 1 are opposite corners, relative to the viewpoint; that is why the square
        // underfoot is looked up at zero and not at the origin set above.
        var squares = stage.DrawnTiles
            .Select(tile => Rect.FromCorners(tile.vertices[3].XYZ.XZ, tile.vertices[1].XYZ.XZ)).ToList();
        Assert.Single(squares, square => square.Contains(Vector2.Zero));
        Assert.Single(squares, square => square.Contains(new Vector2(99_000, 0)));
        Assert.DoesNotContain(squares, square => square.Contains(new Vector2(500_000, 0)));
    }

    [Fact]
    public void SkyIsComputedOverSeveralFramesOfASpreadPass()
    {
        using var stage = new PlanetStage(LevelZero);
        var terrain = stage.Terrain;
        stage.LookFrom(0, 0, 1000);
        Assert.Equal((2049, 12_192), (terrain.mSkyMesh.VertexCount, terrain.mSkyMesh.GetIndices(0).Length));

        // Without a graphics device a thread group holds one vertex.
        (terrain.subdivMode, terrain.maxSkyGroups) = (ESubdivisionMode.ASYNC, 1024);
        // At one vertex per group, two calls of 1024 groups cover 2,048 of the 2,049 vertices. The
        // one left over keeps the state at COMPUTING until the third call.
        terrain.PrerenderSky();
        terrain.PrerenderSky();
        Assert.Equal(ESkyPrerenderState.COMPUTING, terrain.skyPrerenderState);
        terrain.PrerenderSky();
        Assert.Equal(ESkyPrerenderState.READY, terrain.skyPrerenderState);
    }
}
