/*
 * Queues a test flare for drawing through the late update queue while the component is enabled.
 * OnCreated fetches the camera, and TestLensFlare refills one reused property block from the sun's
 * shadow camera and the main camera before queuing the mesh.
 */
using QV.Rendering;
using Velmora.Engine.Graphics;
using static QV.Rendering.QVGameLoopUtil;

/// <summary>Draws one flare element in a corner of its camera's picture, to show how it samples the sun's shadow map.</summary>
public class LensflareTest : SceneBehaviour
{
    const int FlareLayer = 14;

    public Mesh mesh = null!;
    public Material lensflareTestMaterial = null!;

    readonly PropertyBlock block = new();
    Camera mCamera = null!;

    protected override void OnCreated() => mCamera = Require<Camera>();

    protected override void OnEnabled() => lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_LENSFLARE, TestLensFlare);

    protected override void OnDisabled() => lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_LENSFLARE, TestLensFlare);

    void TestLensFlare()
    {
        // Without a shadow camera or a main camera there is nothing to sample, so the frame is
        // skipped.
        if (QVLightsourceManager.INSTANCE.directionalShadowCamera is not { } sun || Camera.Main is not { } eye) return;
        lensflareTestMaterial.SetKeyword("DISABLE_LENSFLARE_SHADOW", false);
        block.SetMatrix("_LensflareShadowMatrix", sun.shadowMatrix);
        block.SetTexture("_ShadowMap", sun.shadowMap);
        block.SetVector("_LensflareCameraWorldPos", new Vector4(eye.Transform.Position, 0));
        block.SetVector("_Center", new Vector4(-0.75f, 0.75f, 0, 0));
        // Multiplying by the aspect offsets the picture's greater width: at 16:9, 0.5 becomes
        // about 0.89.
        block.SetVector("_Dimension", new Vector4(0.5f, 0.5f * mCamera.Aspect, 0, 0));
        block.SetColor("_Color", Color.White.WithAlpha(0.5f));
        // The huge bounds keep culling from dropping the mesh, whichever way the camera faces.
        mesh.Bounds = new(Vector3.Zero, new(1e9f));
        Drawing.Queue(mesh, Matrix4.Identity, lensflareTestMaterial, FlareLayer, mCamera, 0, block);
    }
}
