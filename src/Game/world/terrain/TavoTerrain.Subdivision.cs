using System.Collections;
using com.tavo.Geodesy;
using com.tavo.Utils;
using static QV.DataBinding.QVState.Game.Display;

namespace com.tavo.Rendering;

// The tile pass: grows the quadtree about the viewer and fills the background list with its visible leaves.
public partial class TavoTerrain
{
    public enum ESubdivisionMode
    {
        /// <summary>A whole pass every frame.</summary>
        IMMEDIATE,
        /// <summary>The same for <see cref="immediateCount"/> frames, then <see cref="ASYNC"/>.</summary>
        IMMEDIATE_ONCE,
        /// <summary>A pass is spread over several frames.</summary>
        ASYNC,
    }

    const int CoarsestSeedLevel = 3;
    /// <summary>Below this height the tiles get no finer, metres.</summary>
    const float FinestSeedHeight = 5000;
    const double FlatViewDistance = 100000;

    /// <summary>Rings of neighbours that are as fine as the tile under the viewer.</summary>
    public int seedRadius = 3;
    public ESubdivisionMode subdivMode;
    public int immediateCount;
    public int maxTilesPerFrame = 32;
    /// <summary>No tile of the last pass was waiting for a texture.</summary>
    public bool allTexturesLoaded;

    internal TileRenderList mTileRenderList = new();
    TileRenderList mBackgroundTileRenderList = new();
    double3 mBackgroundSubdivisionOrigin;
    Task mBackgroundTask = Task.CompletedTask;
    Routine? mSubdivCoroutine;
    Tile mSeedTile = Tile.nullTile;
    int mSeedRadius = -1;

    /// <summary>The eye for which the drawn tiles were listed; their positions are relative to it.</summary>
    public double3 currentSubdivisionOrigin { get; private set; }

    /// <summary>The tile under a position. A negative level asks for the level that suits the position's height.</summary>
    public Tile GetTileAt(double3 _fixedPosition, int _level)
    {
        var geoid = Frame.geoid;
        int side = Tile.FlatSide;
        var face = new double2(_fixedPosition.x / geoid.mercatorSize, _fixedPosition.z / geoid.mercatorSize);
        double height = _fixedPosition.y;
        if (!Frame.flat)
        {
            var surface = geoid.ProjectToSurface(_fixedPosition);
            face = projectToCubeface(surface / (geoid.dimensions * geoid.dimensions), out side);
            height = (_fixedPosition - surface).Length();
        }

        int level = _level < 0 ? SeedLevel((float)height) : _level;
        int count = 1 << level;
        int column = Math.Min(count - 1, (int)((face.x * 0.5 + 0.5) * count));
        int row = Math.Min(count - 1, (int)((1 - (face.y * 0.5 + 0.5)) * count));
        return new Tile(side, level, column, row);
    }

    static int SeedLevel(float height)
    {
        if (IsOrbitGame || DisplayState is EPlanetDisplayState.INTRO or EPlanetDisplayState.SITE_SELECTION)
            return CoarsestSeedLevel;
        return Math.Max((int)(float)(100 / Math.Pow(float.MaxNumber(height, FinestSeedHeight), 0.25)), CoarsestSeedLevel);
    }

    /// <summary>Shows the list that the last pass finished, and starts the next pass.</summary>
    public void Subdivide(double3 _eyePosition, double3 _colliderReferencePosition)
    {
        if (!mTileTextureDB.AssetBundlesLoaded)
            return;
        if (useComputeShaders)
            PrerenderSky();

        if (mBackgroundTask.IsCompleted)
        {
            if (useComputeShaders && skyPrerenderState != ESkyPrerenderState.READY)
                return;
            PublishPass();
        }
        else
        {
            if (subdivMode == ESubdivisionMode.ASYNC)
                return;
            StopPass();
        }
        StartPass(_eyePosition);
    }

    void PublishPass()
    {
        if (useComputeShaders)
            SwapSkyPrerenderBuffers();
        (mTileRenderList, mBackgroundTileRenderList) = (mBackgroundTileRenderList, mTileRenderList);
        currentSubdivisionOrigin = mBackgroundSubdivisionOrigin;
    }

    void StopPass()
    {
        Log.Info("Stopping subdivCoroutine");
        mSubdivCoroutine?.Stop();
        mSubdivCoroutine = null;
    }

    void StartPass(double3 eye)
    {
        mBackgroundSubdivisionOrigin = eye;
        var pass = TilePass(GetTileAt(eye, -1), Frame);
        if (subdivMode == ESubdivisionMode.ASYNC)
        {
            mBackgroundTask = TaskUtils.WrapCoroutine(pass, this, out mSubdivCoroutine);
            return;
        }

        while (pass.MoveNext()) { }
        mBackgroundTask = Task.CompletedTask;
        if (subdivMode == ESubdivisionMode.IMMEDIATE_ONCE && --immediateCount <= 0)
            subdivMode = ESubdivisionMode.ASYNC;
    }

    IEnumerator TilePass(Tile seed, FixedReferenceFrame frame)
    {
        mBackgroundTileRenderList.Clear();
        if (seed != mSeedTile || seedRadius != mSeedRadius)
        {
            (mSeedTile, mSeedRadius) = (seed, seedRadius);
            mTileSet.Clear();
            AddTile(seed, seedRadius);
            yield return null;
        }

        InitializeComputeShader();
        var eyeCap = UnitSphereCap.AreaVisibleFrom((Vector3)(mBackgroundSubdivisionOrigin / mGeoidDimensions), 0);
        var (firstSide, lastSide) = frame.flat ? (Tile.FlatSide, Tile.FlatSide) : (0, CubeSides - 1);
        bool bestMatch = true;
        int handled = 0;
        for (int side = firstSide; side <= lastSide; side++)
        {
            for (int level = 0; level < LEVELS; level++)
            {
                var bucket = mTileSet.buckets[side, level];
                for (int index = 0; index < bucket.count; index++)
                {
                    if (bucket.tiles[index].IsLeaf)
                        bestMatch &= EnqueueLeaf(bucket.tiles[index], eyeCap);
                    if (++handled <= maxTilesPerFrame)
                        continue;
                    handled = 0;
                    yield return null;
                }
            }
        }
        allTexturesLoaded = bestMatch;
        yield return null;
    }

    bool EnqueueLeaf(Tile leaf, UnitSphereCap eyeCap) =>
        leaf.side == Tile.FlatSide
            ? FlatEnqueueTileForRendering(leaf, FlatViewDistance)
            : CurvedEnqueueTileForRendering(leaf, eyeCap);
}
