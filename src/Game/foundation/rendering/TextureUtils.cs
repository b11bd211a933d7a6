using Velmora.Engine.Graphics;

namespace com.tavo.Utils;

/// <summary>Reads a texture as a shader does, with the centre of texel i at (i + 0.5) / size.</summary>
public static class TextureUtils
{
    public static Color Tex2D(ImageTexture source, float u, float v) =>
        source.GetPixelBilinear(u - 0.5f / source.Width, v - 0.5f / source.Height);

    public static Color Tex2D(ImageTexture source, Vector2 uv) => Tex2D(source, uv.X, uv.Y);

    /// <summary>A cubic B-spline through 4 × 4 texels, from four bilinear reads.</summary>
    public static Color Tex2DBicubic(ImageTexture tex_source, Vector2 coord_source) =>
        Tex2DBicubicWithDerivatives(tex_source, coord_source, out _, out _);

    /// <summary>The slope terms are weighted differences of the reads, the lower side's minus the higher side's.</summary>
    public static Color Tex2DBicubicWithDerivatives(ImageTexture tex_source, Vector2 coord_source, out Color du, out Color dv)
    {
        var (left, right, weightRight) = Taps(coord_source.X, tex_source.Width);
        var (bottom, top, weightTop) = Taps(coord_source.Y, tex_source.Height);
        Color bottomLeft = Tex2D(tex_source, left, bottom), bottomRight = Tex2D(tex_source, right, bottom);
        Color topLeft = Tex2D(tex_source, left, top), topRight = Tex2D(tex_source, right, top);

        Color leftColumn = Color.Lerp(bottomLeft, topLeft, weightTop), rightColumn = Color.Lerp(bottomRight, topRight, weightTop);
        du = weightRight * (leftColumn - rightColumn);
        dv = weightTop * (Color.Lerp(bottomLeft, bottomRight, weightRight) - Color.Lerp(topLeft, topRight, weightRight));
        return Color.Lerp(leftColumn, rightColumn, weightRight);
    }

    /// <summary>Where to read on either side of a coordinate, and the weight of the higher read.</summary>
    static (float Low, float High, float HighWeight) Taps(float coordinate, int size)
    {
        float texel = coordinate * size - 0.5f;
        var (h1, h0, g1, _) = _hg(texel - MathF.Floor(texel));
        return (coordinate - h0 / size, coordinate + h1 / size, g1);
    }

    /// <summary>The two reads' distances in texels, and their weights.</summary>
    static (float h1, float h0, float g1, float g0) _hg(float x)
    {
        var (w0, w1, w2, w3) = _cubic(x);
        float g0 = w0 + w1, g1 = w2 + w3;
        return (1 + w3 / g1 - x, 1 - w1 / g0 + x, g1, g0);
    }

    static (float w0, float w1, float w2, float w3) _cubic(float x)
    {
        const float sixth = 0.1667f, twoThirds = 0.6667f;
        float x2 = x * x, x3 = x2 * x;
        return (x2 / 2 - sixth * x3 - x / 2 + sixth, x3 / 2 - x2 + twoThirds, x / 2 + x2 / 2 - x3 / 2 + sixth, sixth * x3);
    }
}
