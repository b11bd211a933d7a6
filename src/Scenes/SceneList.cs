namespace Velmora.Scenes;

public static class SceneList
{
    /// <summary>The program's scenes by index. It starts with the first.</summary>
    public static IReadOnlyList<SceneDefinition> All { get; } = [new(Screens.SplashScreen.Build, "Splash"), MainScene.Definition];
}
