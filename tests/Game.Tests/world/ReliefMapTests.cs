/*
 * Checks that a relief map is derived from an elevation texture only while that is loaded, is
 * reused on the next request, and is destroyed and uncounted when the elevation is unloaded.
 */
using com.tavo.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.World;

public sealed class ReliefMapTests : IDisposable
{
    const int Size = 8, Level = 10;

    readonly HeadlessHost host = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AMapIsMadeOnceForALoadedElevationAndGoesWithIt()
    {
        // Heights that rise eastward by one step of the coarse channel, 40 m, each texel.
        var rising = Enumerable.Range(0, Size * Size).Select(i => new Color32((byte)(i % Size), 0, 0, 255)).ToArray();
        ImageFile.SavePng(Path.Combine(folder.FullName, "elevation.png"), Size, Size, rising);
        var elevation = ManagedTexture.LoadLater("elevation.png", Bundle.Open(folder.FullName), holdsData: true);
        // Asking for a map does not load the elevation; the answer is null until it is there.
        Assert.Null(ReliefMaps.For(elevation, Level));

        elevation.LoadNow();
        var map = (ImageTexture)ReliefMaps.For(elevation, Level)!;
        Assert.Same(map, ReliefMaps.For(elevation, Level));
        // Row 3, column 3 lies away from the borders, where a slope has neighbours on both sides.
        var slope = map.RedGreenPixels[Size * 3 + 3];
        // 128 stands for level ground: red rises with the eastward climb, while green stays put
        // because all rows are alike.
        Assert.True(slope.R > 128 && slope.G == 128, $"{slope}");

        elevation.Unload();
        Assert.False(map.IsAlive);
        Assert.Equal(0, ManagedTexture.mTotalBytes);
    }
}
