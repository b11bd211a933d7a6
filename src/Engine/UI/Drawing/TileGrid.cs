/*
 * Mark and Touches both turn a pixel box into a range of tiles through Span, then work on one
 * row-major array of flags. CopyTo reads the flags row by row, and Append joins equal runs of
 * neighbouring rows into taller rectangles. Marks add up until Clear, since CopyTo leaves them
 * set.
 */
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>Marks parts of the window in coarse tiles and gives them back as a few rectangles that do not overlap.</summary>
sealed class TileGrid(int width, int height)
{
    const int TileSize = 32;

    readonly int columns = TilesFor(width);
    readonly bool[] marked = new bool[TilesFor(width) * TilesFor(height)];

    public void Mark(SKRect box)
    {
        if (!Span(box, out var left, out var top, out var right, out var bottom))
            return;

        for (var row = top; row < bottom; row++)
            marked.AsSpan(row * columns + left, right - left).Fill(true);
    }

    public bool Touches(SKRect box)
    {
        if (!Span(box, out var left, out var top, out var right, out var bottom))
            return false;

        for (var row = top; row < bottom; row++)
        {
            if (marked.AsSpan(row * columns + left, right - left).Contains(true))
                return true;
        }

        return false;
    }

    public void Clear() => Array.Clear(marked);

    public void CopyTo(List<PixelRegion> regions)
    {
        regions.Clear();
        for (var row = 0; row * columns < marked.Length; row++)
        {
            var tiles = marked.AsSpan(row * columns, columns);
            for (var end = 0; tiles[end..].IndexOf(true) is var gap and >= 0;)
            {
                var start = end + gap;
                end = tiles[start..].IndexOf(false) is var run and >= 0 ? start + run : columns;
                var (x, y) = (start * TileSize, row * TileSize);
                // Edge tiles are cut to the window: at a width of 100 the fourth tile starts at 96
                // and gives a region 4 wide.
                Append(regions, new PixelRegion(x, y, Math.Min(end * TileSize, width) - x, Math.Min(TileSize, height - y)));
            }
        }
    }

    static int TilesFor(int pixels) => (pixels + TileSize - 1) / TileSize;

    static void Append(List<PixelRegion> regions, PixelRegion run)
    {
        // Only a region with the same left edge and width that ends where this run begins may
        // grow, so the result stays rectangular and free of overlap.
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            var above = regions[i];
            if (above.X == run.X && above.Width == run.Width && above.Y + above.Height == run.Y)
            {
                regions[i] = above with { Height = above.Height + run.Height };
                return;
            }
        }

        regions.Add(run);
    }

    /// <summary>
    /// Gives half-open tile ranges, rounded outwards and limited to the grid: a box from 30 to 33
    /// covers tiles 0 and 1. The outputs are valid indices only when it returns true. An empty box
    /// is refused explicitly, because rounding alone could still give it a tile.
    /// </summary>
    bool Span(SKRect box, out int left, out int top, out int right, out int bottom)
    {
        left = (int)Math.Max(box.Left, 0) / TileSize;
        top = (int)Math.Max(box.Top, 0) / TileSize;
        right = TilesFor((int)MathF.Ceiling(Math.Min(box.Right, width)));
        bottom = TilesFor((int)MathF.Ceiling(Math.Min(box.Bottom, height)));
        return box.Width > 0 && box.Height > 0 && left < right && top < bottom;
    }
}
