/*
 * Turns a leaf on one of the six cube sides into a record that can be drawn. The tile pass calls
 * InitializeComputeShader before it hands over leaves, since that sets the ellipsoid dimensions
 * which the later steps read. Each leaf then gets nine control points, a horizon test, border and
 * skirt flags and its textures. If compute shaders are in use, the terrain kernel finally writes
 * the tile's vertices into render targets owned by the record. Positions are relative to
 * mBackgroundSubdivisionOrigin, the eye of the pass being built.
 */
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

// From a leaf of the curved planet to its draw record.
public partial class TavoTerrain
{
    /// <summary>Mountains this high, as a fraction of the radius, are kept although their foot is below the horizon.</summary>
    const double HorizonMargin = 2000.0 / 6371000;
    /// <summary>Texels that the terrain kernel writes for each vertex.</summary>
    const int VertexTexels = 2, DataTexels = 5;

    /// <summary>Where the control points lie, rightward and downward from the tile's top-left corner.</summary>
    static readonly (double Right, double Down)[] ControlPointPlaces =
        [(0, 0), (1, 0), (1, 1), (0, 1), (0.5, 0), (1, 0.5), (0.5, 1), (0, 0.5), (0.5, 0.5)];

    public ComputeShader terrainComputeShader = null!;
    /// <summary>Metres that the terrain kernel adds to every height.</summary>
    public float elevationOffset;

    /// <summary>
    /// Copied once per pass, so that a pass spread over several frames uses the same dimensions for
    /// all its leaves.
    /// </summary>
    double3 mGeoidDimensions;
    /// <summary>
    /// Zero until the first dispatch asks the kernel for it.
    /// </summary>
    int mNumTerrainThreads;

    static Vector4 GeoidUniform => new((Vector3)Frame.geoid.dimensions, 1);

    /// <summary>
    /// Runs in every tile pass, so a changed elevationOffset or sun direction reaches the kernel
    /// with the next pass.
    /// </summary>
    void InitializeComputeShader()
    {
        mGeoidDimensions = Frame.geoid.dimensions;
        var eye = Frame.OnSphere(Frame.fixedOrigin);
        terrainComputeShader.SetFloat("_CSEyeRadius", eye.Length());
        terrainComputeShader.SetVector("_CSEyePosition", eye);
        terrainComputeShader.SetVector("_CSSunDirection", Frame.sceneWorldToFixedRotation * TowardSun);
        terrainComputeShader.SetFloat("_ElevationOffset", elevationOffset);
        terrainComputeShader.SetVector(mUniforms._Geoid, GeoidUniform);
        elevationComputeShader.SetVector(mUniforms._Geoid, GeoidUniform);
    }

    /// <returns>False while a texture of the tile is still loading.</returns>
    bool CurvedEnqueueTileForRendering(Tile _tile, UnitSphereCap _eyeCap)
    {
        var record = mBackgroundTileRenderList.Add();
        // The record was added before the test, so a hidden tile has to be taken off the end
        // again. Both match flags are then true, and the tile does not keep allTexturesLoaded from
        // being set.
        if (!InitializeTileRenderData(_tile, _eyeCap, true, record, out bool colorBestMatch, out bool elevationBestMatch))
            mBackgroundTileRenderList.DiscardLastTile();
        return colorBestMatch && elevationBestMatch;
    }

    /// <returns>False for a tile below the horizon.</returns>
    bool InitializeTileRenderData(
        Tile _tile, UnitSphereCap _eyeCap, bool _testVisibility, TileRenderData _tileRenderData,
        out bool _colorBestMatch, out bool _elevationBestMatch)
    {
        _colorBestMatch = _elevationBestMatch = true;
        Span<double3> units = stackalloc double3[ControlPoints];
        FindControlPoints(_tile, mGeoidDimensions, units);
        var cap = UnitSphereCap.AreaContaining(units[0], units[1], units[2], units[3], HorizonMargin);
        // Both caps are in unit-sphere space, where the ellipsoid is a sphere. Without the test
        // the tile also gets no border or skirt flags.
        if (_testVisibility && !UnitSphereCap.Intersects(cap, _eyeCap))
            return false;

        var record = _tileRenderData;
        record.cubeface = _tile.side;
        record.level = _tile.level;
        record.borderFlags = _testVisibility ? BorderFlagsOf(_tile) : 0;
        record.skirtFlags = _testVisibility ? SkirtFlagsOf(_tile) : 0;
        // Must come before the points are stored, or the record would keep the bowed edge.
        StraightenBorders(units, record.borderFlags);
        StoreControlPoints(units, mGeoidDimensions, mBackgroundSubdivisionOrigin, record.vertices);

        record.colorTexture = mTileTextureDB.GetTextureForTile(
            TileTextureType.COLOR, _tile, out var colorTile, out _colorBestMatch, forceTextureLoad);
        // The texture may belong to another tile than the one asked for, so the mapping is taken
        // from the tile that was found. For level 1, column 1, row 0 it is (-0.5, -0.5, 2, 2),
        // which takes face point (0.5, 0.5) to (0, 0).
        record.colorTextureOffsetScale = colorTile.FaceToTexture;
        record.elevationTexture = mTileTextureDB.GetTextureForTile(
            TileTextureType.ELEVATION, _tile, out var elevationTile, out _elevationBestMatch, forceTextureLoad);
        record.elevationTextureOffsetScale = elevationTile.FaceToTexture;
        record.reliefTexture = record.elevationTexture is null
            ? null
            : ReliefMaps.For(mTileTextureDB.ManagedTextureOf(TileTextureType.ELEVATION, elevationTile), elevationTile.level);

        // Comes last because the kernel reads the control points and elevation from the record.
        if (useComputeShaders)
            PreRenderTile(record);
        return true;
    }

    /// <summary>The control points of a tile in unit-sphere space.</summary>
    static void FindControlPoints(Tile tile, double3 dimensions, Span<double3> units)
    {
        for (int i = 0; i < ControlPoints; i++)
        {
            var (right, down) = ControlPointPlaces[i];
            // The cube point gives the direction of the surface normal. Scaled by the dimensions
            // and normalised, it becomes the unit-sphere point that lands on the ellipsoid where
            // the surface has that normal. GetTileAt goes the other way by dividing a surface
            // point by the squared dimensions.
            units[i] = (cubeCoordinates(tile.side, tile.FacePoint(right, down)) * dimensions).Normalized;
        }
    }

    /// <summary>A coarser neighbour has no control point in the middle of the shared edge, so the edge becomes a chord.</summary>
    static void StraightenBorders(Span<double3> units, int borderFlags)
    {
        // Edge i runs from corner i to the next, and its middle is point 4 + i. With flags 2 only
        // edge 1 is set, so point 5 becomes the mean of corners 1 and 2. It is not normalised
        // again, as it has to lie on the chord.
        for (int edge = 0; edge < Directions; edge++)
            if ((borderFlags & 1 << edge) != 0)
                units[Corners + edge] = (units[edge] + units[(edge + 1) % Corners]) * 0.5;
    }

    static void StoreControlPoints(ReadOnlySpan<double3> units, double3 dimensions, double3 origin, Vector4[] vertices)
    {
        for (int i = 0; i < ControlPoints; i++)
        {
            // The origin is subtracted in double precision before narrowing, since a float cannot
            // hold planet-sized coordinates finely enough. Entries 0 to 8 hold these positions, 9
            // to 17 the unit-sphere points.
            vertices[i] = new Vector4((Vector3)(units[i] * dimensions - origin), 1);
            vertices[ControlPoints + i] = new Vector4((Vector3)units[i], 1);
        }
    }

    /// <summary>Has the terrain kernel place and light the tile's vertices.</summary>
    void PreRenderTile(TileRenderData _tileRenderData)
    {
        var (record, kernel, vertexCount) = (_tileRenderData, terrainComputeShader, mQuadMesh.numVertices);
        if (mNumTerrainThreads == 0)
        {
            mNumTerrainThreads = ThreadsOf(kernel);
            Log.Info($"[Compute shader] terrain numThreads: {mNumTerrainThreads}");
        }

        SetSurface(kernel, record.vertices, record.cubeface, record.elevationTexture, record.elevationTextureOffsetScale);
        // Also true when there is no buffer yet, as null differs from any count. A reused record
        // keeps its targets while the grid size stays the same.
        if (record.vertexBuffer?.Height != vertexCount)
        {
            record.FreeComputeResources();
            record.vertexBuffer = new RenderTarget(VertexTexels, vertexCount, 0, TextureFormat.RgbaFloat);
            record.dataTexture = new RenderTarget(DataTexels, vertexCount, 0, TextureFormat.RgbaHalf);
        }
        // The targets have one row per vertex, so a grid of 8 by 8 cells has 81 rows and a last
        // index of 80.
        kernel.SetInt("_MaxIndex", vertexCount - 1);
        kernel.SetBuffer("_PrototypeVertices", mQuadMesh.mTilePrototypeBuffer);
        kernel.SetTexture(mUniforms._VertexBuffer, record.vertexBuffer);
        kernel.SetTexture(mUniforms._Data, record.dataTexture);
        kernel.Dispatch(GroupsFor(vertexCount, mNumTerrainThreads), 1, 1);
    }

    /// <summary>What a shader needs to place the points of a tile.</summary>
    void SetSurface(ShaderValues values, Vector4[] controlPoints, int side, Texture? elevation, Vector4 offsetScale)
    {
        values.SetVectors(mUniforms._P, controlPoints);
        values.SetInt(mUniforms._Cubeface, side);
        if (elevation is null)
            return;
        elevation.Filter = TextureFilter.Bilinear;
        // Keeps samples at the rim from blending with the opposite edge of the texture.
        elevation.Wrap = TextureWrap.Clamp;
        values.SetTexture(mUniforms._Elevation, elevation);
        values.SetVector(mUniforms._ElevationOffsetScale, offsetScale);
        var size = new Vector2(elevation.Width, elevation.Height);
        // Holds the texel size first, then the size in texels: a 256 by 256 texture gives (1/256,
        // 1/256, 256, 256).
        values.SetVector(mUniforms._Elevation_TexelSize, new Vector4(Vector2.One / size, size.X, size.Y));
    }
}
