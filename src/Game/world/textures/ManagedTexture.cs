using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

/// <summary>A texture that is loaded on demand, and unloaded again when it is the longest unused and memory runs short.</summary>
public sealed partial class ManagedTexture
{
    public const long mMaxMemoryUsage = 256 * 1024 * 1024;

    public static bool forceLoadImmediately;

    static readonly Dictionary<string, ManagedTexture> mTextureCache = [];
    /// <summary>The ends of the list of loaded textures that may be purged: the most and the least recently used.</summary>
    static ManagedTexture? mFirst, mLast;

    public readonly string Path;

    readonly bool mDoNotPurge;
    /// <summary>Null for a file of the program's own content.</summary>
    readonly Bundle? mAssetBundle;
    readonly bool mHoldsData;
    ManagedTexture? mNext, mPrev;
    ImageTexture? mTexture2D;
    /// <summary>Made from the loaded texture, counted with it, and freed with it.</summary>
    ImageTexture? mDerived;
    bool mIsEnqueued;
    long mSizeInBytes, mDerivedBytes;

    static ManagedTexture() => Application.Stopped += Clear;

    ManagedTexture(string path, Bundle? assetBundle, bool holdsData, bool loadImmediately)
    {
        (Path, mAssetBundle, mHoldsData, mDoNotPurge) = (path, assetBundle, holdsData, loadImmediately);
        if (loadImmediately || forceLoadImmediately)
            LoadNow();
    }

    /// <summary>The size of all loaded textures and of what was made from them.</summary>
    public static long mTotalBytes { get; private set; }

    static AsyncTextureLoader mAsyncTextureLoader => AsyncTextureLoader.SharedInstance;

    /// <summary>Null until it is loaded. Reading it counts as a use.</summary>
    public ImageTexture? Texture2D
    {
        get
        {
            MoveToFront();
            return mTexture2D;
        }
    }

    /// <summary>Its file could not be read, and will not be tried again.</summary>
    public bool IsDamaged { get; private set; }

    public long sizeInBytes => mSizeInBytes == 0 && mTexture2D is not null ? mSizeInBytes = SizeOf(mTexture2D) : mSizeInBytes;

    /// <summary>A texture that is loaded at once and never purged.</summary>
    /// <param name="holdsData">
    /// Its texels are numbers in red and green: they stay exact and readable, get no mipmaps, and are held in two channels.
    /// </param>
    public static ManagedTexture LoadImmediately(string _path, Bundle? _assetBundle, bool holdsData = false) =>
        Cached(_path, _assetBundle, holdsData, loadImmediately: true);

    public static ManagedTexture LoadLater(string _path, Bundle? _assetBundle, bool holdsData = false) =>
        Cached(_path, _assetBundle, holdsData, loadImmediately: false);

    public static ManagedTexture LoadAsync(string _path, Bundle? _assetBundle, bool holdsData = false)
    {
        var texture = LoadLater(_path, _assetBundle, holdsData);
        texture.Load();
        return texture;
    }

    public static void Clear()
    {
        while (mFirst is not null)
            mFirst.Unload();
        foreach (var texture in mTextureCache.Values)
            texture.FreeDerived();
        mTextureCache.Clear();
        mTotalBytes = 0;
    }

    /// <summary>Has the texture loaded in the background.</summary>
    public void Load()
    {
        if (mTexture2D is null && !mIsEnqueued && !IsDamaged)
            mAsyncTextureLoader.Enqueue(this);
    }

    public void LoadNow()
    {
        if (mTexture2D is not null || IsDamaged)
            return;
        if (mIsEnqueued)
            mAsyncTextureLoader.Dequeue(this);
        Receive(ReadAsset, atFront: false);
    }

    public void Unload()
    {
        if (mTexture2D is null && mIsEnqueued)
            mAsyncTextureLoader.Dequeue(this);
        FreeDerived();
        mTotalBytes -= sizeInBytes;
        mSizeInBytes = 0;
        mTexture2D?.Destroy();
        mTexture2D = null;
        if (!mDoNotPurge)
            Unlink();
    }

    /// <summary>
    /// A texture made from this one, such as the slopes of a height map, made when first asked for. It counts toward the
    /// budget, and is freed when this one is unloaded. Null while this one is not loaded. What it is made with is handed
    /// to the maker, so that asking for it again allocates nothing.
    /// </summary>
    public ImageTexture? Derived<TWith>(Func<ImageTexture, TWith, ImageTexture> make, TWith with)
    {
        if (mTexture2D is null || mDerived is not null)
            return mDerived;
        mDerived = make(mTexture2D, with);
        mDerivedBytes = SizeOf(mDerived);
        mTotalBytes += mDerivedBytes;
        Purge();
        return mDerived;
    }

    static ManagedTexture Cached(string path, Bundle? bundle, bool holdsData, bool loadImmediately)
    {
        if (!mTextureCache.TryGetValue(path, out var texture))
            mTextureCache[path] = texture = new ManagedTexture(path, bundle, holdsData, loadImmediately);
        return texture;
    }

    /// <summary>Safe on any thread.</summary>
    ImageTexture ReadAsset()
    {
        var format = mHoldsData ? TextureFormat.Rg8 : TextureFormat.Rgba8;
        // Without a picture, only the few tiles under the wheels are ever looked at.
        var texture = Drawing.Device is NullGraphicsDevice
            ? ImageTexture.DecodeWhenNeeded(mAssetBundle?.Read(Path) ?? Content.ReadBytes(Path), mipmaps: !mHoldsData, format)
            : mHoldsData
            ? ImageTexture.DecodeRedGreen(() => Read(file => ImageFile.DecodeRedGreen(file)))
            : Read(file => ImageTexture.Decode(file, mipmaps: true, format));
        texture.Name = Path;
        texture.IsReadable = texture.IgnoresMipLimit = mHoldsData;
        return texture;
    }

    /// <summary>Safe on any thread.</summary>
    T Read<T>(Func<ReadOnlySpan<byte>, T> decode) =>
        mAssetBundle is null ? decode(Content.ReadBytes(Path)) : mAssetBundle.Read(Path, decode);

    /// <param name="atFront">
    /// A texture that the loader brings is the most recent before the purge, and goes last; one loaded at once goes on the
    /// list when it is read.
    /// </param>
    void Receive(Func<ImageTexture> asset, bool atFront)
    {
        try
        {
            mTexture2D = asset();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            IsDamaged = true;
            Log.Error($"Cannot load the texture {Path}: {error.Message}");
            return;
        }

        mTotalBytes += sizeInBytes;
        if (atFront)
            MoveToFront();
        Purge();
    }

    void FreeDerived()
    {
        mDerived?.Destroy();
        mDerived = null;
        mTotalBytes -= mDerivedBytes;
        mDerivedBytes = 0;
    }

    static void Purge()
    {
        while (mTotalBytes > mMaxMemoryUsage && mLast is not null)
            mLast.Unload();
    }

    void MoveToFront()
    {
        if (mTexture2D is null || mDoNotPurge || mFirst == this)
            return;
        Unlink();
        mFirst?.mPrev = this;
        (mNext, mFirst) = (mFirst, this);
        mLast ??= this;
    }

    void Unlink()
    {
        mPrev?.mNext = mNext;
        mNext?.mPrev = mPrev;
        if (mFirst == this)
            mFirst = mNext;
        if (mLast == this)
            mLast = mPrev;
        mNext = mPrev = null;
    }

    static long SizeOf(Texture texture)
    {
        int bitsPerPixel = texture.Format switch
        {
            TextureFormat.RgbaFloat => 128,
            TextureFormat.RgbaHalf => 64,
            TextureFormat.Rgba8 => 32,
            TextureFormat.Rg8 => 16,
            _ => throw new InvalidOperationException($"Unknown TextureFormat: {texture.Format}"),
        };
        long pixels = 0;
        for (int level = 0; level < Math.Max(texture.MipCount, 1); level++)
            pixels += (long)(texture.Width >> level) * (texture.Height >> level);
        return pixels * bitsPerPixel / 8;
    }
}
