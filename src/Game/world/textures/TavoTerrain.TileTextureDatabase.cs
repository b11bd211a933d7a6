/*
 * Finds a texture for a terrain tile, falling back on the nearest ancestor whose texture is in
 * memory. The constructor starts opening two bundles in the background; each path in them is
 * decoded into a tile and a type, and filed in one dictionary per type. Until both bundles are
 * filed, GetTextureForTile returns null. After that a lookup climbs from the tile towards level 0
 * and requests each filed texture it passes that is not yet there, so that later lookups can
 * return a finer one.
 */
using System.Collections;
using System.Globalization;
using com.tavo.Utils;
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

public partial class TavoTerrain
{
    public enum TileTextureType { COLOR, ELEVATION }

    /// <summary>Knows every texture of the terrain, and answers with an ancestor's while a tile's own is not at hand.</summary>
    public sealed class TileTextureDatabase
    {
        /// <summary>
        /// Finer elevation files are not filed, so a lookup for a tile of level 14 climbs past 14
        /// and 13 and is answered from level 12 at the finest.
        /// </summary>
        const int FinestElevationLevel = 12;

        /// <summary>
        /// The position of a name here is its TileTextureType and its index in mTextures, so the
        /// three must keep the same order.
        /// </summary>
        static readonly string[] mTextureNames = ["color", "elevation"];
        static readonly string[] BundleNames = ["terraincolor", "terrainelevation"];

        /// <summary>By <see cref="TileTextureType"/>.</summary>
        readonly Dictionary<Tile, ManagedTexture>[] mTextures = [[], []];
        /// <summary>The folder of the bundles, from the program's content.</summary>
        readonly string mTerrainRoot;

        public TileTextureDatabase(string _terrainRoot, SceneBehaviour _host)
        {
            // Must come before the call below, which runs on this thread up to its first await and
            // already reads the folder.
            mTerrainRoot = _terrainRoot;
            LoadAssetBundles(_host).Forget();
        }

        /// <summary>
        /// Stays false if a bundle fails to open or a file name is rejected, since nothing tries
        /// again.
        /// </summary>
        public bool AssetBundlesLoaded { get; private set; }

        /// <param name="_textureTile">The tile whose texture is returned.</param>
        /// <param name="_bestMatch">False when a finer texture exists and is still loading.</param>
        public ImageTexture? GetTextureForTile(
            TileTextureType _type, Tile _tile, out Tile _textureTile, out bool _bestMatch, bool _forceTextureLoad)
        {
            _bestMatch = AssetBundlesLoaded;
            _textureTile = AssetBundlesLoaded ? _tile : Tile.nullTile;
            // For a tile of level 10 with no file, a level 9 still loading and a level 8 in
            // memory, this requests 9, returns 8 and sets _bestMatch to false. The missing file at
            // 10 leaves _bestMatch alone, since nothing finer is to come from it.
            for (; _textureTile.level >= 0; _textureTile = _textureTile.parent)
            {
                if (!mTextures[(int)_type].TryGetValue(_textureTile, out var managed))
                    continue;
                if (_forceTextureLoad)
                    managed.LoadNow();
                if (managed.Texture2D is { } texture)
                {
                    // Set at each lookup, so that a changed setting also reaches textures loaded
                    // earlier.
                    texture.Anisotropy = anisoLevel;
                    texture.Filter = filterMode;
                    return texture;
                }
                managed.Load();
                // A damaged texture does not count as still loading; otherwise the caller would be
                // told to expect a finer one that cannot come.
                _bestMatch &= managed.IsDamaged;
            }
            return null;
        }

        /// <summary>The managed texture filed for the tile itself, if any.</summary>
        public ManagedTexture? ManagedTextureOf(TileTextureType _type, Tile _tile) =>
            mTextures[(int)_type].GetValueOrDefault(_tile);

        /// <summary>Reads ".../cube/side/level/row/column/type.ext" or ".../mercator/level/row/column/type.ext".</summary>
        public static bool decodeTextureFilename(string _path, out Tile _tile, out string? _type)
        {
            // Folders before "cube" or "mercator" are ignored. "x/cube/2/5/7/9/color.png" gives
            // side 2, level 5, row 7, column 9 and type "color"; the path names the row first,
            // while Tile takes the column first.
            string[] parts = [.. _path.Split('/', '\\').SkipWhile(part => part is not ("mercator" or "cube"))];
            _tile = parts switch
            {
                ["cube", var side, var level, var row, var column, _] => new Tile(Int(side), Int(level), Int(column), Int(row)),
                ["mercator", var level, var row, var column, _] => new Tile(Tile.FlatSide, Int(level), Int(column), Int(row)),
                _ => Tile.nullTile,
            };
            _type = _tile == Tile.nullTile ? null : parts[^1].Split('.')[0];
            return _type is not null;

            static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
        }

        async Task LoadAssetBundles(SceneBehaviour host)
        {
            Log.Info("loadAssetBundles");
            foreach (string name in BundleNames)
            {
                Log.Info("Trying to load " + name);
                if (await RetrieveBundle(name, host) is not { } bundle)
                    return;
                foreach (string path in bundle.Names)
                    FileTexture(path, bundle);
            }

            AssetBundlesLoaded = true;
            foreach (var (textures, name) in mTextures.Zip(mTextureNames))
                Log.Info($"TileTextureDatabase: {textures.Count} {name} textures");
        }

        async Task<Bundle?> RetrieveBundle(string name, SceneBehaviour host)
        {
            Log.Info("Attempting to retrieve asset bundle...");
            var request = Bundle.OpenInBackground(Content.PathOf(Path.Combine(mTerrainRoot, name)));
            Log.Info("Asset bundle request initiated.");
            LogStatus(name, request);
            Log.Info("await...");
            await TaskUtils.WrapCoroutine(WaitFor(request), host, out _);
            LogStatus(name, request);
            if (request.Error is { } error)
            {
                Log.Error($"Exception during RetrieveAssetBundleAsync: {error}");
                return null;
            }
            Log.Info($"assetBundle = {request.Result.Name}");
            return request.Result;

            static IEnumerator WaitFor(IOperation operation)
            {
                yield return operation;
            }
        }

        static void LogStatus(string name, Operation<Bundle> request)
        {
            string status = !request.IsDone ? "Loading" : request.Error is null ? "Loaded" : "Failed";
            Log.Info($"bundleRequest = {name} status={status} isDone={request.IsDone} error={request.Error?.Message ?? "none"}");
        }

        void FileTexture(string path, Bundle bundle)
        {
            if (!decodeTextureFilename(path, out var tile, out string? typeName))
                return;
            // An unknown type gives -1, and the exception ends the loading before
            // AssetBundlesLoaded is set.
            int type = Array.IndexOf(mTextureNames, typeName);
            if (type < 0)
                throw new InvalidDataException($"{path} is neither a colour nor an elevation texture");

            bool isElevation = type == (int)TileTextureType.ELEVATION;
            if (isElevation && tile.level > FinestElevationLevel)
                return;
            // Level 0 is where each climb ends, so it is loaded at once as the last resort; the
            // others wait until a lookup passes them.
            mTextures[type][tile] = tile.level == 0
                ? ManagedTexture.LoadImmediately(path, bundle, isElevation)
                : ManagedTexture.LoadLater(path, bundle, isElevation);
        }
    }
}
