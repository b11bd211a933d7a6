/*
 * Keeps an orthographic camera aimed along one light and owns the shadow map it draws. Enabling
 * makes the map and registers with the light source manager; disabling undoes both.
 * UpdateShadowCameraStatus decides whether the camera runs, while UpdateTransforms turns it and
 * derives shadowMatrix, which XenonShadows publishes along with the map. UpdateTransforms throws
 * unless a map exists and is the camera's target, so it belongs between InitializeShadowmap and
 * DestroyShadowmap.
 */
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Draws one light's shadow map of what stands about this object, whose camera is orthographic.</summary>
public class QVShadowCamera : SceneBehaviour
{
    const int kShadowCameraDepth = -100;
    const int DepthBits = 16;
    static readonly Matrix4 mBiasMatrix = ShadowMaps.Bias();

    public QVLightsource lightsource = null!;
    public QVLightGroup[] lightGroups = [];
    public int shadowmapResolution = 1024;
    public Shader? castShadowMapShader;
    /// <summary>Added to the direction from a spot light to this object.</summary>
    public Vector3 spotlightOffset;
    QVLightsourceManager mManager = null!;

    public RenderTarget? shadowMap { get; private set; }
    /// <summary>From the scene to the map's texture coordinates and depth.</summary>
    public Matrix4 shadowMatrix { get; private set; }
    public Camera shadowCamera { get; private set; } = null!;

    public bool isShadowCamActive => shadowCamera is { IsActiveAndEnabled: true };

    protected override void OnCreated()
    {
        shadowCamera = Require<Camera>();
        shadowCamera.Clear = CameraClear.Color;
        shadowCamera.Order = kShadowCameraDepth;
        castShadowMapShader ??= Shader.Find("Unlit/RenderShadowMapShader");
        shadowCamera.SetReplacementShader(castShadowMapShader, ShadowMaps.CasterTag);
        SetLightsource(lightsource);
    }

    protected override void OnEnabled()
    {
        InitializeShadowmap();
        shadowCamera.enabled = true;
        mManager = QVLightsourceManager.INSTANCE;
        mManager.AddShadowCamera(this);
    }

    protected override void OnDisabled()
    {
        DestroyShadowmap();
        shadowCamera.enabled = false;
        mManager.RemoveShadowCamera(this);
    }

    public void SetLightsource(QVLightsource _lightsource)
    {
        // Finds a group of this object that the light lacks: groups 1 and 2 against a light with 2
        // and 3 give 1, which throws before the field changes. With no groups here, any light
        // passes.
        if (lightGroups.Except(_lightsource.lightGroups).FirstOrDefault() is { } stranger)
            throw new InvalidOperationException(
                $"[QVShadowCamera] {Name} lightgroup {stranger.Name} is not contained in the lightgroups of the lightsource "
                + _lightsource.Name);
        lightsource = _lightsource;
    }

    public void InitializeShadowmap()
    {
        DestroyShadowmap();
        shadowMap = ShadowMaps.Attach(shadowCamera, shadowmapResolution, DepthBits);
        // White also fills the border, which the viewport set next keeps the camera from drawing:
        // of 1024 texels a side it covers 1022.
        Drawing.Clear(shadowMap, Color.White);
        shadowCamera.Viewport = ShadowMaps.InsetViewport(shadowmapResolution);
    }

    public void DestroyShadowmap()
    {
        shadowCamera.Target = null;
        shadowMap?.Destroy();
        shadowMap = null;
    }

    /// <summary>The camera runs only while its light shines on it.</summary>
    public void UpdateShadowCameraStatus() => shadowCamera.enabled = lightsource.IsShining && (!lightsource.IsSpot || IsInCone());

    public void UpdateTransforms()
    {
        if (shadowMap is null)
            throw new InvalidOperationException($"[QVShadowCamera] {Name} shadowmap is null");
        if (shadowCamera.Target != shadowMap)
            throw new InvalidOperationException($"[QVShadowCamera] {Name} camera target texture does not equal shadowmap");

        Transform.Rotation = lightsource.IsSpot
            ? Quaternion.LookRotation(Transform.Position - lightsource.Transform.Position + spotlightOffset)
            : lightsource.Transform.Rotation;
        // Reads right to left: scene to view, to clip space, to texture space, where -1 becomes 0
        // and 1 stays 1. It follows the turn above because the view depends on it.
        shadowMatrix = mBiasMatrix * shadowCamera.Projection * shadowCamera.WorldToView;
    }

    /// <summary>
    /// Tests a sphere about this object, in the light's own space, so the camera also runs when the
    /// cone only grazes its area.
    /// </summary>
    bool IsInCone() =>
        lightsource.cone.IntersectsSphere(
            lightsource.Transform.InverseTransformPoint(Transform.Position), shadowCamera.OrthographicSize);
}
