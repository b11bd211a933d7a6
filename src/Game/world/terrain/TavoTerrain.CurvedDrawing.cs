using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

// Drawing the front list of the curved planet, on either path.
public partial class TavoTerrain
{
    /// <summary>How far the ground may lie below and above the ellipsoid, metres.</summary>
    const float LowestGround = -500, HighestSite = 1200, HighestGround = 4000, HighestPeak = 9000;
    /// <summary>Beyond this the shader's close-range detail has faded out, and is not worth fetching, metres.</summary>
    const float DetailRange = 6000;
    const int FirstFineLevel = 4;
    const float CoarseUvScale = 1f / 64;

    /// <summary>The control points in the rows of the tile's grid, from the top left; see TileSurface.glsl.</summary>
    static readonly int[] ControlGrid = [0, 4, 1, 7, 8, 5, 3, 6, 2];
    /// <summary>In place of a quarter's variant: its blocks need different ones, or none has been looked at.</summary>
    const int Mixed = -1, Unseen = -2;

    /// <summary>Lets the compute path draw shadows and decals.</summary>
    public bool enableShaderVariants;

    /// <summary>From the front list's positions to the scene.</summary>
    Matrix4 ListTransform =>
        Matrix4.Pose(Frame.LocalPositionOf(currentSubdivisionOrigin), Frame.fixedToSceneWorldRotation, Vector3.One);

    bool SunCastsShadows => sunShadowCam is { IsActiveAndEnabled: true, isShadowCamActive: true };

    /// <summary>Whether a tile is looked for in the sun's shadow map, and the matrix from the scene to the map.</summary>
    readonly record struct ShadowProbe(bool Tests, Matrix4 SceneToShadow);

    /// <summary>
    /// Wherever the sun is on: through its shadow camera's matrix when there is one, and with the list's own positions
    /// when not.
    /// </summary>
    ShadowProbe CpuShadowProbe(in Matrix4 toScene) => new(
        sunLight is { IsActiveAndEnabled: true },
        sunShadowCam is { IsActiveAndEnabled: true } ? sunShadowCam.shadowMatrix : toScene.Inverted);

    /// <summary>Only while the shadow camera draws.</summary>
    ShadowProbe ComputeShadowProbe() =>
        SunCastsShadows ? new(true, sunShadowCam.shadowMatrix) : default;

    void CurvedRender()
    {
        var toScene = ListTransform;
        foreach (var material in curvedMaterialVariants)
        {
            material.SetVector(mUniforms._Geoid, GeoidUniform);
            material.SetFloat(mUniforms.eyeRadius, Frame.OnSphere(Frame.fixedOrigin).Length());
            material.SetVector(mUniforms.sunDirection, Frame.sceneWorldToFixedRotation * TowardSun);
            material.SetVector(mUniforms.sunDirectionScene, TowardSun);
            material.SetVector(mUniforms._SceneToFixedQuat, Frame.sceneWorldToFixedRotation);
            material.SetVector(mUniforms._FixedToSceneQuat, Frame.fixedToSceneWorldRotation);
            SetTransformAndShadow(material, toScene);
        }

        // A decal or the vehicle's shadow costs every pixel of the tile that is drawn with it, so each block of a tile
        // has only the variant that it needs.
        Span<int> blockVariants = stackalloc int[TileMesh.Blocks];
        var shadowProbe = CpuShadowProbe(toScene);
        foreach (var record in mTileRenderList.InUse)
        {
            int tileVariant = VariantFor(record, -1, toScene, shadowProbe, withXenonDecal: true);
            for (int block = 0; block < TileMesh.Blocks; block++)
            {
                blockVariants[block] = tileVariant == 0 || !mQuadMesh.BlocksKeepToTheirSquares
                    ? tileVariant
                    : VariantFor(record, block, toScene, shadowProbe, withXenonDecal: true);
            }
            DrawTile(record, curvedMaterialVariants, blockVariants, toScene);
        }
        WarmUp(curvedMaterialVariants);
    }

    void CurvedRenderProcedural()
    {
        var globals = Shader.Globals;
        globals.SetVector(mUniforms.sunDirection, TowardSun);
        globals.SetVector("_FixedSunDirection", Frame.sceneWorldToFixedRotation * TowardSun);
        globals.SetVector("_MoonDirection", -moonDirection.Forward);
        globals.SetVector("_FixedOrigin", (Vector3)Frame.fixedOrigin);
        globals.SetVector("_GeoidDimensions", (Vector3)Frame.geoid.dimensions);
        globals.SetVector("_FixedToWorld", Frame.fixedToSceneWorldRotation);

        var toScene = ListTransform;
        foreach (var material in curvedProceduralMaterialVariants)
            SetTransformAndShadow(material, toScene);
        Span<int> blockVariants = stackalloc int[TileMesh.Blocks];
        var shadowProbe = ComputeShadowProbe();

        foreach (var record in mTileRenderList.InUse)
        {
            // A list made on the other path has no vertices to show.
            if (record.dataTexture is null)
                continue;
            mBlock.SetTexture(mUniforms._VertexBuffer, record.vertexBuffer);
            mBlock.SetTexture(mUniforms._Data, record.dataTexture);
            mBlock.SetInt("_StartIndex", mQuadMesh.mTileSubmeshOffset[record.borderFlags]);
            mBlock.SetFloat("_uvScale", record.level < FirstFineLevel ? CoarseUvScale : 1);
            int variant = enableShaderVariants ? VariantFor(record, -1, toScene, shadowProbe, Lighting.xenonsEnabled) : 0;
            blockVariants.Fill(variant);
            DrawTile(record, curvedProceduralMaterialVariants, blockVariants, toScene);
        }
        WarmUp(curvedProceduralMaterialVariants);
    }

    void SetTransformAndShadow(Material material, in Matrix4 toScene)
    {
        material.SetMatrix("_Transform", toScene);
        if (sunShadowCam is not { IsActiveAndEnabled: true })
            return;
        material.SetTexture(mUniforms._Shadowmap, sunShadowCam.shadowMap);
        material.SetMatrix(mUniforms._WorldToShadowMatrix, sunShadowCam.shadowMatrix);
    }

    /// <summary>
    /// Whole quarters of the same variant are drawn together, the blocks of the others one by one, and the skirt has every
    /// variant of the tile.
    /// </summary>
    void DrawTile(TileRenderData record, Material[] variants, ReadOnlySpan<int> blockVariants, in Matrix4 toScene)
    {
        int distant = IsDistant(record) ? DistantVariant : 0;
        SetSurface(mBlock, record.vertices, record.cubeface, record.elevationTexture, record.elevationTextureOffsetScale);
        mBlock.SetInt(mUniforms._Level, record.level);
        mBlock.SetTexture(mUniforms._Relief, record.reliefTexture);
        if (record.colorTexture is { } color)
        {
            color.Wrap = TextureWrap.Clamp;
            mBlock.SetTexture(mUniforms._Color, color);
            mBlock.SetVector(mUniforms._ColorOffsetScale, record.colorTextureOffsetScale);
        }
        tileMesh.Bounds = mQuadMesh.skirt.Bounds = SceneBounds(record, toScene);
        Span<int> quarterVariants = stackalloc int[TileMesh.Quarters];
        quarterVariants.Fill(Unseen);
        int tileVariant = 0;
        for (int block = 0; block < TileMesh.Blocks; block++)
        {
            ref int quarterVariant = ref quarterVariants[TileMesh.QuarterOf(block)];
            quarterVariant = quarterVariant == Unseen || quarterVariant == blockVariants[block] ? blockVariants[block] : Mixed;
            tileVariant |= blockVariants[block];
        }

        int drawn = 0;
        for (int quarter = 0; quarter < TileMesh.Quarters; quarter++)
        {
            int variant = quarterVariants[quarter], alike = 0;
            if ((drawn & 1 << quarter) != 0 || variant == Mixed)
                continue;
            for (int other = quarter; other < TileMesh.Quarters; other++)
                alike |= quarterVariants[other] == variant ? 1 << other : 0;
            drawn |= alike;
            Drawing.Queue(tileMesh, Matrix4.Identity, variants[variant | distant], Owner.Layer,
                subMesh: TileMesh.SubMeshOf(record.borderFlags, alike), block: mBlock);
        }
        for (int block = 0; block < TileMesh.Blocks; block++)
        {
            if (quarterVariants[TileMesh.QuarterOf(block)] == Mixed)
            {
                Drawing.Queue(tileMesh, Matrix4.Identity, variants[blockVariants[block] | distant], Owner.Layer,
                    subMesh: TileMesh.BlockSubMesh(record.borderFlags, block), block: mBlock);
            }
        }
        if (record.skirtFlags != 0)
        {
            Drawing.Queue(mQuadMesh.skirt, Matrix4.Identity, variants[tileVariant | distant], Owner.Layer,
                subMesh: record.skirtFlags, block: mBlock);
        }
    }

    /// <summary>
    /// A variant is compiled when it is first drawn, which would stall the flight. So while a flight is loading, each one
    /// draws a skirt of the last tile, where nobody sees it.
    /// </summary>
    void WarmUp(Material[] variants)
    {
        if (!forceTextureLoad || !enableShaderVariants || mTileRenderList.count == 0)
            return;
        mQuadMesh.skirt.Bounds = Mesh.Unbounded;
        foreach (var material in variants)
            Drawing.Queue(mQuadMesh.skirt, Matrix4.Identity, material, Owner.Layer, subMesh: 1, block: mBlock);
    }

    /// <summary>Measured from the eye of the pass.</summary>
    static bool IsDistant(TileRenderData record)
    {
        var (points, up) = (record.vertices, record.vertices[^1].XYZ);
        var centre = points[ControlPoints - 1].XYZ;
        float halfDiagonal = Math.Max(Vector4.Distance(points[0], points[2]), Vector4.Distance(points[1], points[3])) / 2;
        float aside = Math.Max(Vector3.ProjectOnPlane(centre, up).Length() - halfDiagonal, 0);
        float above = Math.Max(-Vector3.Dot(centre, up) - HighestSite, 0);
        return float.Hypot(aside, above) > DetailRange;
    }

    /// <summary>A box that holds the tile wherever on the globe it lies, so that cameras may cull it.</summary>
    static Bounds SceneBounds(TileRenderData record, in Matrix4 toScene)
    {
        // The surface bulges over the chords between the control points, which are half a tile apart.
        float halfTile = 1f / (1 << record.level);
        float top = HighestPeak + Scatter.Rg * halfTile * halfTile / 2;
        Vector3 min = Vector3.PositiveInfinity, max = Vector3.NegativeInfinity;
        for (int i = 0; i < ControlPoints; i++)
        {
            var point = toScene.TransformPoint(record.vertices[i].AsVector3());
            var up = toScene.TransformVector(record.vertices[ControlPoints + i].AsVector3());
            min = Vector3.Min(min, Vector3.Min(point + up * LowestGround, point + up * top));
            max = Vector3.Max(max, Vector3.Max(point + up * LowestGround, point + up * top));
        }
        return Bounds.FromCorners(min, max);
    }

    /// <summary>For one block of a tile, or for all of it at -1.</summary>
    int VariantFor(TileRenderData record, int block, in Matrix4 toScene, in ShadowProbe shadowProbe, bool withXenonDecal)
    {
        Span<Vector3> corners = stackalloc Vector3[Corners];
        if (block < 0)
        {
            for (int i = 0; i < Corners; i++)
                corners[i] = toScene.TransformPoint(record.vertices[i].AsVector3());
        }
        else
        {
            var (left, top) = (block % TileMesh.BlocksAcross, block / TileMesh.BlocksAcross);
            corners[0] = toScene.TransformPoint(OnGrid(record.vertices, left, top));
            corners[1] = toScene.TransformPoint(OnGrid(record.vertices, left + 1, top));
            corners[2] = toScene.TransformPoint(OnGrid(record.vertices, left + 1, top + 1));
            corners[3] = toScene.TransformPoint(OnGrid(record.vertices, left, top + 1));
        }

        bool shadowed = shadowProbe.Tests && ReachesShadowMap(corners, shadowProbe.SceneToShadow);
        bool decalled = ReachesDecal(corners, TerrainDecal.TerrainDecalType.RunwayMarkings)
            || (withXenonDecal && ReachesDecal(corners, TerrainDecal.TerrainDecalType.XenonCrisscross));
        return (shadowed ? ShadowVariant : 0) | (decalled ? DecalVariant : 0);
    }

    /// <summary>A corner of the blocks, between the control points as the shader interpolates them.</summary>
    static Vector3 OnGrid(Vector4[] controls, int column, int row)
    {
        const int PerHalf = TileMesh.BlocksAcross / 2;
        var (x, y) = (Math.Min(column / PerHalf, 1), Math.Min(row / PerHalf, 1));
        var (right, down) = ((column - x * PerHalf) / (float)PerHalf, (row - y * PerHalf) / (float)PerHalf);
        Vector3 At(int across, int along) => controls[ControlGrid[along * 3 + across]].AsVector3();
        return Vector3.Lerp(Vector3.Lerp(At(x, y), At(x + 1, y), right), Vector3.Lerp(At(x, y + 1), At(x + 1, y + 1), right), down);
    }

    /// <summary>
    /// The ground's heights are added along scene up. Along the planet's axis, the list's own y, the ground of a site that
    /// lies well above the ellipsoid would fall outside, and the vehicle's shadow on it be lost.
    /// </summary>
    static bool ReachesShadowMap(ReadOnlySpan<Vector3> corners, in Matrix4 sceneToShadow)
    {
        Vector3 min = Vector3.One, max = Vector3.Zero;
        foreach (var corner in corners)
        {
            var low = sceneToShadow.TransformPoint(corner + Vector3.UnitY * LowestGround);
            var high = sceneToShadow.TransformPoint(corner + Vector3.UnitY * HighestGround);
            min = Vector3.MinNumber(min, Vector3.MinNumber(low, high));
            max = Vector3.MaxNumber(max, Vector3.MaxNumber(low, high));
        }
        return max.Z > 0 && min.X < 1 && min.Y < 1 && max.X > 0 && max.Y > 0;
    }

    static bool ReachesDecal(ReadOnlySpan<Vector3> corners, TerrainDecal.TerrainDecalType type)
    {
        // A decal that was never placed would otherwise cover the whole planet.
        int uniform = TerrainDecal.decalMatrixUniforms[(int)type];
        if (!Shader.Globals.Has(uniform))
            return false;

        var sceneToDecal = Shader.Globals.GetMatrix(uniform);
        Vector3 min = Vector3.One, max = Vector3.Zero;
        foreach (var corner in corners)
        {
            var uvw = sceneToDecal.TransformPoint(corner) + new Vector3(0.5f);
            min = Vector3.MinNumber(min, uvw);
            max = Vector3.MaxNumber(max, uvw);
        }
        return min.X < 1 && min.Z < 1 && max.X > 0 && max.Z > 0;
    }
}
