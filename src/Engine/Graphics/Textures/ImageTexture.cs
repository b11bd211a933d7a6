using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>A texture whose pixels come from the program or from an image file.</summary>
public sealed class ImageTexture : Texture
{
    /// <summary><see cref="Color32"/>[], or <see cref="RedGreen"/>[] for <see cref="TextureFormat.Rg8"/>. Null once let go.</summary>
    Lazy<Array>? texels;

    /// <summary>The texels were made for this texture alone, and are recycled when it lets them go.</summary>
    readonly bool ownsTexels;

    /// <summary>Decodes the file of a picture that is decoded only once something draws it. Null for all others.</summary>
    readonly Func<Array>? decodeFile;
    Task? decoding;

    /// <summary>Decodes the file of a table that is read again after its texels were let go. Null for all others.</summary>
    Func<Array>? readAgain;
    /// <summary>The device has the texels of this version, so they need not be kept for it.</summary>
    int? versionOnDevice;
    bool isReadable = true;

    public ImageTexture(int width, int height, Color32[] pixels, bool mipmaps = false)
        : this(width, height, TextureFormat.Rgba8, new Lazy<Array>(pixels), mipmaps, ownsTexels: false) =>
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height, nameof(pixels));

    /// <summary>A table of two numbers to a texel, at 8 bits each.</summary>
    public ImageTexture(int width, int height, RedGreen[] pixels, bool mipmaps = false)
        : this(width, height, TextureFormat.Rg8, new Lazy<Array>(pixels), mipmaps, ownsTexels: false) =>
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height, nameof(pixels));

    /// <summary>A table of numbers for shaders, held at full precision.</summary>
    public ImageTexture(int width, int height, Vector4[] values, bool mipmaps = false)
        : base(width, height, TextureFormat.RgbaFloat)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(values.Length, width * height, nameof(values));
        (Values, HasMipmaps, Wrap) = (values, mipmaps, TextureWrap.Clamp);
    }

    ImageTexture(int width, int height, TextureFormat format, Lazy<Array> texels, bool mipmaps, bool ownsTexels)
        : base(width, height, format)
    {
        (this.texels, this.ownsTexels) = (texels, ownsTexels);
        HasMipmaps = mipmaps;
        Filter = mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;
    }

    /// <summary>When false, the pixels are let go once the device has them, or at once if it has them already.</summary>
    public bool IsReadable
    {
        get => isReadable;
        set
        {
            isReadable = value;
            if (!value && versionOnDevice == Version && DeviceCopy is not null)
                LetGo();
        }
    }

    /// <summary>Keeps the finest level whatever <see cref="Drawing.TextureMipLimit"/> says.</summary>
    public bool IgnoresMipLimit { get; set; }

    /// <summary>Bottom row first. Call <see cref="Apply"/> after changing them.</summary>
    public Color32[] Pixels =>
        Texels as Color32[] ?? throw new InvalidOperationException($"{this} has two channels: read its RedGreenPixels.");

    /// <summary>The pixels of a <see cref="TextureFormat.Rg8"/> texture, bottom row first.</summary>
    public RedGreen[] RedGreenPixels =>
        Texels as RedGreen[] ?? throw new InvalidOperationException($"{this} has four channels: read its Pixels.");

    internal Vector4[]? Values { get; }

    Array Texels => texels?.Value ?? throw new InvalidOperationException($"The pixels of {this} cannot be read.");

    /// <summary>Decodes a PNG, JPEG or WebP file, on any thread.</summary>
    /// <param name="format"><see cref="TextureFormat.Rg8"/> keeps only red and green.</param>
    /// <exception cref="InvalidDataException">The bytes are not a whole image.</exception>
    public static ImageTexture Decode(ReadOnlySpan<byte> file, bool mipmaps = true, TextureFormat format = TextureFormat.Rgba8)
    {
        if (format == TextureFormat.Rg8)
        {
            var (width, height, pairs) = ImageFile.DecodeRedGreen(file);
            return new ImageTexture(width, height, format, new Lazy<Array>(pairs), mipmaps, ownsTexels: true);
        }
        var (wide, high, pixels) = ImageFile.Decode(file);
        return new ImageTexture(wide, high, Decoded(format), new Lazy<Array>(pixels), mipmaps, ownsTexels: true);
    }

    /// <summary>
    /// Like <see cref="Decode"/> into <see cref="TextureFormat.Rg8"/>, for a file that can be read again, which
    /// <paramref name="decode"/> does. Texels that were let go are decoded anew, on the thread that reads them.
    /// </summary>
    public static ImageTexture DecodeRedGreen(Func<(int Width, int Height, RedGreen[] Pixels)> decode, bool mipmaps = false)
    {
        var (width, height, pairs) = decode();
        return new ImageTexture(width, height, TextureFormat.Rg8, new Lazy<Array>(pairs), mipmaps, ownsTexels: true)
        {
            readAgain = () => decode().Pixels,
        };
    }

    /// <summary>Like <see cref="Decode"/>, but reads only the header until the pixels are first needed.</summary>
    public static ImageTexture DecodeWhenNeeded(byte[] file, bool mipmaps = true, TextureFormat format = TextureFormat.Rgba8)
    {
        var (width, height) = ImageFile.ReadSize(file);
        return format == TextureFormat.Rg8
            ? Compute(width, height, () => ImageFile.DecodeRedGreen(file).Pixels, mipmaps)
            : Compute(width, height, () => ImageFile.Decode(file).Pixels, mipmaps, Decoded(format));
    }

    /// <summary>Pixels that are worked out when they are first needed. The array becomes the texture's own.</summary>
    public static ImageTexture Compute(int width, int height, Func<Color32[]> pixels, bool mipmaps = true) =>
        Compute(width, height, pixels, mipmaps, TextureFormat.Rgba8);

    /// <summary>Two numbers to a texel, worked out when they are first needed. The array becomes the texture's own.</summary>
    public static ImageTexture Compute(int width, int height, Func<RedGreen[]> pixels, bool mipmaps = true) =>
        new(width, height, TextureFormat.Rg8, new Lazy<Array>(pixels), mipmaps, ownsTexels: true);

    /// <summary>
    /// An image of the content folder. It is decoded in the background, and only if something may draw it. Its pixels are let
    /// go once the device has them, unless it is made readable.
    /// </summary>
    public static ImageTexture Load(string contentPath, bool mipmaps = true)
    {
        string path = Content.PathOf(contentPath);
        var (width, height) = ImageFile.ReadSize(path);
        var pixels = new Lazy<Array>(() => ImageFile.Decode(File.ReadAllBytes(path)).Pixels);
        if (Drawing.Device is not NullGraphicsDevice)
            Task.Run(() => pixels.Value);
        return new ImageTexture(width, height, TextureFormat.Rgba8, pixels, mipmaps, ownsTexels: true)
        {
            Name = contentPath,
            IsReadable = false,
        };
    }

    /// <summary>
    /// Like <see cref="Load"/>, but decoded in the background only once something draws it; until then the device draws
    /// its shader's default texture in its place. For pictures that need not be drawn at all, or only after a while.
    /// </summary>
    public static ImageTexture LoadWhenDrawn(string contentPath, bool mipmaps = true)
    {
        string path = Content.PathOf(contentPath);
        var (width, height) = ImageFile.ReadSize(path);
        return new ImageTexture(width, height, mipmaps, () => ImageFile.Decode(File.ReadAllBytes(path)).Pixels)
        {
            Name = contentPath,
            IsReadable = false,
        };
    }

    /// <summary>A picture painted on a clear canvas, whose y runs down, when it is first needed.</summary>
    public static ImageTexture Paint(int width, int height, Action<SKCanvas> paint, bool mipmaps = true) =>
        Compute(width, height, () => ImageFile.Paint(width, height, paint), mipmaps);

    public void Apply() => MarkChanged();

    /// <summary>
    /// Starts decoding a picture of <see cref="LoadWhenDrawn"/> in the background. True once its pixels are decoded or
    /// the device has them; for every other texture at once.
    /// </summary>
    public bool Prepare()
    {
        if (decodeFile is null || texels is not { IsValueCreated: false } pending)
            return true;
        // The task must not hold the pixels: they are let go once the device has them.
        decoding ??= Task.Run(() => { _ = pending.Value; });
        // A file that cannot be decoded throws where its pixels are read, as any other does.
        return decoding.IsFaulted;
    }

    /// <summary>
    /// Frees the device's copy and the pixels of a picture of <see cref="LoadWhenDrawn"/> that is no longer shown. It is
    /// decoded again when it is next drawn.
    /// </summary>
    public void Unload()
    {
        if (decodeFile is null)
            throw new InvalidOperationException($"{this} has no file to be decoded from again.");
        DropDeviceCopy();
        LetGo();
        (texels, decoding) = (new Lazy<Array>(decodeFile), null);
        MarkChanged();
    }

    /// <summary>A two-channel texture gives a copy, with blue 0 and alpha opaque.</summary>
    public override Color32[] GetPixels() => Format == TextureFormat.Rg8
        ? Array.ConvertAll(RedGreenPixels, texel => new Color32(texel.R, texel.G, 0))
        : Pixels;

    /// <summary>Coordinates outside the picture wrap or clamp as the texture does.</summary>
    public Color GetPixel(int x, int y)
    {
        int index = Inside(y, Height) * Width + Inside(x, Width);
        return Values is not null ? (Color)Values[index]
            : Format == TextureFormat.Rg8 ? RedGreenPixels[index]
            : Pixels[index];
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

    /// <summary>Whether the device can take the pixels now. A host that waits for them has them decoded at once.</summary>
    internal bool IsReadyToUpload(bool wait)
    {
        if (!wait)
            return Prepare();
        if (decodeFile is not null)
            _ = texels?.Value;
        return true;
    }

    internal void OnUploaded()
    {
        versionOnDevice = Version;
        if (!IsReadable)
            LetGo();
    }

    private protected override void OnDestroyed()
    {
        readAgain = null;
        if (ownsTexels)
            LetGo();
    }

    ImageTexture(int width, int height, bool mipmaps, Func<Array> decodeFile)
        : this(width, height, TextureFormat.Rgba8, new Lazy<Array>(decodeFile), mipmaps, ownsTexels: true) =>
        this.decodeFile = decodeFile;

    static ImageTexture Compute(int width, int height, Func<Color32[]> pixels, bool mipmaps, TextureFormat format) =>
        new(width, height, format, new Lazy<Array>(pixels), mipmaps, ownsTexels: true);

    static TextureFormat Decoded(TextureFormat format) => format == TextureFormat.Rgba8
        ? format
        : throw new ArgumentException($"An image file decodes to {TextureFormat.Rgba8} or {TextureFormat.Rg8}, not {format}.");

    /// <summary>Recycles texels that nothing else can refer to. A decoding still under way is left to finish.</summary>
    void LetGo()
    {
        if (ownsTexels && texels is { IsValueCreated: true })
        {
            switch (texels.Value)
            {
                case Color32[] pixels: TexelPool<Color32>.Return(pixels); break;
                case RedGreen[] pairs: TexelPool<RedGreen>.Return(pairs); break;
            }
        }
        texels = readAgain is null ? null : new Lazy<Array>(readAgain);
    }

    int Inside(int index, int size) => Wrap == TextureWrap.Clamp ? Math.Clamp(index, 0, size - 1) : (index % size + size) % size;
}
