/*
 * Polls the recognizer once a frame and turns its zoom ratio into a field of view and its drag
 * into a rotation. The first camera and the first transform supply the current values, and the
 * result is written to all of them, so neither array may be empty once a gesture arrives. Without
 * a recognizer in the scene the component disables itself, which keeps OnFrame from using null.
 */
using Velmora.Engine.Graphics;

namespace QV.UI;

/// <summary>Applies the recognizer's gestures directly to cameras.</summary>
public class QVPanAndZoomController : SceneBehaviour
{
    public Camera[] cameraZoom = [];
    public Transform[] cameraRotation = [];
    public float maxFieldOfView = 120;
    public float minFieldOfView = 30;

    QVPanAndZoomRecognizer? mPanAndZoomRecognizer;

    protected override void OnCreated()
    {
        mPanAndZoomRecognizer = Scene.Find<QVPanAndZoomRecognizer>();
        if (mPanAndZoomRecognizer is null) enabled = false;
    }

    protected override void OnFrame()
    {
        Zoom(mPanAndZoomRecognizer!.zoomDelta);
        Pan(mPanAndZoomRecognizer.dragDelta);
    }

    void Zoom(float zoom)
    {
        if (zoom == 1) return;
        // Dividing the tangent scales the picture evenly: a zoom of 2 at 90 degrees gives 1 / 2
        // and so about 53 degrees, not 45.
        float tangent = MathF.Tan(cameraZoom[0].FieldOfView * Scalar.DegToRad / 2) / zoom;
        float fieldOfView = MathF.Max(MathF.Min(2 * MathF.Atan(tangent) * Scalar.RadToDeg, maxFieldOfView), minFieldOfView);
        foreach (Camera camera in cameraZoom) camera.FieldOfView = fieldOfView;
        Log.Info($"{zoom} {fieldOfView} {tangent}");
    }

    void Pan(Vector2 drag)
    {
        if (drag == Vector2.Zero) return;
        // A drag over the whole window height turns the view by one field of view.
        Vector2 turn = drag * cameraZoom[0].FieldOfView / Window.Height;
        Vector3 angles = cameraRotation[0].LocalEulerAngles;
        // Brings 350 degrees to -10, which the clamp below would otherwise push to 90.
        float pitch = angles.X > 180 ? angles.X - 360 : angles.X;
        angles = new(Scalar.Clamp(pitch + turn.Y, -90, 90), angles.Y - turn.X, angles.Z);
        foreach (Transform rig in cameraRotation) rig.LocalEulerAngles = angles;
        Log.Info($"{drag} {angles}");
    }
}
