using QV.Input;
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Swings a camera a little about a point ahead of it as the device is tilted, which gives the view depth.</summary>
public sealed class QVParallaxDepth : SceneBehaviour
{
    const float LowestAboveGround = 3;
    const float SwingPerFieldOfView = 0.2f;

    /// <summary>The radius of the swing, metres.</summary>
    public float parallaxDistance;

    /// <summary>The largest swing sideways and up, degrees; zero follows the field of view.</summary>
    public Vector2 maxRotation = new(16, 9);

    /// <summary>Keeps swinging during the flying lessons.</summary>
    public bool onboardingCam;

    /// <summary>Metres; the chase camera measures it.</summary>
    public float altitudeAboveGroud = 1e9f;

    Camera mCamera = null!;

    // Radians, turning about the axes in the order of the name.
    public static Quaternion EulerXYZ(float x, float y, float z) => AboutZ(z) * AboutY(y) * AboutX(x);

    public static Quaternion EulerXZY(float x, float y, float z) => AboutY(y) * AboutZ(z) * AboutX(x);

    public static Quaternion EulerYXZ(float x, float y, float z) => AboutZ(z) * AboutX(x) * AboutY(y);

    public static Quaternion EulerYZX(float x, float y, float z) => AboutX(x) * AboutZ(z) * AboutY(y);

    public static Quaternion EulerZXY(float x, float y, float z) => AboutY(y) * AboutX(x) * AboutZ(z);

    public static Quaternion EulerZYX(float x, float y, float z) => AboutX(x) * AboutY(y) * AboutZ(z);

    public void UpdateParallax()
    {
        var input = QVInput.INSTANCE.logical;
        var tilt = new Vector2(input[QVInput.Logical.EAnalog.UI_PARALLAX_X], input[QVInput.Logical.EAnalog.UI_PARALLAX_Y]);
        var reach = maxRotation == Vector2.Zero ? new Vector2(SwingPerFieldOfView * mCamera.FieldOfView) : maxRotation;
        var swing = onboardingCam || !QVState.global.game.onboarding.active ? reach * tilt * Scalar.DegToRad : Vector2.Zero;

        var shift = parallaxDistance * Vector2.Sin(swing);
        Transform.LocalPosition = new Vector3(shift.X, MathF.Max(shift.Y, LowestAboveGround - altitudeAboveGroud), 0);
        Transform.LocalRotation = EulerXYZ(swing.Y, -swing.X, 0);
    }

    protected override void OnCreated() => mCamera = GetInChildren<Camera>()!;

    protected override void OnEnabled() =>
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.LATE_UPDATE_CAMERA_POSITIONS, UpdateParallax);

    protected override void OnDisabled() =>
        QVGameLoopUtil.lateUpdateQueue.Remove(QVGameLoopUtil.ELateUpdateQueue.LATE_UPDATE_CAMERA_POSITIONS, UpdateParallax);

    static Quaternion AboutX(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);

    static Quaternion AboutY(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);

    static Quaternion AboutZ(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
}
