using Velmora.Scenes.Screens;

namespace Velmora.Scenes;

public static class SceneList
{
    static readonly SceneDefinition Splash = new(SplashScreen.Build, "Splash");
    static readonly SceneDefinition TerrainDownload = new(TerrainDownloadScreen.Build, "Terrain download");

    /// <summary>The program's scenes by index.</summary>
    public static IReadOnlyList<SceneDefinition> All { get; } = [Splash, MainScene.Definition, TerrainDownload];

    /// <summary>The one that the program starts with.</summary>
    public static SceneDefinition First => Configuration.Current.TerrainArchiveAddress == "" ? Splash : TerrainDownload;
}
