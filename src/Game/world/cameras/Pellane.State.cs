/*
 * Defines the shots and the values that describe the director's camera. WieldCamera rewrites most
 * of them as a shot runs, SetCameraMode picks the camera from shot, and QVTrackingCamera reads the
 * lens and the fly-by spot.
 */
namespace QV.Rendering;

public sealed partial class Pellane
{
    /// <summary>
    /// P_COCKPIT_WINDOW has to stay last, because CameraOf gives no camera for values above it. A
    /// new shot also needs an arm in Successors.
    /// </summary>
    public enum EShot
    {
        P_COCKPIT_WIDE, P_COCKPIT_ZOOMED, P_SPOT_CLOSE_IN_AND_CIRCLE, P_SPOT_CIRCLE, P_FLYBY, P_SPOT_FRONT, P_SPOT_BACK,
        P_SPOT_SIDE1, P_SPOT_SIDE2, P_OPPOSITE_THRESHOLD_TRACK, P_SPOT_GEAR, P_TOWER_ZOOM_OUT, P_THRESHOLD, P_RUNWAY,
        P_SPOT_RUNWAY_OVERHEAD, P_SPOT_RUNWAY_REFLECTION, P_TOWER, P_COCKPIT_WINDOW,
    }

    /// <summary>The director's camera at one moment. Angles are degrees, lengths metres.</summary>
    public struct PellaneState
    {
        public EShot shot;
        /// <summary>
        /// Lerp blends plain numbers, so lookLeftRight is not wrapped: P_SPOT_CIRCLE runs from -240
        /// to 120.
        /// </summary>
        public float fieldOfView, spotplaneDistance, lookLeftRight, lookUpDown, headForward, headRight;

        /// <summary>Planet-fixed.</summary>
        public double3 flybyCameraPosition;

        /// <summary>Blends within a shot, never across a cut.</summary>
        public static PellaneState Lerp(PellaneState a, PellaneState b, float t) => a.shot != b.shot ? a : a with
        {
            fieldOfView = float.Lerp(a.fieldOfView, b.fieldOfView, t),
            spotplaneDistance = float.Lerp(a.spotplaneDistance, b.spotplaneDistance, t),
            lookLeftRight = float.Lerp(a.lookLeftRight, b.lookLeftRight, t),
            lookUpDown = float.Lerp(a.lookUpDown, b.lookUpDown, t),
            headForward = float.Lerp(a.headForward, b.headForward, t),
            headRight = float.Lerp(a.headRight, b.headRight, t),
            flybyCameraPosition = t < 0.5f ? a.flybyCameraPosition : b.flybyCameraPosition,
        };
    }
}
