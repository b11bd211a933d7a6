using Velmora.Engine.Graphics;

namespace Velmora.Engine.Desktop;

/// <summary>
/// A hand-stepped host that really draws, without showing a window. Set <see cref="Drawing.SkipsFrames"/> to hurry.
/// </summary>
public sealed class OffscreenHost : HeadlessHost
{
    readonly SdlWindow window;
    readonly InterfaceCompositor compositor;

    /// <exception cref="DisplayException">There is no usable OpenGL.</exception>
    public OffscreenHost(HostOptions? options = null) : this(options ?? new(), SdlWindow.OpenHidden()) { }

    OffscreenHost(HostOptions options, SdlWindow window) : base(options with { Graphics = window.Device })
    {
        this.window = window;
        compositor = new InterfaceCompositor(window.Device);
        window.Device.WaitsForPictures = true;
        FitScreen();
        Window.Resized += FitScreen;
    }

    /// <summary>What a window would be showing.</summary>
    public RenderTarget Screen => window.Device.Screen!;

    /// <summary>Buffers, textures, targets and programs alive on the graphics device.</summary>
    public int GraphicsObjectCount => window.Device.ObjectCount;

    /// <summary>Steps some frames and draws them, even if frames are being skipped otherwise.</summary>
    public void Draw(int frames = 1)
    {
        bool skipped = Drawing.SkipsFrames;
        Drawing.SkipsFrames = false;
        Step(frames);
        Drawing.SkipsFrames = skipped;
    }

    public void SavePicture(string path) => ImageFile.SavePng(path, Screen.Width, Screen.Height, Screen.GetPixels());

    public override void RunFrame()
    {
        base.RunFrame();
        if (Drawing.SkipsFrames) return;
        compositor.Draw();
        window.Device.EndFrame();
        window.Device.WaitUntilIdle();
    }

    protected override void ReleaseDevices()
    {
        window.Dispose();
        base.ReleaseDevices();
    }

    void FitScreen()
    {
        window.Device.Screen?.Destroy();
        window.Device.Screen = new RenderTarget(Window.Width, Window.Height) { Name = "Screen" };
    }
}
