using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;

namespace Velmora.Play.Tests;

/// <summary>Hosts that really draw, off-screen, for tests that look at the picture.</summary>
static class Pictures
{
    /// <summary>A host that skips drawing until asked to, at a size that is quick to draw and large enough to judge.</summary>
    public static OffscreenHost Host(int width = 640, int height = 360)
    {
        var host = new OffscreenHost(new HostOptions { Width = width, Height = height });
        Drawing.SkipsFrames = true;
        return host;
    }
}
