using SkiaSharp;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>The sheets on which everything with a sharp outline is drawn for one colour tile.</summary>
sealed class TileCanvas : IDisposable
{
    readonly CubeTile tile;
    readonly SitePlane plane;
    readonly int size;

    public Extent Extent { get; }
    public float Footprint { get; }

    public Sheet Land { get; }
    public Sheet Washes { get; }

    /// <summary>Ground that is mown or graded.</summary>
    public Sheet Cleared { get; }

    /// <summary>Emission at night.</summary>
    public Sheet Lights { get; }

    /// <summary>Fields and towns, which stop at the water's edge.</summary>
    public Sheet Settled { get; }

    /// <summary>Roads and pavements, which may cross water.</summary>
    public Sheet Paved { get; }

    public TileCanvas(CubeTile tile, int size, SitePlane plane)
    {
        (this.tile, this.size, this.plane) = (tile, size, plane);
        Vector2 corner = At(0, 0), right = At(size, 0) - corner, down = At(0, size) - corner;
        Extent = Extent.Around([corner, corner + right, corner + down, At(size, size)]);
        Footprint = MathF.Sqrt(MathF.Abs(right.X * down.Y - right.Y * down.X)) / size;

        Sheet New(SKColorType type) => new(size, at => tile.PlaceOf(plane.VerticalAt(at)) * size, Footprint, type);
        Sheet Mask() => New(SKColorType.Alpha8);
        (Land, Washes, Cleared, Lights) = (Mask(), Mask(), Mask(), Mask());
        (Settled, Paved) = (New(SKColorType.Rgba8888), New(SKColorType.Rgba8888));
    }

    public Vector2 At(int x, int y) => plane.FromVertical(tile.CubePoint((x + 0.5) / size, (y + 0.5) / size));

    public void Dispose()
    {
        foreach (Sheet sheet in new[] { Land, Washes, Cleared, Lights, Settled, Paved })
            sheet.Dispose();
    }
}
