using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Cockpit.Panels;

/// <summary>Gathers all the panels into one texture and one shape.</summary>
static class PanelAtlas
{
    /// <summary>Pixels between two panels.</summary>
    const int Gap = 8;

    /// <summary>The most the atlas may take. It is cut to the height that its panels fill.</summary>
    static readonly SKSizeI Size = new(4096, 2048);

    public static (Shape Shape, Texture Texture) Build(IEnumerable<Panel> panels)
    {
        var skyline = new int[Size.Width / Gap];
        var placed = panels.OrderByDescending(panel => panel.Pixels.Height)
            .Select(panel => (Panel: panel, Painting: panel.FinishPainting(), Cell: Allot(skyline, panel.Pixels))).ToArray();

        int height = skyline.Max();
        var texture = ImageTexture.Paint(Size.Width, height, canvas =>
        {
            foreach (var (panel, painting, cell) in placed)
            {
                // Filtering reaches past a panel's edge, and should find its colour there.
                using var ground = new SKPaint { Color = panel.Ground };
                canvas.DrawRect(SKRect.Inflate(cell, Gap / 2, Gap / 2), ground);
                canvas.DrawPicture(painting,
                    SKMatrix.CreateScaleTranslation(cell.Width / panel.Width, cell.Height / panel.Height, cell.Left, cell.Top));
            }
        });
        (texture.IgnoresMipLimit, texture.IsReadable) = (true, false);
        return (Shape.Join(placed.Select(entry => entry.Panel.ToShape(InTexture(entry.Cell, height)))), texture);
    }

    static Rect InTexture(SKRect cell, int height) =>
        new(cell.Left / Size.Width, 1 - cell.Bottom / height, cell.Width / Size.Width, cell.Height / height);

    /// <summary>Takes the highest free place. The skyline holds how far down each column of one gap's width is used.</summary>
    static SKRectI Allot(int[] skyline, SKSizeI pixels)
    {
        int columns = pixels.Width / Gap + 2;
        var (top, first) = Enumerable.Range(0, skyline.Length - columns + 1)
            .Min(start => (new ArraySegment<int>(skyline, start, columns).Max(), start));
        if (top + pixels.Height + Gap > Size.Height)
            throw new InvalidOperationException("The cabin's panels do not fit their atlas.");

        Array.Fill(skyline, top + pixels.Height + Gap, first, columns);
        return SKRectI.Create(first * Gap + Gap / 2, top + Gap / 2, pixels.Width, pixels.Height);
    }
}
