using com.tavo.Geodesy;
using com.tavo.Utils;
using QV.Rendering;
using TAVO;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;
using static QV.Rendering.QVGameLoopUtil;

namespace com.tavo.Rendering;

/// <summary>
/// The planet: a quadtree of terrain tiles, the sky dome, the light that the air lets through, and the ground under the
/// vehicle. This file holds its life cycle and what it does in a frame; each of the others holds one topic.
/// </summary>
[Singleton(allowAutoInstantiation = false)]
[ExecutionOrder(-90)]
public partial class TavoTerrain : SceneBehaviour
{
    const int ShadowVariant = 1, DecalVariant = 2, DistantVariant = 4, Variants = 8;
    /// <summary>The height of the picture for which sizes of point lights are given, pixels.</summary>
    const float PointScaleHeight = 720;
    const float SecondWaveRate = 1.7253f;

    public static int anisoLevel = 4;
    public static TextureFilter filterMode = TextureFilter.Trilinear;

    [ReadOnlyInPlayMode] public Material curvedMaterial = null!;
    [ReadOnlyInPlayMode] public Material curvedProceduralMaterial = null!;
    [ReadOnlyInPlayMode] public Material flatMaterial = null!;
    /// <summary>Half the number of cells along a tile's side.</summary>
    public int renderMeshResolution = 8;
    /// <summary>Tile vertices and the sky are computed once a pass by kernels, instead of every frame while drawing.</summary>
    public bool useComputeShaders;
    public QVLightsource sunLight = null!;
    public Light? sunLightVantor;
    public QVShadowCamera sunShadowCam = null!;
    /// <summary>Their backward axes point to the sun and the moon.</summary>
    public Transform sunDirection = null!, moonDirection = null!;
    /// <summary>
    /// Load missing tile textures at once instead of in the background. It is turned on as a flight is prepared behind a
    /// black screen, where the textures of the view before are no longer shown.
    /// </summary>
    public bool forceTextureLoad;

    public Mesh tileMesh = null!;

    readonly Uniforms mUniforms = new();
    readonly Material[] curvedMaterialVariants = new Material[Variants];
    readonly Material[] curvedProceduralMaterialVariants = new Material[Variants];
    PropertyBlock mBlock = null!;
    TileMesh mQuadMesh = null!;
    TileTextureDatabase mTileTextureDB = null!;
    int mRenderTerrainFrame = -1;
    /// <summary>A resolution whose tile mesh could not be made.</summary>
    int? mFailedMeshResolution;

    public bool isInitialized { get; private set; }

    static FixedReferenceFrame Frame => FixedReferenceFrame.INSTANCE;
    static EPlanetDisplayState DisplayState => QVState.global.game.display.planetDisplayState.value;
    static bool IsOrbitGame => QVState.global.settings.newFlight.approach.type.value == EGameType.ORBIT;

    /// <summary>Scene axes.</summary>
    Vector3 TowardSun => -sunDirection.Forward;

    public void Initialize()
    {
        if (isInitialized)
            Log.Warning("Terrain is already initialized");

        MakeTileMesh();
        mBlock = new PropertyBlock();
        mTileTextureDB = new TileTextureDatabase("", this);
        mSkyMesh = makeSkyMesh(skyMeshParameters);
        InitializeCollider();
        for (int variant = 0; variant < Variants; variant++)
        {
            curvedMaterialVariants[variant] = MakeVariant(curvedMaterial, variant);
            curvedProceduralMaterialVariants[variant] = MakeVariant(curvedProceduralMaterial, variant);
        }
        QVState.global.game.display.cameraMode.OnChange += CameraHack;
        isInitialized = true;
    }

    protected override void OnCreated() => Initialize();

    protected override void OnEnabled()
    {
        Camera.BeforeAnyRenders += CustomPreRender;
        lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_TERRAIN, UpdateTerrain);
        lateUpdateQueue.Add(ELateUpdateQueue.RENDER_TERRAIN, RenderTerrain);
    }

    protected override void OnDisabled()
    {
        Camera.BeforeAnyRenders -= CustomPreRender;
        lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_TERRAIN, UpdateTerrain);
        lateUpdateQueue.Remove(ELateUpdateQueue.RENDER_TERRAIN, RenderTerrain);
    }

    protected override void OnDestroyed()
    {
        QVState.global.game.display.cameraMode.OnChange -= CameraHack;
        mTileRenderList.Dispose();
        mBackgroundTileRenderList.Dispose();
        mSkyPrototypeBuffer?.Dispose();
        mQuadMesh.Dispose();
    }

    /// <summary>
    /// Moves the terrain's hooks behind those of a camera that has just been switched on in orbit. They come back at once,
    /// so the planet never misses a frame.
    /// </summary>
    void CameraHack(object sender, ECameraMode value)
    {
        if (!isInitialized || !enabled || !IsOrbitGame)
            return;
        enabled = false;
        enabled = true;
    }

    /// <summary>During a flight the scene's origin follows the viewer.</summary>
    void UpdateTerrain()
    {
        if (DisplayState != EPlanetDisplayState.GAME)
            return;
        var viewer = VRHead.current is { IsAlive: true, Owner.IsActiveInScene: true } head
            ? head.Transform
            : Camera.Main?.Transform;
        if (viewer is not null)
            Frame.fixedOrigin = Frame.FixedPositionForSceneTransform(viewer);
    }

    void RenderTerrain()
    {
        if (Clock.FrameCount == mRenderTerrainFrame)
            Log.Error("Render Terrain called multiple times in one frame");
        mRenderTerrainFrame = Clock.FrameCount;

        if (Frame.fixedOrigin != default)
        {
            if (mQuadMesh.size != 2 * renderMeshResolution && renderMeshResolution != mFailedMeshResolution)
                RebuildTileMesh();
            Subdivide(Frame.fixedOrigin, Frame.physicsOrigin);
        }

        float time = TavoTime.SimulatedTime;
        Shader.Globals.SetVector("_WaterTime", new Vector4(time, time * SecondWaveRate, 0, 0));
        if (Frame.flat)
            FlatRender();
        else
            Render();
    }

    public void Render()
    {
        Shader.Globals.SetFloat("_PointScale", PointScale());
        if (useComputeShaders)
        {
            CurvedRenderProcedural();
            RenderSkyProcedural();
        }
        else
        {
            CurvedRender();
            RenderSky();
        }
    }

    static float PointScale() =>
        Camera.Main is { } camera && BlitToScreen.INSTANCE is { } blit
            ? blit.textureSize.y / PointScaleHeight / (float)Math.Tan(camera.FieldOfView * 0.5f * Scalar.DegToRad)
            : 0;

    /// <summary>The camera may have moved since the origin was put on it, and the haze is reckoned from the camera.</summary>
    void CustomPreRender(Camera camera)
    {
        if (camera != Camera.Main)
            return;
        int mask = camera.CullingMask != 0
            ? camera.CullingMask
            : camera.GetInParents<QVOffcenterProjectionMatrix>()?.LayerMask() ?? 0;
        if ((mask & 1 << Owner.Layer) == 0)
            return;

        var eye = Frame.OnSphere(Frame.FixedPositionForSceneTransform(camera.Transform));
        foreach (var material in useComputeShaders ? curvedProceduralMaterialVariants : curvedMaterialVariants)
        {
            material.SetFloat(mUniforms.eyeRadius, eye.Length());
            material.SetVector(mUniforms.eyePosition, eye);
        }
    }

    void MakeTileMesh()
    {
        mQuadMesh = new TileMesh(2 * renderMeshResolution);
        tileMesh = mQuadMesh.mesh;
    }

    /// <summary>The old mesh is kept, and drawn, until a new one stands; a resolution that fails is not tried again.</summary>
    void RebuildTileMesh()
    {
        var old = mQuadMesh;
        try
        {
            MakeTileMesh();
        }
        catch (Exception error)
        {
            mFailedMeshResolution = renderMeshResolution;
            (mQuadMesh, tileMesh) = (old, old.mesh);
            Log.Error($"Terrain tile mesh of resolution {renderMeshResolution} not made, keeping {old.size / 2}: {error.Message}");
            return;
        }
        mFailedMeshResolution = null;
        old.Dispose();
    }

    static Material MakeVariant(Material template, int variant)
    {
        var material = new Material(template);
        material.SetKeyword("USE_SHADOW", (variant & ShadowVariant) != 0);
        material.SetKeyword("USE_DECAL", (variant & DecalVariant) != 0);
        material.SetKeyword("DISTANT", (variant & DistantVariant) != 0);
        return material;
    }

    /// <summary>The width of a kernel's thread groups; 1 for an inert kernel, where compute is missing.</summary>
    static int ThreadsOf(ComputeShader kernel) => Math.Max(kernel.GroupSize.X, 1);

    static int GroupsFor(int items, int threads) => (items - 1) / threads + 1;
}
