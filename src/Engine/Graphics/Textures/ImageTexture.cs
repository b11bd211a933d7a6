using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>A texture whose pixels come from the program or from an image file.</summary>
public sealed class ImageTexture : Texture
{
    Lazy<Color32[]>? pixels;

    public ImageTexture(int width, int height, Color32[] pixels, bool mipmaps = false)
        : this(width, height, new Lazy<Color32[]>(pixels), mipmaps) =>
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height, nameof(pixels));

    /// <summary>A table of numbers for shaders, held at full precision.</summary>
    public ImageTexture(int width, int height, Vector4[] values, bool mipmaps = false)
        : base(width, height, TextureFormat.RgbaFloat)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(values.Length, width * height, nameof(values));
        (Values, HasMipmaps, Wrap) = (values, mipmaps, TextureWrap.Clamp);
    }

    ImageTexture(int width, int height, Lazy<Color32[]> pixels, bool mipmaps) : base(width, height, TextureFormat.Rgba8)
    {
        this.pixels = pixels;
        HasMipmaps = mipmaps;
        Filter = mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;
    }

    /// <summary>When false, the pixels are let go once the device has them.</summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>Keeps the finest level whatever <see cref="Drawing.TextureMipLimit"/> says.</summary>
    public bool IgnoresMipLimit { get; set; }

    /// <summary>Bottom row first. Call <see cref="Apply"/> after changing them.</summary>
    public Color32[] Pixels => pixels?.Value ?? throw new InvalidOperationException($"The pixels of {this} cannot be read.");

    internal Vector4[]? Values { get; }

    /// <summary>Decodes a PNG, JPEG or WebP file, on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole image.</exception>
    public static ImageTexture Decode(ReadOnlySpan<byte> file, bool mipmaps = true)
    {
        var (width, height, pixels) = ImageFile.Decode(file);
        return new ImageTexture(width, height, pixels, mipmaps);
    }

    /// <summary>Like <see cref="Decode"/>, but reads only the header until the pixels are first needed.</summary>
    public static ImageTexture DecodeWhenNeeded(byte[] file, bool mipmaps = true)
    {
        var (width, height) = ImageFile.ReadSize(file);
        return Compute(width, height, () => ImageFile.Decode(file).Pixels, mipmaps);
    }

    /// <summary>Pixels that are worked out when they are first needed.</summary>
    public static ImageTexture Compute(int width, int height, Func<Color32[]> pixels, bool mipmaps = true) =>
        new(width, height, new Lazy<Color32[]>(pixels), mipmaps);

    /// <summary>
    /// An image of the content folder. It is decoded in the background, and only if something may draw it. Its pixels are let
    /// go once the device has them, unless it is made readable.
    /// </summary>
    public static ImageTexture Load(string contentPath, bool mipmaps = true)
    {
        string path = Content.PathOf(contentPath);
        var (width, height) = ImageFile.ReadSize(path);
        var pixels = new Lazy<Color32[]>(() => ImageFile.Decode(File.ReadAllBytes(path)).Pixels);
        if (Drawing.Device is not NullGraphicsDevice)
            Task.Run(() => pixels.Value);
        return new ImageTexture(width, height, pixels, mipmaps) { Name = contentPath, IsReadable = false };
    }

    /// <summary>A picture painted on a clear canvas, whose y runs down, when it is first needed.</summary>
    public static ImageTexture Paint(int width, int height, Action<SKCanvas> paint, bool mipmaps = true) =>
        new(width, height, new Lazy<Color32[]>(() => ImageFile.Paint(width, height, paint)), mipmaps);

    public void Apply() => MarkChanged();

    public override Color32[] GetPixels() => Pixels;

    /// <summary>Coordinates outside the picture wrap or clamp as the texture does.</summary>
    public Color GetPixel(int x, int y)
    {
        int index = Inside(y, Height) * Width + Inside(x, Width);
        return Values is null ? Pixels[index] : (Color)Values[index];
    }

    /// <summary>Unlike a shader's sampler, this puts texel i at u = i / width.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * Width, y = v * Height;
        int left = (int)MathF.Floor(x), bottom = (int)MathF.Floor(y);
        Color lower = Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left);
        Color upper = Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left);
        return Color.Lerp(lower, upper, y - bottom);
    }

    internal void OnUploaded()
    {
        if (!IsReadable)
            pixels = null;
    }

    int Inside(int index, int size) => Wrap == TextureWrap.Clamp ? Math.Clamp(index, 0, size - 1) : (index % size + size) % size;
}
