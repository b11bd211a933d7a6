using com.tavo.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.World;

public sealed class ReliefMapTests : IDisposable
{
    const int Size = 8, Level = 10;

    readonly ReliefMaps maps = new();

    public void Dispose() => maps.Dispose();

    [Fact]
    public void AMapIsKeptWhileTheLastTwoPassesAskForItAndFreedAfter()
    {
        ImageTexture asked = Elevation(), dropped = Elevation();
        var kept = maps.For(asked, Level)!;
        var freed = maps.For(dropped, Level)!;

        for (int pass = 0; pass < 3; pass++)
        {
            maps.Publish();
            Assert.Same(kept, maps.For(asked, Level));
            Assert.Equal(pass < 2, freed.IsAlive);
        }
        Assert.True(kept.IsAlive);

        var again = maps.For(dropped, Level)!;
        Assert.NotSame(freed, again);
        Assert.True(again.IsAlive);
    }

    [Fact]
    public void APurgedElevationTakesItsMapAlong()
    {
        var elevation = Elevation();
        var map = maps.For(elevation, Level)!;
        elevation.Destroy();

        maps.For(Elevation(), Level);
        Assert.False(map.IsAlive);
    }

    static ImageTexture Elevation() => new(Size, Size, new RedGreen[Size * Size]);
}
