/*
 * Runs BlitToScreen in a headless engine host and checks the size, lifetime and use of the render
 * target that the main camera draws into. Each test changes the scale, window or sidebar and then
 * steps the host, because the results appear only after a frame has run. xUnit builds a new
 * instance per test, so host and cameras start afresh each time.
 */
using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.World;

public sealed class ScreenTests : IDisposable
{
    /// <summary>
    /// Keep this first: field initialisers run in textual order, and the scene objects below are
    /// created while this host exists.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Camera world = new SceneObject("World") { Tag = "MainCamera" }.Add<Camera>();
    readonly BlitToScreen blit = new SceneObject("Blit").Add<Camera>().Owner.Add<BlitToScreen>();

    static QVObservableProperty<float> Scale => QVState.global.settings.qualitySettings.dpiScaleFactor;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ScreenStaysBlackUntilItIsAskedFor()
    {
        Scale.value = 0.6f;
        host.Resize(1000, 500);
        host.Step();
        Assert.Same(Texture.Black, blit.mBlitRenderTexture);
        Assert.Null(world.Target);

        blit.Reinit();
        host.Step();
        Assert.Same(blit.mBlitRenderTexture, world.Target);
        Assert.Equal((600, 300), blit.textureSize);
    }

    /// <summary>
    /// In the second row 0.3 gives the size for 0.5, and halves round to even: 513.5 to 514, 512.5
    /// to 512. In the third, NaN acts as a scale of 1 and a portrait window gets a landscape
    /// target.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 2400, 1080, 1800, 810)]
    [InlineData(0.3f, 1027, 1025, 514, 512)]
    [InlineData(float.NaN, 600, 800, 800, 600)]
    public void TargetFollowsTheScaleAndTheWindow(float scale, int width, int height, int targetWidth, int targetHeight)
    {
        blit.Reinit();
        host.Step();
        var first = world.Target!;

        Scale.value = scale;
        host.Resize(width, height);
        host.Step();
        Assert.Equal((targetWidth, targetHeight), (world.Target!.Width, world.Target.Height));
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void PictureMovesAsideForTheSidebarOnlyOnTheScreen()
    {
        var offcenter = world.Owner.Add<QVOffcenterProjectionMatrix>();
        QVState.global.game.display.sidebarVisible.value = 1;
        host.Step();
        Assert.NotEqual(0, offcenter.horizontalShift);
        // The viewport spans 1 where the shift's range spans 2, hence the half: a shift of 0.2
        // puts the point straight ahead at 0.6.
        Assert.Equal(0.5 + offcenter.horizontalShift / 2, world.WorldToViewport(100 * Vector3.Forward).X, 1e-5);

        world.Target = new RenderTarget(64, 64);
        host.Step();
        Assert.Equal(0.5, world.WorldToViewport(100 * Vector3.Forward).X, 1e-5);
    }
}
