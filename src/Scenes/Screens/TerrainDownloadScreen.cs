/*
 * Builds an overlay with a thin progress bar above a block of wrapped text, and gives both to a
 * TerrainDataDownload component.
 */
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>What shows in place of the splash screen while the terrain archive is checked.</summary>
public static class TerrainDownloadScreen
{
    const float Width = 720;

    public static void Build()
    {
        SceneObject canvas = InterfaceScene.Overlay("Terrain download");
        canvas.Picture("Background", null, Night);
        canvas.Icon(Icons.Orbiter, Primary, Anchor.Centre, 72, y: 280);
        SceneObject groove = canvas.Picture("Groove", Capsule, Haze(0.18f)).At(Anchor.Centre, Width, 4, y: 200).Owner;
        // The text box is 560 high about -112, so its top is at 168, just below the bar at 200,
        // and longer messages grow downwards.
        canvas.Add(new TerrainDataDownload
        {
            image = groove.Picture("Progress", Capsule, Accent),
            tmpText = canvas.Readout(Body, Secondary, Anchor.TopLeft).Wrapped().At(Anchor.Centre, Width, 560, y: -112),
        });
    }
}
