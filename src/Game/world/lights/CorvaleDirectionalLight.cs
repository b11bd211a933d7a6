/*
 * Renders shadow casters from this object's camera into a shadow map and publishes the result to
 * shaders. OnCreated sets up the camera and the map; OnBeforeRender then copies the tracked
 * rotation, rebuilds the matrix and sets the global values. The map belongs to this component and
 * is destroyed with it.
 */
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Makes its camera a directional light, whose shadow map, matrix and direction are global shader values.</summary>
public class CorvaleDirectionalLight : SceneBehaviour, IBeforeRender
{
    const int DepthBits = 24;

    public Shader castShadowMapShader = null!;
    public int shadowmapResolution;
    /// <summary>An object whose rotation the light copies.</summary>
    public Transform? track;
    public Matrix4 worldToShadowMatrix;

    readonly int mWorldToShadowMatrixUniform = ShaderProperty.IdOf("_WorldToShadowMatrix");
    readonly int mWorldLightDirUniform = ShaderProperty.IdOf("_WorldLightDir");
    Camera mCamera = null!;
    RenderTarget mShadowmap = null!;

    protected override void OnCreated()
    {
        mCamera = Require<Camera>();
        mShadowmap = ShadowMaps.Attach(mCamera, shadowmapResolution, DepthBits);
        mCamera.SetReplacementShader(castShadowMapShader, ShadowMaps.CasterTag);
        Drawing.Clear(mShadowmap, Color.Black);
        mCamera.Viewport = ShadowMaps.InsetViewport(shadowmapResolution);
    }

    protected override void OnDestroyed() => mShadowmap.Destroy();

    public void OnBeforeRender()
    {
        // Has to come first, as the camera sits on this object and its matrices follow the
        // rotation.
        if (track is not null)
            Transform.Rotation = track.Rotation;
        // Applied from the right: world to view, view to clip, then the bias.
        worldToShadowMatrix = ShadowMaps.Bias() * mCamera.Projection * mCamera.WorldToView;
        Shader.Globals.SetTexture("_Shadowmap", mShadowmap);
        Shader.Globals.SetMatrix(mWorldToShadowMatrixUniform, worldToShadowMatrix);
        Shader.Globals.SetVector(mWorldLightDirUniform, mCamera.ViewToWorld.TransformVector(Vector3.Forward));
    }
}
