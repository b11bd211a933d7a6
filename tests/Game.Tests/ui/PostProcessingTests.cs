/*
 * Renders one small frame through the post-processing component and reads back the pixels.
 */
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.UI;

public sealed class PostProcessingTests
{
    [Fact]
    public void TheCamerasPicturePassesThroughTheMaterial()
    {
        using OffscreenHost host = new(new() { Width = 32, Height = 32 });
        Camera camera = new SceneObject("Camera").Add(new Camera { Background = new(1, 1, 0) });
        camera.Owner.Add(new QVPostProcessing { material = new("Engine/Unlit") { Color = new(0, 1, 1) } });
        host.Step();

        Assert.Empty(host.Errors);
        // The yellow background (1, 1, 0) multiplied by the material's cyan (0, 1, 1) leaves pure
        // green, so neither colour alone could pass.
        Assert.All(host.Screen.GetPixels(), pixel => Assert.Equal(new Color32(0, 255, 0), pixel));
    }
}
