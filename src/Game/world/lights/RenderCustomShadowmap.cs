/*
 * Attaches a depth map to this object's camera on creation and publishes it once under a global
 * name. The matrix is published anew before rendering, so that shaders reading the map keep up
 * with a camera that moves or changes its projection.
 */
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Draws the depth of all that its camera sees into a global shadow map, whose matrix reverses depth.</summary>
public class RenderCustomShadowmap : SceneBehaviour, IBeforeRender
{
    const int DepthBits = 24;

    public Shader ReplacementShader = null!;
    public int ShadowmapResolution = 4096;
    public string ShadowmapName = "tavo_TerrainShadowmap";
    public string WorldToShadowMatrixName = "tavo_WorldToTerrainShadow";

    Camera mCamera = null!;
    RenderTarget mShadowmap = null!;
    int mWorldToShadowMatrixUniform;

    protected override void OnCreated()
    {
        mCamera = Require<Camera>();
        mShadowmap = ShadowMaps.Attach(mCamera, ShadowmapResolution, DepthBits);
        mCamera.SetReplacementShader(ReplacementShader, null);
        mWorldToShadowMatrixUniform = ShaderProperty.IdOf(WorldToShadowMatrixName);
        Shader.Globals.SetTexture(ShadowmapName, mShadowmap);
    }

    protected override void OnDisabled()
    {
        mCamera.Target = null;
        mShadowmap.Destroy();
    }

    /// <summary>
    /// The negative scale turns depth round: clip depth -1 becomes 0.5 + 0.5 = 1, and 1 becomes 0.
    /// </summary>
    public void OnBeforeRender() =>
        Shader.Globals.SetMatrix(
            mWorldToShadowMatrixUniform, ShadowMaps.Bias(depthScale: -0.5f) * mCamera.Projection * mCamera.WorldToView);
}
