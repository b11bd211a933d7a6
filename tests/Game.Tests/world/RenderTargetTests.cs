/*
 * The drawing tests use an OffscreenHost and read real pixels back, while the tests of wiring need
 * only a HeadlessHost and read camera targets or shader globals. In both, a component is added to
 * a scene object, the host is stepped where a frame is needed, and the published result is
 * compared.
 */
using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.World;

/// <summary>The small components that draw into textures of their own, or change how the scenery is drawn.</summary>
public sealed class RenderTargetTests
{
    [Fact]
    public void ATextureIsFilledWithOnePassOfAMaterialBeforeTheFirstFrame()
    {
        using OffscreenHost host = new(new() { Width = 16, Height = 16 });
        var filled = new RenderTarget(8, 8);
        new SceneObject("Filler").Add(new RenderToRenderTexture
        {
            renderTexture = filled,
            material = new("Engine/Unlit") { Color = new(1, 0, 1) },
        });
        host.Step();

        Assert.Empty(host.Errors);
        // The whole texture must take the material's colour, without gaps at the edges.
        Assert.All(filled.GetPixels(), pixel => Assert.Equal(new Color32(255, 0, 255), pixel));
    }

    [Fact]
    public void AnOverlayEffectPassesItsCamerasPictureThroughTheMaterial()
    {
        using OffscreenHost host = new(new() { Width = 32, Height = 32 });
        var camera = new SceneObject("Overlay").Add(new Camera { Background = new(0, 1, 1) });
        camera.Owner.Add(new OverlayPostprocessingEffect { material = new("Engine/Unlit") { Color = new(1, 0, 1) } });
        host.Step();

        Assert.Empty(host.Errors);
        // The material multiplies the picture: (0, 1, 1) times (1, 0, 1) leaves only blue.
        Assert.All(host.Screen.GetPixels(), pixel => Assert.Equal(new Color32(0, 0, 255), pixel));
    }

    [Fact]
    public void TheWorldAndFlightDeckGoToAScreenTextureWhileEnabledAndBackToTheBlitAfter()
    {
        using var host = new HeadlessHost();
        var blit = new SceneObject("Blit").Add<Camera>().Owner.Add<BlitToScreen>();
        Camera Tagged(string tag) => new SceneObject(tag) { Tag = tag }.Add<Camera>();
        Camera world = Tagged("MainCamera"), deck = Tagged("FlightdeckCamera"), effects = Tagged("FxCamera");
        // An inactive deck camera must be redirected as well, so the search may not skip it.
        deck.Owner.Active = false;
        // The cameras were made after the blit component, so it has to collect them again before
        // they get its texture.
        blit.Reinit();
        host.Step();
        var screen = blit.mBlitRenderTexture;

        // Set before the panel is added, because the panel creates its texture while it is being
        // added.
        QVState.global.game.device.value = QVState.Game.EDevice.TABLET;
        var monitor = new Material("Engine/Unlit");
        var panel = new SceneObject("Panel").Add(new RenderAllToRenderTexture { screenMaterial = monitor });
        var texture = panel.renderTexture!;
        Assert.Equal((1200, 900, 4), (texture.Width, texture.Height, texture.Samples));
        Assert.Same(texture, monitor.MainTexture);
        // The effects camera is not taken over and keeps drawing to the blit's texture.
        Assert.Equal([texture, texture, screen], new[] { world.Target, deck.Target, effects.Target });

        panel.enabled = false;
        host.Step();
        // The blit's texture is read afresh rather than compared with the one saved earlier, so
        // the test does not demand the same instance.
        Assert.Equal([blit.mBlitRenderTexture, blit.mBlitRenderTexture], new[] { world.Target, deck.Target });
        // Disabling gives the cameras back but does not destroy the panel's texture.
        Assert.True(texture.IsAlive);
    }

    [Fact]
    public void SceneryKeepsOutOfTheMarkedPixelsOnlyWhileTheStencilUtilityIsOn()
    {
        using var host = new HeadlessHost();
        var stencil = new SceneObject("Planet camera").Add<PlanetCameraStencilUtil>();
        // The values are comparison functions: the log below shows 6 as NotEqual and 8 as Always.
        Assert.Equal(6, Shader.Globals.GetInt("_SceneryStencilComp"));
        stencil.enabled = false;
        Assert.Equal(8, Shader.Globals.GetInt("_SceneryStencilComp"));
        Assert.Equal(["_SceneryStencilComp = NotEqual", "_SceneryStencilComp = Always"],
            host.Logged.Select(entry => entry.Message).Where(message => message.StartsWith("_Scenery")));
    }
}
