/*
 * Builds the collision grid on the CPU from a tile's control points and elevation texture, and
 * moves it as the physics origin moves. InitializeCollider must run before UpdateTerrainCollider,
 * which rebuilds the mesh when the tile changes or a better texture is awaited. Every build goes
 * through GetColliderVertices, which fills the shared control points and then displaces each grid
 * point, here or in a kernel. GetElevationMeshOffset runs both ways to measure how far they
 * differ.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;
using static QV.DataBinding.QVState.Game.Display;

namespace com.tavo.Rendering;

// The ground that the vehicle rolls on: a small grid over the tile under it, reaching a quarter tile beyond each edge.
public partial class TavoTerrain
{
    /// <summary>Cells across the tile itself.</summary>
    public const int colliderSize = 4;
    /// <summary>
    /// Four cells need five points, and one more on either side makes seven.
    /// </summary>
    const int ColliderSide = colliderSize + 3;
    public const int colliderVertexCount = ColliderSide * ColliderSide;
    /// <summary>The collider lies this far under the drawn ground, metres.</summary>
    const float ColliderOffset = -0.1f;

    /// <summary>Texels round an elevation texture that continue the surface.</summary>
    public const int elevationBorder = 16;
    /// <summary>
    /// These fit a texture 512 texels wide: 16 / 512 is the offset, and the 480 texels between the
    /// borders are 0.9375 of the width. Change them together with elevationBorder.
    /// </summary>
    public const float elevationBorderScale = 0.9375f, elevationBorderOffset = 0.03125f;
    /// <summary>
    /// Channels run from 0 to 1, so a byte step of red is 10200 / 255 = 40 m and one of green 40 /
    /// 256 m. Red 12, green 0 and full alpha give 480 - 480 = 0 m.
    /// </summary>
    public static readonly Vector4 rgbaToElevationFactors = new(10200, 39.84375f, 0, -480);
    public static Vector3 elevationError;
    public static string? elevationTextureTileName;

    /// <summary>
    /// Positions relative to the origin come first, then the same points on the unit sphere.
    /// GetColliderVertices overwrites both halves for each tile, and both displacement paths read
    /// them.
    /// </summary>
    static readonly Vector4[] mColliderControlVertices = new Vector4[2 * ControlPoints];
    static readonly Vector3[] mColliderVertices = new Vector3[colliderVertexCount];
    /// <summary>
    /// Runs from -0.25 to 1.25 each way: point 0 is (-0.25, -0.25), point 8 is the tile's corner
    /// (0, 0) and point 48 is (1.25, 1.25).
    /// </summary>
    static readonly Vector4[] mColliderUv =
    [
        .. Enumerable.Range(0, colliderVertexCount)
            .Select(i => new Vector4(i % ColliderSide - 1, i / ColliderSide - 1, 0, 0) / colliderSize),
    ];

    public MeshCollider terrainCollider = null!;
    public ComputeShader elevationComputeShader = null!;

    ComputeBuffer? mColliderInputBuffer, mColliderOutputBuffer;
    Transform mColliderTransform = null!;
    Mesh mColliderMesh = null!;
    Tile mColliderTile = Tile.nullTile;
    /// <summary>The planet-fixed position to which the collider's vertices are relative.</summary>
    double3 mColliderOrigin;
    bool mColliderTextureBestMatch;
    ImageTexture? mElevationTexture;
    int mElevationNumThreads;

    int ColliderLevel => renderMeshResolution switch { < 5 => 12, < 9 => 13, _ => 14 };

    public static float RgbaToElevation(Vector4 rgba) => Vector4.Dot(rgba, rgbaToElevationFactors);

    /// <summary>Keeps the collider under a planet-fixed position, at which the physics frame has its origin.</summary>
    public void UpdateTerrainCollider(double3 _colliderReferencePosition)
    {
        if (!mTileTextureDB.AssetBundlesLoaded)
            return;

        bool active = !IsOrbitGame && DisplayState == EPlanetDisplayState.GAME;
        terrainCollider.Owner.Active = active;
        if (active && _colliderReferencePosition != default)
            FollowWithCollider(_colliderReferencePosition);
        // Runs even when the mesh is kept, because the reference moves on while the vertices stay
        // relative to mColliderOrigin. The subtraction is done in doubles, as floats are too
        // coarse for positions on a planet. Right after a rebuild the result is zero.
        mColliderTransform.Position = (Vector3)(mColliderOrigin - _colliderReferencePosition);
    }

    /// <summary>How far the collider's ground lies above the kernels' at a place, on average.</summary>
    /// <returns>False while the place's elevation is not to be had.</returns>
    public bool GetElevationMeshOffset(double3 _position, out float _elevationOffset)
    {
        _elevationOffset = 0;
        var tile = GetTileAt(_position, ColliderLevel);
        // Arrays of its own, so that measuring doesn't overwrite the vertices of the live
        // collider. Both builds use an offset of 0, which keeps ColliderOffset out of the result.
        // Without compute support both run on the CPU and the difference is zero.
        Vector3[] drawn = new Vector3[colliderVertexCount], felt = new Vector3[colliderVertexCount];
        if (!GetColliderVertices(ComputeShader.IsSupported, drawn, tile, _position, out bool best, true, 0) || !best)
            return false;
        if (!GetColliderVertices(false, felt, tile, _position, out best, true, 0) || !best)
            return false;

        var up = (Vector3)Frame.geoid.UpVectorAt(_position);
        _elevationOffset = felt.Zip(drawn, (a, b) => Vector3.Dot(a - b, up)).Average();
        return !float.IsNaN(_elevationOffset);
    }

    /// <summary>Rebuilds a mesh about the scene's origin if a scene position has left its tile.</summary>
    public bool UpdateColliderMesh(Vector3 _colliderScenePosition, ref Tile _colliderTile, int _subdivLevel, Mesh _colliderMesh)
    {
        var tile = GetTileAt(Frame.FixedPositionOf(_colliderScenePosition), _subdivLevel);
        if (tile == _colliderTile)
            return false;
        _colliderTile = tile;
        // The mesh belongs to the caller and may have no triangles yet, so they are set before the
        // positions are worked out.
        InitCollisionMesh(_colliderMesh);
        UpdateCollisionMesh(tile, _colliderMesh, Frame.fixedOrigin, out _, true);
        return true;
    }

    void InitializeCollider()
    {
        mColliderTransform = terrainCollider.Transform;
        mColliderMesh = new Mesh("Terrain Collider");
        mColliderTile = Tile.nullTile;
        InitCollisionMesh(mColliderMesh);
    }

    static void InitCollisionMesh(Mesh _mesh)
    {
        const int down = ColliderSide;
        // The eight neighbours of a centre in order round it, with the first repeated to close the
        // fan.
        ReadOnlySpan<int> ring = [down, down - 1, -1, -down - 1, -down, 1 - down, 1, down + 1, down];
        List<int> triangles = [];
        // Centres lie on odd rows and columns: nine fans of eight triangles cover the 6 by 6
        // cells. This needs an odd ColliderSide, hence an even colliderSize, or the last fans
        // would reach outside the grid.
        for (int row = 1; row < ColliderSide; row += 2)
            for (int center = row * down + 1; center < (row + 1) * down; center += 2)
                for (int i = 1; i < ring.Length; i++)
                    triangles.AddRange(center, center + ring[i - 1], center + ring[i]);
        _mesh.SetPositions(mColliderVertices);
        _mesh.SetIndices(triangles);
    }

    void FollowWithCollider(double3 position)
    {
        var tile = GetTileAt(position, ColliderLevel);
        if (tile == mColliderTile && mColliderTextureBestMatch)
            return;
        mColliderTile = tile;
        // Must be the same position that the vertices are built about, or the transform would put
        // the ground in the wrong place.
        mColliderOrigin = position;
        UpdateCollisionMesh(tile, mColliderMesh, position, out mColliderTextureBestMatch, false);
        terrainCollider.Mesh = mColliderMesh;
        terrainCollider.Get<MeshRenderer>()?.Mesh = mColliderMesh;
    }

    bool UpdateCollisionMesh(
        Tile _tile, Mesh _colliderMesh, double3 _origin, out bool _elevationBestMatch, bool _forceTextureLoad)
    {
        // Takes the CPU path, the one that applies the offset. If no texture is found, the mesh
        // keeps its former positions.
        bool built = GetColliderVertices(
            false, mColliderVertices, _tile, _origin, out _elevationBestMatch, _forceTextureLoad, ColliderOffset);
        if (built)
            _colliderMesh.SetPositions(mColliderVertices);
        return built;
    }

    bool GetColliderVertices(
        bool _useComputeShader, Vector3[] _vertices, Tile _tile, double3 _origin,
        out bool _elevationBestMatch, bool _forceTextureLoad, float _offset)
    {
        if (mElevationNumThreads == 0)
        {
            mElevationNumThreads = ThreadsOf(elevationComputeShader);
            Log.Info($"[Compute shader] elevation numThreads: {mElevationNumThreads}");
        }
        Span<double3> units = stackalloc double3[ControlPoints];
        FindControlPoints(_tile, Frame.geoid.dimensions, units);
        StoreControlPoints(units, Frame.geoid.dimensions, _origin, mColliderControlVertices);

        // The texture may come from another tile than the one asked for. textureTile says which,
        // and its FaceToTexture maps face coordinates into it.
        mElevationTexture = mTileTextureDB.GetTextureForTile(
            TileTextureType.ELEVATION, _tile, out var textureTile, out _elevationBestMatch, _forceTextureLoad);
        if (mElevationTexture is null)
            return false;
        elevationTextureTileName = textureTile.ToString();
        (mElevationTexture.Filter, mElevationTexture.Wrap) = (TextureFilter.Bilinear, TextureWrap.Clamp);

        if (_useComputeShader)
            DisplaceWithKernel(_tile.side, mElevationTexture, textureTile.FaceToTexture, _vertices);
        else
            for (int i = 0; i < colliderVertexCount; i++)
                _vertices[i] = displaceVertex(_tile.side, mElevationTexture, textureTile.FaceToTexture, mColliderUv[i], _offset);
        return true;
    }

    void DisplaceWithKernel(int side, Texture elevation, Vector4 offsetScale, Vector3[] vertices)
    {
        var kernel = elevationComputeShader;
        // Made at first use and then kept, since the grid coordinates are the same for every tile.
        if (mColliderInputBuffer is null || mColliderOutputBuffer is null)
        {
            mColliderInputBuffer = new ComputeBuffer(colliderVertexCount, 4 * sizeof(float));
            mColliderInputBuffer.Write<Vector4>(mColliderUv);
            mColliderOutputBuffer = new ComputeBuffer(colliderVertexCount, 3 * sizeof(float));
            kernel.SetBuffer("_PrototypeVertices", mColliderInputBuffer);
            kernel.SetBuffer(mUniforms._VertexBuffer, mColliderOutputBuffer);
        }

        SetSurface(kernel, mColliderControlVertices, side, elevation, offsetScale);
        kernel.SetVector(mUniforms._Geoid, GeoidUniform);
        kernel.SetInt("_MaxIndex", colliderVertexCount - 1);
        kernel.SetFloat("_ElevationOffset", 0);
        kernel.Dispatch(GroupsFor(colliderVertexCount, mElevationNumThreads), 1, 1);
        mColliderOutputBuffer.Read<Vector3>(vertices);
    }

    /// <summary>Places a point of the collider's tile, as Include/TileSurface.glsl places those of the drawn tiles.</summary>
    static Vector3 displaceVertex(
        int _Cubeface, ImageTexture? _ElevationTexture, Vector4 _ElevationOffsetScale, Vector4 vertexPos, float _offset)
    {
        var dimensions = (Vector3)Frame.geoid.dimensions;
        var position = InterpolateControlPoints(mColliderControlVertices, vertexPos.AsVector2());
        var chord = InterpolateControlPoints(mColliderControlVertices.AsSpan(ControlPoints), vertexPos.AsVector2());
        var unit = Vector3.Normalize(chord);
        // The normal of the ellipsoid: a surface point is unit * dimensions, and dividing that by
        // the squared semi-axes leaves unit / dimensions.
        var up = Vector3.Normalize(unit / dimensions);
        // The chord between control points runs inside the surface; the margin keeps rounding from lifting small tiles.
        float lift = float.MaxNumber(0.9999999f - chord.Length(), 0);

        float height = 0;
        if (_ElevationTexture is not null)
        {
            // The texture is looked up by the surface normal, not by the direction from the
            // centre; the two differ on a flattened planet.
            var face = FaceCoordinates(_Cubeface, up);
            var inFace = new Vector2((float)face.x, (float)face.y) * 0.5f + new Vector2(0.5f);
            var scale = new Vector2(_ElevationOffsetScale.Z, _ElevationOffsetScale.W);
            // The offset is added before scaling. For the right half of a face, offset -0.5 and
            // scale 2 take 0.75 to 0.5.
            var inTile = (inFace + _ElevationOffsetScale.AsVector2()) * scale;
            var uv = inTile * elevationBorderScale + new Vector2(elevationBorderOffset);
            height = RgbaToElevation(TextureUtils.Tex2DBicubic(_ElevationTexture, uv)) + _offset;
        }
        // The lift carries the chord out to the ellipsoid, scaled by the semi-axes because it was
        // measured on the unit sphere. The height then goes along the normal.
        return position + lift * unit * dimensions + up * height;
    }

    /// <summary>Linear between neighbouring control points, and onward beyond the tile.</summary>
    static Vector3 InterpolateControlPoints(ReadOnlySpan<Vector4> points, Vector2 uv)
    {
        // The three weights sum to 1. At 0.25 they are 0.5, 0.5 and 0; at -0.25 they are 1.5, -0.5
        // and 0, which carries the first half's slope on past the edge.
        var before = Vector2.Max(Vector2.One - 2 * uv, Vector2.Zero);
        var after = Vector2.Max(2 * uv - Vector2.One, Vector2.Zero);
        var between = Vector2.One - before - after;
        // Corners are numbered 0 to 3 round the tile, edge middles 4 to 7, and 8 is the centre.
        var top = before.X * points[0] + between.X * points[4] + after.X * points[1];
        var middle = before.X * points[7] + between.X * points[8] + after.X * points[5];
        var bottom = before.X * points[3] + between.X * points[6] + after.X * points[2];
        return (before.Y * top + between.Y * middle + after.Y * bottom).AsVector3();
    }
}
