using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

/// <summary>A texture that is loaded on demand, and unloaded again when it is the longest unused and memory runs short.</summary>
public sealed partial class ManagedTexture
{
    public const long mMaxMemoryUsage = 256 * 1024 * 1024;

    /// <summary>A texture that was used this recently may still be on the screen, and is kept even over the budget.</summary>
    internal const int FramesInUse = 60;
    /// <summary>
    /// Passes of the terrain, besides the one being built, whose textures may still be on the screen: the one drawn, and the
    /// one before, as a tile at the edge comes and goes between them. Older ones make room at once, however recent.
    /// </summary>
    internal const int PassesInUse = 2;

    public static bool forceLoadImmediately;

    static readonly Dictionary<string, ManagedTexture> mTextureCache = [];
    /// <summary>The ends of the list of loaded textures that may be purged: the most and the least recently used.</summary>
    static ManagedTexture? mFirst, mLast;
    static int mPass;
    /// <summary>The first pass of a new view, until the view before is no longer drawn and its textures have gone.</summary>
    static int? mViewStartPass;

    public readonly string Path;

    readonly bool mDoNotPurge;
    /// <summary>Null for a file of the program's own content.</summary>
    readonly Bundle? mAssetBundle;
    readonly bool mHoldsData;
    ManagedTexture? mNext, mPrev;
    ImageTexture? mTexture2D;
    bool mIsEnqueued;
    long mSizeInBytes;
    int mLastUsedFrame, mLastUsedPass, mLastAskedPass;

    static ManagedTexture() => Application.Stopped += Clear;

    ManagedTexture(string path, Bundle? assetBundle, bool holdsData, bool loadImmediately)
    {
        (Path, mAssetBundle, mHoldsData, mDoNotPurge) = (path, assetBundle, holdsData, loadImmediately);
        if (loadImmediately || forceLoadImmediately)
            LoadNow();
    }

    /// <summary>The size of all loaded textures.</summary>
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

    bool IsInUse => Clock.FrameCount - mLastUsedFrame < FramesInUse && mPass - mLastUsedPass <= PassesInUse;

    /// <summary>No pass that may still be drawn has asked for it since it was queued.</summary>
    bool IsWanted => mPass - mLastAskedPass <= PassesInUse;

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

    /// <summary>The terrain draws the pass that it has built, and starts the next one.</summary>
    public static void PublishPass()
    {
        mPass++;
        if (mViewStartPass is { } start && mPass - start > PassesInUse)
        {
            LetTheViewBeforeGo(start);
            mViewStartPass = null;
        }
    }

    /// <summary>
    /// The terrain starts on a new view behind a black screen: what the passes of the view before asked for is no longer
    /// on the screen, and makes room at once. Once the new view's passes are drawn, whatever they did not use goes too,
    /// however much room is left, so that coming from a close view does not leave its pictures beside those of the next.
    /// </summary>
    public static void BeginView()
    {
        mPass += PassesInUse + 1;
        mViewStartPass = mPass;
    }

    public static void Clear()
    {
        while (mFirst is not null)
            mFirst.Unload();
        mTextureCache.Clear();
        mTotalBytes = 0;
        mViewStartPass = null;
    }

    /// <summary>Has the texture loaded in the background.</summary>
    public void Load()
    {
        mLastAskedPass = mPass;
        if (mTexture2D is null && !mIsEnqueued && !IsDamaged)
            mAsyncTextureLoader.Enqueue(this);
    }

    public void LoadNow()
    {
        if (mTexture2D is not null || IsDamaged)
            return;
        if (mIsEnqueued)
            mAsyncTextureLoader.Dequeue(this);
        Receive(ReadAsset);
    }

    public void Unload()
    {
        if (mTexture2D is null && mIsEnqueued)
            mAsyncTextureLoader.Dequeue(this);
        mTotalBytes -= sizeInBytes;
        mSizeInBytes = 0;
        mTexture2D?.Destroy();
        mTexture2D = null;
        Unlink();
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

    void Receive(Func<ImageTexture> asset)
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
        MoveToFront();
        Purge();
    }

    /// <summary>The list is in the order of use, so that those that only the view before used are at its end.</summary>
    static void LetTheViewBeforeGo(int viewStartPass)
    {
        for (ManagedTexture? texture = mLast; texture is { mLastUsedPass: var used } && used < viewStartPass;)
        {
            ManagedTexture? newer = texture.mPrev;
            if (texture.mLastAskedPass < viewStartPass)
                texture.Unload();
            texture = newer;
        }
    }

    static void Purge()
    {
        while (mTotalBytes > mMaxMemoryUsage && mLast is { IsInUse: false })
            mLast.Unload();
    }

    void MoveToFront()
    {
        if (mTexture2D is null || mDoNotPurge)
            return;
        Unlink();
        mFirst?.mPrev = this;
        (mNext, mFirst) = (mFirst, this);
        mLast ??= this;
        (mLastUsedFrame, mLastUsedPass) = (Clock.FrameCount, mPass);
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
