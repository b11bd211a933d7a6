using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit;

/// <summary>
/// The cabin's colours and its kinds of surface, each of which is a sub-mesh with a texture of its own. Small parts are
/// painted like the rest but drawn apart, since they need less of the sun's light worked out.
/// </summary>
static class Finish
{
    public const int PaintSurface = 0, QuiltSurface = 1, PanelSurface = 2, SmallPartSurface = 3;

    public static readonly Color Structure = Color.Hex(0xB9BCBA), Trim = Color.Hex(0x7E8386), Charcoal = Color.Hex(0x4E5156);
    public static readonly Color Black = Color.Hex(0x303236), Steel = Color.Hex(0xDDE0E4), Liner = Color.Hex(0xD6D6D2);
    public static readonly Color Velcro = Color.Hex(0x4A6DA8), Cushion = Color.Hex(0x46587C), Harness = Color.Hex(0x9C9784);
    public static readonly Color Warning = Color.Hex(0xC8372D), Caution = Color.Hex(0xE2B428);

    const int TilePixels = 256;

    public static Shape Painted(this Shape shape, Color color) => shape.BoxMapped(0.16f).Colored(color).InSubMesh(PaintSurface);

    public static Shape Quilted(this Shape shape, Color color) => shape.BoxMapped(0.22f).Colored(color).InSubMesh(QuiltSurface);

    public static Shape AsSmallParts(this Shape shape) =>
        shape.InSubMesh(face => face.SubMesh == PaintSurface ? SmallPartSurface : face.SubMesh);

    /// <summary>Makes a shape shine by itself. The cabin's shader reads that from the colours' alpha.</summary>
    public static Shape Lit(this Shape shape) => shape.Select(vertex => vertex with { Color = vertex.Color.WithAlpha(0) });

    /// <summary>The fine crackle of baked enamel.</summary>
    public static Texture PaintTexture() => ImageTexture.Paint(TilePixels, TilePixels, Speckle);

    /// <summary>Padded cloth, stitched in squares.</summary>
    public static Texture QuiltTexture() => ImageTexture.Paint(TilePixels, TilePixels, canvas =>
    {
        Speckle(canvas);
        using var seam = new SKPaint { IsStroke = true, IsAntialias = true };
        foreach (var (width, blur, darkness) in (ReadOnlySpan<(float, float, byte)>)[(26, 12, 60), (2, 1, 90)])
        {
            (seam.StrokeWidth, seam.Color) = (width, SKColors.Black.WithAlpha(darkness));
            seam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            for (int at = 0; at <= TilePixels; at += TilePixels / 2)
            {
                canvas.DrawLine(at, -TilePixels, at, 2 * TilePixels, seam);
                canvas.DrawLine(-TilePixels, at, 2 * TilePixels, at, seam);
            }
        }
    });

    static void Speckle(SKCanvas canvas)
    {
        var scatter = new Random(1);
        using var dot = new SKPaint();
        canvas.Clear(new SKColor(240, 240, 240));
        for (int i = 0; i < 9000; i++)
        {
            dot.Color = (i % 2 == 0 ? SKColors.White : new SKColor(205, 205, 205)).WithAlpha((byte)scatter.Next(40, 130));
            canvas.DrawRect(scatter.Next(TilePixels), scatter.Next(TilePixels), scatter.Next(1, 4), scatter.Next(1, 4), dot);
        }
    }
}
