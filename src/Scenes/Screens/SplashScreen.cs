/*
 * Builds the overlay with emblem, wordmark and progress bar, then hands the bar's image to
 * SplashScene, which is added last because it needs that image.
 */
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>What shows while the main scene loads.</summary>
public static class SplashScreen
{
    public static void Build()
    {
        SceneObject canvas = InterfaceScene.Overlay("Splash");
        canvas.Icon(Icons.Orbiter, Primary, Anchor.Centre, 72, y: 88);
        canvas.Words("WORDMARK", TitleScreen.Wordmark(34), Primary, Anchor.Centre).At(Anchor.Centre, 420, 48, y: 8);
        SceneObject groove = canvas.Picture("Groove", Capsule, Haze(0.18f)).At(Anchor.Centre, 200, 3, y: -40).Owner;
        Image progress = groove.Picture("Progress", Capsule, Accent);
        // The right anchor starts on the left edge, so the bar is empty at first.
        progress.Layout.AnchorMax = Anchor.TopLeft;
        canvas.Add(new SplashScene { progressImage = progress });
    }
}
