using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>What all cameras that draw shadow maps have in common.</summary>
static class ShadowMaps
{
    /// <summary>The tag by which the depth-only shader picks the materials that cast shadows.</summary>
    public const string CasterTag = "RenderType";

    /// <summary>From clip space to texture space.</summary>
    public static Matrix4 Bias(float depthScale = 0.5f) =>
        Matrix4.Pose(new Vector3(0.5f), Quaternion.Identity, new Vector3(0.5f, 0.5f, depthScale));

    public static RenderTarget Attach(Camera camera, int resolution, int depthBits)
    {
        var map = RenderTarget.ShadowMap(resolution, depthBits);
        map.Wrap = TextureWrap.Clamp;
        camera.Target = map;
        return map;
    }

    /// <summary>Leaves a border of one texel undrawn, so that all that lies outside the map is lit.</summary>
    public static Rect InsetViewport(int resolution) =>
        new(1f / resolution, 1f / resolution, 1 - 2f / resolution, 1 - 2f / resolution);
}
