using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Shifts the picture of the camera below it, so that it stays centred in what the sidebar leaves free.</summary>
public class QVOffcenterProjectionMatrix : SceneBehaviour
{
    /// <summary>The interface's height in its own units.</summary>
    public float virtualCanvasHeight = 945;
    /// <summary>Where the camera's axis last landed: -1 at the left edge, +1 at the right.</summary>
    public float horizontalShift;
    /// <summary>The layers that count as seen while the camera's own mask is empty.</summary>
    public int mLayerMask;
    Camera mCamera = null!;

    public int LayerMask() => mLayerMask;

    public static Matrix4 PerspectiveOffCenter(float left, float right, float bottom, float top, float near, float far) =>
        Matrix4.Frustum(left, right, bottom, top, near, far);

    protected override void OnCreated() =>
        mCamera = GetInChildren<Camera>(includeInactive: true) ?? throw new InvalidOperationException($"{Name} has no camera");

    protected override void OnDisabled() => mCamera.ResetProjection();

    protected override void OnLateFrame()
    {
        bool onScreen = mCamera.Target is null || mCamera.Target == BlitToScreen.INSTANCE.mBlitRenderTexture;
        horizontalShift = onScreen ? QVState.global.game.display.sidebarOffset.value / virtualCanvasHeight / mCamera.Aspect : 0;

        float top = mCamera.Near * MathF.Tan(mCamera.FieldOfView / 2 * Scalar.DegToRad);
        float right = mCamera.Aspect * top;
        float shift = right * horizontalShift;
        mCamera.Projection = PerspectiveOffCenter(-right - shift, right - shift, -top, top, mCamera.Near, mCamera.Far);
    }
}
