using com.tavo.Geodesy;
using QV.Input;
using QV.Utils;
using TAVO;
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Stands somewhere in the world and follows the orbiter like an operator with a long lens.</summary>
public sealed class QVTrackingCamera : SceneBehaviour
{
    const float kLeastPlayerZoom = 0.5f, kMostPlayerZoom = 2;
    const float kLeastZoom = 16, kMostZoom = 1024;

    /// <summary>A zoom step within these ratios is eased into; a greater one is a cut.</summary>
    const float kCutBelow = 0.49f, kCutAbove = 2.1f;

    const float kZoomSmoothing = 0.05f;
    const float kSquareAspect = 1.45f, kSquareFraming = 1.75f, kWideFraming = 1.25f;
    const float kShakeRate = 0.5f;

    /// <summary>A fly-by spot lower than the first is put on a tripod, metres.</summary>
    const float kLowestAirborneSpot = 100, kTripodHeight = 2;

    const float kLeastNearClip = 3, kMostNearClip = 10_000, kNearClipMargin = 50;

    /// <summary>Zooms by distance.</summary>
    public bool zoom;

    /// <summary>Stands where the director puts it.</summary>
    public bool flyby;

    /// <summary>Metres.</summary>
    public float objectSize = 25;

    /// <summary>Degrees for each unit of the noise's slope.</summary>
    public Vector3 shakiness = new(0.005f, 0.005f, 0.02f);

    public float zoomAngle = 1.5f;

    /// <summary>To the orbiter, metres.</summary>
    public float distance;

    Transform mTrackedObject = null!;
    Camera mCamera = null!;

    /// <summary>The smoothed zoom factor.</summary>
    float mF;

    /// <summary>Its horizontal plane counts as the ground.</summary>
    FixedPositionNode mFixedReference = null!;

    Vector3 mDefaultPosition;

    static QVProperty<float> PlayerZoom => QVState.global.settings.view.trackingZoom;

    public void UpdateCamera()
    {
        float pinch = QVInput.INSTANCE.logical[QVInput.Logical.EAnalog.UI_ZOOM];
        PlayerZoom.value = Scalar.Clamp(PlayerZoom.value * pinch, kLeastPlayerZoom, kMostPlayerZoom);

        // Moved first, or the first picture after a cut would be aimed from the previous spot.
        if (flyby)
            MoveToFlybySpot();
        var sight = mTrackedObject.Position - Transform.Position;
        distance = sight.Length();
        SetFieldOfView();
        if (distance > 0)
            Aim(sight / distance);
        if (!flyby)
            PushNearClipOut();
    }

    protected override void OnCreated()
    {
        mTrackedObject = ApplicationMain.INSTANCE.orbiter.Transform;
        mCamera = GetInChildren<Camera>()!;
        mFixedReference = GetInParents<FixedPositionNode>()!;
        mDefaultPosition = Transform.LocalPosition;
    }

    protected override void OnEnabled() =>
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateCamera);

    protected override void OnDisabled() =>
        QVGameLoopUtil.lateUpdateQueue.Remove(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateCamera);

    void MoveToFlybySpot()
    {
        var site = mFixedReference.Transform;
        var fromSite = (Vector3)(Pellane.INSTANCE.state.flybyCameraPosition - mFixedReference.fixedPosition);
        var spot = site.Position + FixedReferenceFrame.INSTANCE.fixedToSceneWorldRotation * fromSite;
        var local = site.InverseTransformPoint(spot);
        Transform.Position = local.Y < kLowestAirborneSpot ? site.TransformPoint(local with { Y = kTripodHeight }) : spot;
    }

    void SetFieldOfView()
    {
        if (QVReplayToolCameraOverride.overrideParams is { } keyFrame)
            mCamera.SetFocalLength(keyFrame.focalLength);
        else if (Pellane.INSTANCE.controlCamera)
            mCamera.SetHorizontalFieldOfView(Pellane.INSTANCE.state.fieldOfView);
        else if (zoom)
            ZoomByDistance();
    }

    void ZoomByDistance()
    {
        float wanted = Scalar.Clamp(float.Exp2(MathF.Round(MathF.Log2(distance / objectSize))), kLeastZoom, kMostZoom);
        mF = wanted / mF is > kCutAbove or < kCutBelow ? wanted : float.Lerp(mF, wanted, kZoomSmoothing);
        float framing = mCamera.Aspect < kSquareAspect ? kSquareFraming : kWideFraming;
        mCamera.FieldOfView = zoomAngle * MathF.Atan(framing / (mF * PlayerZoom.value)) * Scalar.RadToDeg;
    }

    void Aim(Vector3 direction)
    {
        SimplexNoise.sdnoise3(0, 0, kShakeRate * TavoTime.SimulatedTime, out float x, out float y, out float z);
        Transform.Rotation = Quaternion.LookRotation(direction, Vector3.UnitY) * Quaternion.Euler(new Vector3(x, y, z) * shakiness);
        if (QVReplayToolCameraOverride.overrideParams is not { } keyFrame)
            return;
        Transform.Rotation *= keyFrame.cameraRotation;
        Transform.LocalPosition = mDefaultPosition + keyFrame.cameraOffset;
    }

    /// <summary>Up to the vehicle or the nearest ground in view, which keeps depth exact through a long lens.</summary>
    void PushNearClipOut()
    {
        float reach = 1 / (MathF.Tan(mCamera.FieldOfView / 2 * Scalar.DegToRad) * mCamera.Aspect);
        var lowerEdge = mCamera.Transform.TransformDirection(new Vector3(0, -1, reach)).Normalized;
        float height = Transform.Position.Y - mFixedReference.Transform.Position.Y;
        float toGround = lowerEdge.Y < 0 ? -height / lowerEdge.Y : kMostNearClip;
        mCamera.Near = MathF.Max(MathF.Min(toGround, distance - kNearClipMargin), kLeastNearClip);
    }
}
