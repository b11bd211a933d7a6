using com.tavo.Geodesy;
using com.tavo.Rendering;
using QV.DataBinding;
using Velmora.Scenes.Planet;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Game.Tests.World;

/// <summary>The real planet without a window, at first-start quality, on the baked tiles or on a few of them.</summary>
sealed class PlanetStage : IDisposable
{
    readonly string bakedContent = Content.Root;
    readonly DirectoryInfo? ownContent;

    /// <param name="keepsTile">Given a path such as "terraincolor/cube/0/1/0/1/color.webp".</param>
    /// <param name="tamper">Given the folder of the kept tiles before they are opened.</param>
    public PlanetStage(Func<string, bool>? keepsTile = null, Action<string>? tamper = null)
    {
        if (keepsTile is not null)
        {
            ownContent = Directory.CreateTempSubdirectory();
            CopyContent(path => path.StartsWith("sky/") || (path.StartsWith("terrain") && keepsTile(path)), ownContent.FullName);
            Content.Root = ownContent.FullName;
            tamper?.Invoke(Content.Root);
        }
        Scene.Assemble(() => Planet = PlanetScene.Build());
        QVState.global.game.display.planetDisplayState.value = EPlanetDisplayState.GAME;
        (Terrain.renderMeshResolution, Terrain.seedRadius) = (4, 4);
    }

    public HeadlessHost Host { get; } = new();
    public PlanetScene Planet { get; private set; } = null!;
    public TavoTerrain Terrain => Planet.Terrain;
    public FixedReferenceFrame Frame => Planet.Frame;
    public TavoTerrain.TileRenderData[] DrawnTiles => Terrain.mTileRenderList.InUse.ToArray();

    public static int LevelOf(string tilePath) => int.Parse(tilePath.Split('/')[3]);

    /// <summary>Puts the viewer somewhere, and waits until the tiles about it are drawn.</summary>
    public double3 LookFrom(double latitude, double longitude, double altitude)
    {
        Frame.fixedOrigin = Frame.geoid.GeodeticToEcef(longitude, latitude, altitude);
        Host.StepUntil(() => Terrain.currentSubdivisionOrigin == Frame.fixedOrigin, withinSeconds: 2);
        return Frame.fixedOrigin;
    }

    public void Dispose()
    {
        Host.Dispose();
        Content.Root = bakedContent;
        ownContent?.Delete(recursive: true);
    }

    void CopyContent(Func<string, bool> keeps, string folder)
    {
        foreach (string path in Bundle.Open(bakedContent).Names.Where(keeps))
        {
            string copy = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(Path.Combine(bakedContent, path), copy);
        }
    }
}
