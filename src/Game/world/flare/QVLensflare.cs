/*
 * Draws the flare from the late update queue, where OnEnabled puts RenderLensflare. That passes on
 * the shadow map, projects the sun through the main camera and, unless the sun is behind the eye
 * or too far off the axis, hands a SunInView to the methods that draw the parts. The materials and
 * property blocks are static: the first instance to be created makes them from its own shaders,
 * and later ones share them. ToggleShadow follows the planet display state and sets the shadow
 * keyword on all of them.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;
using EPlanetDisplayState = QV.DataBinding.QVState.Game.Display.EPlanetDisplayState;

namespace QV.Rendering;

/// <summary>The sun's lens flare, drawn in screen space through the camera on this object.</summary>
public sealed partial class QVLensflare : SceneBehaviour
{
    const int kLayer = 14, kQueue = 3000;
    const float kSunDistance = 1e9f;
    const string kNoShadowKeyword = "DISABLE_LENSFLARE_SHADOW";

    static readonly Uniforms mUniforms = new();
    static Element mAperture = null!, mRing = null!, mSpeck = null!, mSpark = null!, mRainbow = null!;
    static Element[] mElements = [];

    public QVLightsource sun = null!;

    /// <summary>Nothing is checked for standing between the sun and the eye.</summary>
    public bool disableShadow;

    public Shader apertureShader = null!, speckShader = null!, ringShader = null!, sparkShader = null!;
    public Material rainbowMaterial = null!;
    public Mesh apertureMesh = null!, speckMesh = null!, ringMesh = null!, sparkMesh = null!, rainbowMesh = null!;

    Camera mLensflareCamera = null!;
    QVOffcenterProjectionMatrix? mOffcenter;
    Texture? mShadowMap;

    /// <summary>
    /// OnCreated builds the elements only when the array is empty, so emptying it here makes the
    /// next run build new materials.
    /// </summary>
    static QVLensflare() => Application.Stopped += () => mElements = [];

    public void RenderLensflare()
    {
        if (Camera.Main is not { } eye)
            return;
        HandOverShadow(eye.Transform.Position);

        // Light travels along the forward axis, so the sun lies back along it. The point is
        // measured from the origin, not from the eye: at 1e9, an eye 10,000 away sees it at most
        // 0.00001 radians off.
        var seen = eye.WorldToViewport(-kSunDistance * sun.Transform.Forward);
        var view = new SunInView(2 * seen.XY - Vector2.One, mOffcenter?.horizontalShift ?? 0, eye.Aspect, eye.FieldOfView);
        // A point behind the eye would still project onto the screen, mirrored. Strength is 0 from
        // about 2.6 half heights off the axis.
        if (seen.Z < 0 || view.Strength == 0)
            return;

        DrawRainbow(view);
        DrawSpark(view);
        // Dividing by 11, as a float, makes t reach 1 at the last ghost.
        for (int i = 0; i < kGhosts; i++)
            DrawAperture(view, i / (kGhosts - 1f));
        for (int i = 0; i < kGhosts; i++)
            DrawRing(view, i / (kGhosts - 1f));
        for (int i = 0; i < kGhosts; i++)
            DrawSpeck(view, i / (kGhosts - 1f));
        DrawGlow(view);
    }

    public void ToggleShadow(object sender, EPlanetDisplayState state)
    {
        disableShadow = state != EPlanetDisplayState.GAME;
        foreach (var element in mElements)
            element.Material.SetKeyword(kNoShadowKeyword, disableShadow);
    }

    protected override void OnCreated()
    {
        if (mElements.Length == 0)
        {
            mElements =
            [
                mAperture = new(new Material(apertureShader)),
                mRing = new(new Material(ringShader)),
                mSpeck = new(new Material(speckShader)),
                mSpark = new(new Material(sparkShader)),
                mRainbow = new(new Material(rainbowMaterial)),
            ];
            foreach (var element in mElements)
                element.Material.Queue = kQueue;
        }
        mLensflareCamera = Require<Camera>();
        mOffcenter = Get<QVOffcenterProjectionMatrix>();
        // A sun set beforehand is kept; otherwise the scene needs an object tagged Sun with a
        // QVLightsource.
        sun ??= Scene.FindByTag("Sun")!.Require<QVLightsource>();
    }

    protected override void OnEnabled()
    {
        QVState.global.game.display.planetDisplayState.OnChange += ToggleShadow;
        // HandOverShadow reads what UpdateShadowCameras leaves, so this entry has to run after
        // UPDATE_SHADOW_CAMERAS; before it, the matrix would be a frame old.
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.UPDATE_LENSFLARE, RenderLensflare);
    }

    protected override void OnDisabled()
    {
        QVState.global.game.display.planetDisplayState.OnChange -= ToggleShadow;
        QVGameLoopUtil.lateUpdateQueue.Remove(QVGameLoopUtil.ELateUpdateQueue.UPDATE_LENSFLARE, RenderLensflare);
    }

    void HandOverShadow(Vector3 eye)
    {
        // Without a directional shadow camera the blocks keep the shadow values they last had.
        if (QVLightsourceManager.INSTANCE.directionalShadowCamera is not { } shadows)
            return;
        foreach (var element in mElements)
        {
            var block = element.Block;
            if (shadows.shadowMap != mShadowMap)
                block.SetTexture(mUniforms._LensflareShadowMap, shadows.shadowMap);
            block.SetMatrix(mUniforms._LensflareShadowMatrix, shadows.shadowMatrix);
            block.SetVector(mUniforms._LensflareCameraWorldPos, eye);
            block.SetVector(mUniforms._LensflareShadowPos, new Vector4(shadows.shadowMatrix.TransformPoint(eye), 1));
        }
        // Set after the loop: inside it, only the first element would get a new map.
        mShadowMap = shadows.shadowMap;
    }

    void Draw(Element element, Mesh mesh, Vector3 tint, float alpha)
    {
        // The sun's own alpha is replaced by 1, so the alpha argument alone sets the fourth
        // channel.
        element.Block.SetVector(mUniforms._Color, new Vector4(sun.color.R, sun.color.G, sun.color.B, 1) * new Vector4(tint, alpha));
        Drawing.Queue(mesh, Matrix4.Identity, element.Material, kLayer, mLensflareCamera, block: element.Block);
    }

    sealed class Element(Material material)
    {
        public Material Material { get; } = material;
        public PropertyBlock Block { get; } = new();

        public void Set(int uniform, Vector2 value) => Block.SetVector(uniform, new Vector4(value, 0, 0));
    }

    public sealed class Uniforms : ShaderUniforms
    {
        public int _LensflareShadowMap, _LensflareShadowMatrix, _LensflareCameraWorldPos, _LensflareShadowPos;
        public int _Color, _Center, _Dimension, _Scale, _Offset, _RotationMatrix;
        public int _InnerCenter, _InnerScale, _InnerAlpha, _OuterCenter, _OuterAlpha;
    }
}
