using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>
/// The picture of every canvas at the window's full resolution, to be blended over the world. It is painted on the processor and
/// only where something changed, so a still interface costs one walk of its objects a frame.
/// </summary>
public static partial class InterfaceLayer
{
    static readonly List<PixelRegion> ChangedRegions = [];
    static readonly List<PixelRegion> CoveredRegions = [];
    static readonly SKPaint Brush = new();
    static readonly SKRegion Damage = new();

    static SKBitmap? bitmap;
    static SKCanvas? surface;
    static TileGrid stale = new(0, 0);
    static TileGrid covered = new(0, 0);

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    /// <summary>RGBA bytes with premultiplied alpha, top row first, rows packed. Valid after <see cref="Paint"/>.</summary>
    public static nint Pixels => bitmap?.GetPixels() ?? 0;

    /// <summary>What the last <see cref="Paint"/> rewrote.</summary>
    public static IReadOnlyList<PixelRegion> Changed => ChangedRegions;

    /// <summary>Outside these regions, which do not overlap, the picture is empty.</summary>
    public static IReadOnlyList<PixelRegion> Covered => CoveredRegions;

    /// <summary>Brings the pixels up to date with the last <see cref="Update"/>.</summary>
    public static void Paint()
    {
        stale.CopyTo(ChangedRegions);
        if (ChangedRegions.Count == 0)
            return;

        var canvas = surface ??= CreateSurface();
        canvas.Save();
        ClipToChanges(canvas);
        canvas.Clear();
        covered.Clear();
        foreach (var graphic in painted)
        {
            covered.Mark(graphic.Placement.Bounds);
            if (stale.Touches(graphic.Placement.Bounds))
                Paint(canvas, graphic);
        }

        canvas.Restore();
        covered.CopyTo(CoveredRegions);
        stale.Clear();
    }

    /// <summary>The painted colour of a pixel counted from the bottom left, not premultiplied.</summary>
    public static Color ColorAt(int x, int y)
    {
        var color = bitmap?.GetPixel(x, Height - 1 - y) ?? default;
        return new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);
    }

    static void FitWindow()
    {
        if (Width == Window.Width && Height == Window.Height)
            return;

        (Width, Height) = (Window.Width, Window.Height);
        surface?.Dispose();
        bitmap?.Dispose();
        (surface, bitmap) = (null, null);
        (stale, covered) = (new TileGrid(Width, Height), new TileGrid(Width, Height));
        stale.Mark(SKRect.Create(Width, Height));
    }

    static SKCanvas CreateSurface()
    {
        bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return new SKCanvas(bitmap);
    }

    static void ClipToChanges(SKCanvas canvas)
    {
        Damage.SetEmpty();
        foreach (var region in ChangedRegions)
            Damage.Op(SKRectI.Create(region.X, region.Y, region.Width, region.Height), SKRegionOperation.Union);
        canvas.ClipRegion(Damage);
    }

    static void Paint(SKCanvas canvas, Graphic graphic)
    {
        var placement = graphic.Placement;
        var depth = canvas.Save();
        canvas.ClipRect(placement.Clip);
        canvas.SetMatrix(placement.Matrix);
        Brush.Reset();
        Brush.IsAntialias = true;
        Brush.Color = placement.Color;
        graphic.Paint(canvas, SKRect.Create(placement.Size), Brush);
        canvas.RestoreToCount(depth);
    }
}
