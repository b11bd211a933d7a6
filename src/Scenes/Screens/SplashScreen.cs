using Velmora.Engine.UI;

namespace Velmora.Scenes.Screens;

public static class SplashScreen
{
    public static void Build()
    {
        var root = new SceneObject("Splash");
        root.Add(new SplashScene { progressImage = root.Add<Image>() });
    }
}
