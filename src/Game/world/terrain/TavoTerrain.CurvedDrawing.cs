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

    /// <summary>The control points about each quarter of a tile, in order round it; see <see cref="TileMesh.SubMeshOf"/>.</summary>
    static readonly int[][] QuarterCorners = [[0, 4, 8, 7], [4, 1, 5, 8], [7, 8, 6, 3], [8, 5, 2, 6]];
    static readonly int[] TileCorners = [0, 1, 2, 3];

    /// <summary>Lets the compute path draw shadows and decals.</summary>
    public bool enableShaderVariants;

    /// <summary>From the front list's positions to the scene.</summary>
    Matrix4 ListTransform =>
        Matrix4.Pose(Frame.LocalPositionOf(currentSubdivisionOrigin), Frame.fixedToSceneWorldRotation, Vector3.One);

    bool SunCastsShadows => sunShadowCam is { IsActiveAndEnabled: true, isShadowCamActive: true };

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

        // A decal or the vehicle's shadow costs every pixel of the tile that is drawn with it, so each quarter of a tile
        // has only the variant that it needs.
        Span<int> quarterVariants = stackalloc int[TileMesh.Quarters];
        foreach (var record in mTileRenderList.InUse)
        {
            for (int quarter = 0; quarter < TileMesh.Quarters; quarter++)
                quarterVariants[quarter] = VariantFor(record, QuarterCorners[quarter], toScene, withXenonDecal: true);
            DrawTile(record, curvedMaterialVariants, quarterVariants, toScene);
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

        foreach (var record in mTileRenderList.InUse)
        {
            // A list made on the other path has no vertices to show.
            if (record.dataTexture is null)
                continue;
            mBlock.SetTexture(mUniforms._VertexBuffer, record.vertexBuffer);
            mBlock.SetTexture(mUniforms._Data, record.dataTexture);
            mBlock.SetInt("_StartIndex", mQuadMesh.mTileSubmeshOffset[record.borderFlags]);
            mBlock.SetFloat("_uvScale", record.level < FirstFineLevel ? CoarseUvScale : 1);
            int variant = enableShaderVariants ? VariantFor(record, TileCorners, toScene, Lighting.xenonsEnabled) : 0;
            DrawTile(record, curvedProceduralMaterialVariants, [variant, variant, variant, variant], toScene);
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

    /// <summary>Quarters of the same variant are drawn together, and the skirt has every variant of the tile.</summary>
    void DrawTile(TileRenderData record, Material[] variants, ReadOnlySpan<int> quarterVariants, in Matrix4 toScene)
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
        int drawn = 0, tileVariant = 0;
        for (int quarter = 0; quarter < TileMesh.Quarters; quarter++)
        {
            int variant = quarterVariants[quarter], alike = 0;
            tileVariant |= variant;
            if ((drawn & 1 << quarter) != 0)
                continue;
            for (int other = quarter; other < TileMesh.Quarters; other++)
                alike |= quarterVariants[other] == variant ? 1 << other : 0;
            drawn |= alike;
            Drawing.Queue(tileMesh, Matrix4.Identity, variants[variant | distant], Owner.Layer,
                subMesh: TileMesh.SubMeshOf(record.borderFlags, alike), block: mBlock);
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

    /// <summary>For the part of a tile within the given control points.</summary>
    int VariantFor(TileRenderData record, ReadOnlySpan<int> points, in Matrix4 toScene, bool withXenonDecal)
    {
        Span<Vector3> corners = stackalloc Vector3[Corners];
        for (int i = 0; i < Corners; i++)
            corners[i] = toScene.TransformPoint(record.vertices[points[i]].AsVector3());

        bool shadowed = SunCastsShadows && ReachesShadowMap(corners, sunShadowCam.shadowMatrix);
        bool decalled = ReachesDecal(corners, TerrainDecal.TerrainDecalType.RunwayMarkings)
            || (withXenonDecal && ReachesDecal(corners, TerrainDecal.TerrainDecalType.XenonCrisscross));
        return (shadowed ? ShadowVariant : 0) | (decalled ? DecalVariant : 0);
    }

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
