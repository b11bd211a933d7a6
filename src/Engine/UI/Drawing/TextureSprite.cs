using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

/// <summary>
/// A rectangle of a texture. With a border it is sliced in nine: the corners keep their size, the rest stretches.
/// </summary>
public sealed class TextureSprite(Texture texture, Rect rect, Vector4 border = default) : Sprite
{
    SKImage? picture;

    public TextureSprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public Texture Texture => texture;

    /// <summary>In texels from the bottom left.</summary>
    public Rect Rect => rect;

    /// <summary>Left, bottom, right and top, in texels.</summary>
    public Vector4 Border => border;

    public override void Paint(SKCanvas canvas, SKRect area, SKPaint paint) => Paint(canvas, area, paint, Vector2.One);

    /// <summary>Paints with the border drawn <paramref name="unitsPerTexel"/> times its size.</summary>
    public void Paint(SKCanvas canvas, SKRect area, SKPaint paint, Vector2 unitsPerTexel)
    {
        picture ??= SkiaConversions.Snapshot(texture);
        var source = SKRect.Create(rect.X, texture.Height - rect.YMax, rect.Width, rect.Height);
        for (var slice = 0; slice < 9; slice++)
        {
            var from = Slice(source, Vector2.One, slice);
            if (from.Width > 0 && from.Height > 0)
                canvas.DrawTinted(picture, from, Slice(area, unitsPerTexel, slice), paint);
        }
    }

    SKRect Slice(SKRect whole, Vector2 scale, int index)
    {
        ReadOnlySpan<float> x = [whole.Left, whole.Left + border.X * scale.X, whole.Right - border.Z * scale.X, whole.Right];
        ReadOnlySpan<float> y = [whole.Top, whole.Top + border.W * scale.Y, whole.Bottom - border.Y * scale.Y, whole.Bottom];
        var (row, column) = Math.DivRem(index, 3);
        return new SKRect(x[column], y[row], x[column + 1], y[row + 1]);
    }
}
