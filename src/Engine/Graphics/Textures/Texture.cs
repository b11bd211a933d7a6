namespace Velmora.Engine.Graphics;

/// <summary>A picture that shaders can sample. Row 0 is the bottom one, at v = 0.</summary>
public abstract class Texture : GraphicsResource
{
    private protected Texture(int width, int height, TextureFormat format)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Format) = (width, height, format);
    }

    public static ImageTexture White { get; } = Plain("White", new Color32(255, 255, 255, 255));
    public static ImageTexture Black { get; } = Plain("Black", new Color32(0, 0, 0, 255));
    public static ImageTexture Clear { get; } = Plain("Clear", default);

    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }

    /// <summary>Mipmaps follow the picture by themselves.</summary>
    public bool HasMipmaps { get; init; }

    public int MipCount => HasMipmaps ? BitOperations.Log2((uint)Math.Max(Width, Height)) + 1 : 1;

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; }

    /// <summary>Off at 1 and below.</summary>
    public int Anisotropy { get; set; } = 1;

    /// <summary>The whole picture, bottom row first. The array may be the texture's own: do not change it.</summary>
    public abstract Color32[] GetPixels();

    static ImageTexture Plain(string name, Color32 color) => new(1, 1, [color]) { Name = name };
}

/// <summary><see cref="Rg8"/> has red and green alone, of 8 bits each; shaders read its blue as 0 and its alpha as 1.</summary>
public enum TextureFormat { Rgba8, RgbaHalf, RgbaFloat, Depth, Rg8 }

public enum TextureFilter { Point, Bilinear, Trilinear }

public enum TextureWrap { Repeat, Clamp }
