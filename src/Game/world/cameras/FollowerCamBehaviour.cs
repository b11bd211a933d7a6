/*
 * Places the chase camera from a late-update callback that is registered while the component is
 * enabled. Each update turns player input, a replay key frame or the director's shot into two
 * angles and a radius, adds the angles to the direction of flight, lifts the result clear of the
 * ground and places the camera root. Angles and distance persist between updates, while the
 * smoothed velocity is dropped whenever the camera rests.
 */
using com.tavo.Geodesy;
using QV.Input;
using QV.Rendering;
using QV.UI;
using QV.Utils;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;
using EGameType = QV.DataBinding.QVState.FlightConfiguration.Approach.EGameType;

/// <summary>The chase camera: trails the direction of flight on a sphere about the vehicle, and stays clear of the ground.</summary>
public sealed class FollowerCamBehaviour : SceneBehaviour, IReinitializable
{
    const float kNearest = 35, kDefaultDistance = 40, kFarthest = 50;
    const float kMetresPerMove = 30;
    const float kRecentreSeconds = 1;
    const float kDirectorWidening = 1.25f;
    const float kVelocitySmoothing = 0.1f;
    const float kOrbitSpeed = 100;

    /// <summary>Below the first speed the camera trails the nose, from the second the motion, m/s.</summary>
    const float kStandingSpeed = 1, kRollingSpeed = 10;

    /// <summary>The ground ray starts this far above the camera, so that it finds ground that the camera is under, metres.</summary>
    const float kRayHeadroom = 97, kRayLength = 120;

    const float kGroundClearance = 3, kNoGround = 1e9f;
    const string kVignetteKeyword = "ENABLE_VIGNETTE";

    /// <summary>Degrees a second of azimuth and elevation at full deflection.</summary>
    static readonly Vector2 TurnRate = new(90, 45);

    /// <summary>Placed and turned every frame; its parent must not be rotated.</summary>
    public Transform FollowerCameraRoot = null!;

    public Transform FollowerPivot = null!;
    public Camera FollowerCamera = null!;
    public QVParallaxDepth parallaxDepth = null!;
    public int rayHitLayerMask;

    /// <summary>From straight behind the direction of flight.</summary>
    public float azimuthDeg, altitudeDeg;

    /// <summary>Metres.</summary>
    public float distance = kDefaultDistance;

    RigidBody mBody = null!;
    OrbiterBehaviour mOrbiter = null!;

    /// <summary>Smoothed: scene axes, m/s.</summary>
    Vector3 velocity;

    /// <summary>
    /// Start of the latest recentring in unscaled seconds; a time in the far past means that none
    /// is running.
    /// </summary>
    float mResetTime = -1e9f;

    /// <summary>
    /// The distance is kept, and the zeroed velocity makes the next update take up the actual
    /// motion at once.
    /// </summary>
    public void Reinitialize()
    {
        azimuthDeg = altitudeDeg = 0;
        velocity = Vector3.Zero;
    }

    public void UpdateFollowerCam()
    {
        // The director can take this camera in any camera mode; the player gets it in chase mode
        // only.
        bool directed = Pellane.INSTANCE.controlCamera;
        if (QVState.global.game.display.cameraMode.value != ECameraMode.CHASE && !directed)
        {
            Rest();
            return;
        }

        // Runs first so that a key frame or a shot overwrites the player's angles. Both return
        // their own radius, which leaves the player's distance out of their reach.
        FollowPlayer(QVInput.INSTANCE);
        float radius = QVReplayToolCameraOverride.overrideParams is { } keyFrame ? FollowKeyFrame(keyFrame)
            : directed ? FollowDirector(Pellane.INSTANCE.state)
            : distance;

        var flight = DirectionOfFlight();
        // Yaw 0 puts the camera on the -Z side, so flight towards +X gives -90 degrees, the -X
        // side. Under the director both bases are 0 and the angles count from the scene's axes.
        float baseYaw = directed ? 0 : MathF.Atan2(-flight.X, flight.Z);
        float basePitch = directed ? 0 : Arcsine(-flight.Y);
        float yaw = baseYaw + azimuthDeg * Scalar.DegToRad;
        float pitch = basePitch + altitudeDeg * Scalar.DegToRad;
        // Storing the lift keeps the camera from dropping back on the next frame. With a base of
        // 10 degrees and an altitude of -20, a pitch raised from -10 to -4 makes the altitude -14.
        if (LiftAboveGround(ref pitch, yaw, radius))
            altitudeDeg = MathF.Max(altitudeDeg, (pitch - basePitch) * Scalar.RadToDeg);

        FollowerCameraRoot.Position = OnSphere(pitch, yaw, radius);
        FollowerCameraRoot.LocalEulerAngles = new Vector3(pitch, -yaw, 0) * Scalar.RadToDeg;
    }

    protected override void OnCreated()
    {
        mBody = Require<OrbiterImplementation>().orbiterRigidbody;
        mOrbiter = Require<OrbiterBehaviour>();
    }

    protected override void OnEnabled() =>
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateFollowerCam);

    protected override void OnDisabled()
    {
        Rest();
        QVGameLoopUtil.lateUpdateQueue.Remove(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateFollowerCam);
    }

    /// <summary>
    /// Rounding, or a lift higher than the sphere, can push the sine past 1, where Asin would give
    /// NaN.
    /// </summary>
    static float Arcsine(float sine) => MathF.Asin(Scalar.Clamp(sine, -1, 1));

    void Rest()
    {
        velocity = Vector3.Zero;
        Shader.Globals.SetKeyword(kVignetteKeyword, false);
    }

    void FollowPlayer(QVInput input)
    {
        if (input.logical[QVInput.Logical.EButton.RESET_VIEW])
            mResetTime = Clock.UnscaledTime;
        bool zooming = input.logical[QVInput.Logical.EAnalog.UI_ZOOM] != 1;
        // Any steering cancels a recentring, even one asked for in the same frame, because -1 puts
        // the progress past 1. A zoom of 1 is neutral.
        if (input.translateCamera != Vector2.Zero || input.rotateCamera != Vector2.Zero || zooming)
            mResetTime = -1;

        float progress = (Clock.UnscaledTime - mResetTime) / kRecentreSeconds;
        if (progress is >= 0 and <= 1)
            Recentre(QVAnimation.CURVE_EASE_OUT(progress));
        else
            Steer(input.rotateCamera * TurnRate * Clock.UnscaledDeltaTime, input.translateCamera.Y * kMetresPerMove);

        // Keeps the angle within half a turn, so 190 becomes -170 and recentring takes the short
        // way round.
        if (MathF.Abs(azimuthDeg) > 180)
            azimuthDeg -= float.CopySign(360, azimuthDeg);
        altitudeDeg = Scalar.Clamp(altitudeDeg, -90, 90);
    }

    void Recentre(float share)
    {
        // The share is taken from what the previous frame left, so shares compound: two of 0.5
        // leave a quarter of the angle.
        azimuthDeg *= 1 - share;
        altitudeDeg *= 1 - share;
        distance = Scalar.Lerp(distance, kDefaultDistance, share);
    }

    void Steer(Vector2 turn, float retreat)
    {
        azimuthDeg -= turn.X;
        altitudeDeg -= turn.Y;
        distance = Scalar.Clamp(distance + retreat, kNearest, kFarthest);
    }

    /// <returns>The distance from the pivot.</returns>
    float FollowKeyFrame(SerializableReplay.AnimationParameters keyFrame)
    {
        (azimuthDeg, altitudeDeg) = (keyFrame.spotplaneRotation.X, keyFrame.spotplaneRotation.Y);
        FollowerCamera.SetFocalLength(keyFrame.focalLength);
        return keyFrame.spotplaneDistance;
    }

    /// <returns>The distance from the pivot.</returns>
    float FollowDirector(in Pellane.PellaneState shot)
    {
        (azimuthDeg, altitudeDeg) = (-shot.lookLeftRight, shot.lookUpDown);
        FollowerCamera.SetHorizontalFieldOfView(shot.fieldOfView * kDirectorWidening);
        return shot.spotplaneDistance;
    }

    /// <summary>In scene axes; a little short of unit length while it blends from the nose to the motion.</summary>
    Vector3 DirectionOfFlight()
    {
        var toScene = FixedReferenceFrame.INSTANCE.physicsToSceneWorldRotation;
        if (QVState.global.settings.newFlight.approach.type.value == EGameType.ORBIT)
        {
            var alongTrack = toScene * mOrbiter.orbit.position.Forward;
            velocity = kOrbitSpeed * alongTrack;
            // Used without smoothing; the stored velocity follows the track too, so a later change
            // of approach type blends from it.
            return alongTrack;
        }

        var actual = toScene * mBody.Velocity;
        // A velocity near zero is replaced outright instead of creeping up from rest; after that,
        // each frame closes a tenth of the gap.
        velocity = velocity.LengthSquared() < 1e-10f ? actual : Vector3.Lerp(velocity, actual, kVelocitySmoothing);
        float speed = velocity.Length();
        // At 5 m/s nose and motion count half each, and from 10 m/s only the motion counts. The
        // lower limit also avoids dividing by a speed near zero.
        return speed > kStandingSpeed
            ? Vector3.LerpClamped(Transform.Forward, velocity / speed, speed / kRollingSpeed)
            : Transform.Forward;
    }

    /// <summary>Raises the camera along its sphere until it is clear of the ground.</summary>
    /// <returns>Whether there is ground near enough to matter.</returns>
    bool LiftAboveGround(ref float pitch, float yaw, float radius)
    {
        var frame = FixedReferenceFrame.INSTANCE;
        var position = OnSphere(pitch, yaw, radius);
        var start = frame.sceneWorldToFixedRotation * (position + kRayHeadroom * Vector3.UnitY)
            + (Vector3)(frame.fixedOrigin - frame.physicsOrigin);
        var ray = new Ray(start, frame.sceneWorldToPhysicsRotation * -Vector3.UnitY);
        // A miss means no ground within 120 - 97 = 23 m below the camera, so the pitch stays as it
        // is.
        if (!PhysicsWorld.Raycast(ray, out var ground, kRayLength, rayHitLayerMask))
        {
            parallaxDepth.altitudeAboveGroud = kNoGround;
            return false;
        }

        // Negative when the camera is under the ground: a hit at 90 m gives -7, which calls for a
        // lift of 10 m.
        float height = ground.Distance - kRayHeadroom;
        parallaxDepth.altitudeAboveGroud = MathF.Max(height, kGroundClearance);
        if (radius <= 0)
            return false;
        // With a radius of 40, a camera level with the pivot and 1 m above ground must rise 2 m,
        // and the arcsine of 2/40 gives about 2.9 degrees. The height is that of the spot before
        // the lift.
        pitch = Arcsine((position.Y + MathF.Max(kGroundClearance - height, 0) - FollowerPivot.Position.Y) / radius);
        return true;
    }

    /// <summary>
    /// Takes radians; positive pitch is above the pivot.
    /// </summary>
    Vector3 OnSphere(float pitch, float yaw, float radius) =>
        FollowerPivot.Position
        + radius * new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
}
