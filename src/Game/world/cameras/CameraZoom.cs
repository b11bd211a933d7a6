using QV.Input;
using QV.Rendering;
using QV.Utils;
using Velmora.Engine.Graphics;
using EDevice = QV.DataBinding.QVState.Game.EDevice;

/// <summary>Lets the player zoom a rig's cameras, look around, lean a little and return to the default view.</summary>
public sealed class CameraZoom : SceneBehaviour
{
    const float WidestAspect = 16 / 9f;
    const float CockpitPitch = 5;
    const float RecentreSeconds = 1;
    const float DirectorWidening = 1.25f;

    /// <summary>How far the eye may lean sideways and forward, metres.</summary>
    static readonly Vector2 MaxLean = new(0.1f, 0.05f);

    /// <summary>The range of the horizontal field of view, degrees.</summary>
    public float min = 25, max = 60;

    /// <summary>All get the same field of view; the first one's is read.</summary>
    public Camera[] cameras = [];

    public bool rotateCameras, translate;

    /// <summary>This is the cockpit's rig, which remembers its view and follows the director.</summary>
    public bool isPPOV;

    /// <summary>From the neck to the eye, metres.</summary>
    public float headRadius;

    /// <summary>Degrees for each unit of <see cref="filteredRotation"/>.</summary>
    public float rotationSpeed = 1;

    /// <summary>The head's pitch and heading.</summary>
    public Vector2 filteredRotation;

    /// <summary>Set where the rig is made; nothing depends on them, nor reads <see cref="rotation"/>.</summary>
    public float minRotation, maxRotation;

    public Transform? rotation;

    /// <summary>The pinch summed over time at <see cref="speed"/>, kept between <see cref="min"/> and <see cref="max"/>.</summary>
    public float value = 45, speed = 30;

    float mResetTime = -1e9f;
    float mDefaultVFov;
    Vector2 mDefaultFilteredRotation;
    Vector2 mOffset;
    bool mInit = true;

    float Aspect => Scalar.Clamp(cameras[0].Aspect, 0, WidestAspect);

    public void UpdateZoom()
    {
        if (QVReplayToolCameraOverride.overrideParams is { } keyFrame)
            FollowKeyFrame(keyFrame);
        else if (isPPOV && Pellane.INSTANCE is { controlCamera: true } director)
            FollowDirector(director.state);
        else if (QVState.global.game.onboarding.active)
            FollowLesson();
        else
            FollowPlayer(QVInput.INSTANCE);
    }

    protected override void OnCreated()
    {
        bool wide = QVState.global.game.device.value is EDevice.TABLET or EDevice.CONSOLE;
        mDefaultVFov = isPPOV ? (wide ? 55 : 35) : (wide ? 60 : 50);
        filteredRotation = mDefaultFilteredRotation = new Vector2(isPPOV ? CockpitPitch : 0, 0);
        if (!isPPOV)
            return;

        var view = QVState.global.settings.view;
        if (float.IsNaN(view.ppovFov.value))
            view.ppovFov.value = mDefaultVFov;
        if (float.IsNaN(view.ppovPitch.value))
            view.ppovPitch.value = CockpitPitch;
    }

    protected override void OnEnabled()
    {
        var view = QVState.global.settings.view;
        filteredRotation = isPPOV ? new Vector2(view.ppovPitch.value, 0) : mDefaultFilteredRotation;
        if ((isPPOV ? view.ppovFov.value : mDefaultVFov) is not 0 and var fieldOfView)
            SetVerticalFieldOfView(fieldOfView);
        mInit = true;
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateZoom);
    }

    protected override void OnDisabled() =>
        QVGameLoopUtil.lateUpdateQueue.Remove(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateZoom);

    /// <summary>The field of view of a picture this many times as wide.</summary>
    static float Stretched(float fieldOfView, float factor) =>
        2 * MathF.Atan(factor * MathF.Tan(fieldOfView / 2 * Scalar.DegToRad)) * Scalar.RadToDeg;

    void FollowKeyFrame(SerializableReplay.AnimationParameters keyFrame)
    {
        foreach (var camera in cameras)
            camera.SetFocalLength(keyFrame.focalLength);
        Transform.LocalRotation = keyFrame.cameraRotation;
        Transform.LocalPosition = keyFrame.cameraOffset;
    }

    void FollowDirector(in Pellane.PellaneState shot)
    {
        Transform.LocalRotation = Quaternion.Euler(shot.lookUpDown, -shot.lookLeftRight, 0);
        Transform.LocalPosition = new Vector3(shot.headRight, 0, shot.headForward);
        foreach (var camera in cameras)
            camera.SetHorizontalFieldOfView(shot.fieldOfView * DirectorWidening);
    }

    void FollowLesson()
    {
        var lesson = QVState.global.game.onboarding;
        SetVerticalFieldOfView(Stretched(lesson.cameraZoom, 1 / Aspect));
        TurnHead(new Vector2(lesson.cameraRotateX, lesson.cameraRotateY), Vector2.Zero);
    }

    void FollowPlayer(QVInput input)
    {
        float zoom = input.logical[QVInput.Logical.EAnalog.UI_ZOOM];
        float horizontal = Stretched(cameras[0].FieldOfView, Aspect);
        bool outOfRange = horizontal < min || horizontal > max;
        bool steered = input.translateCamera != Vector2.Zero || input.rotateCamera != Vector2.Zero || zoom != 1;

        if (input.logical[QVInput.Logical.EButton.RESET_VIEW])
            mResetTime = Clock.UnscaledTime;
        if (steered && !outOfRange)
            mResetTime = -1;
        float progress = (Clock.UnscaledTime - mResetTime) / RecentreSeconds;
        bool recentring = progress is >= 0 and <= 1;
        if (!recentring && !outOfRange && !steered && !mInit)
            return;

        mInit = false;
        value = Scalar.Clamp(value + zoom * Clock.UnscaledDeltaTime * speed, min, max);
        float vertical = recentring ? Recentre(progress) : Steer(input.rotateCamera, horizontal / zoom);
        if (translate)
            mOffset = Vector2.Clamp(mOffset - 0.2f * input.translateCamera, -MaxLean, MaxLean);
        if (isPPOV)
            Remember(vertical);
        SetVerticalFieldOfView(vertical);
        TurnHead(filteredRotation * rotationSpeed, mOffset);
    }

    /// <returns>The new vertical field of view.</returns>
    float Recentre(float progress)
    {
        float eased = QV.UI.QVAnimation.CURVE_EASE_OUT(progress);
        filteredRotation = Vector2.Lerp(filteredRotation, mDefaultFilteredRotation, eased);
        mOffset *= 1 - eased;
        return Scalar.Lerp(cameras[0].FieldOfView, mDefaultVFov, eased);
    }

    /// <returns>The new vertical field of view.</returns>
    float Steer(Vector2 turn, float wantedHorizontal)
    {
        if (rotateCameras)
            filteredRotation += new Vector2(turn.Y, -turn.X);
        return Stretched(Scalar.Clamp(wantedHorizontal, min, max), 1 / Aspect);
    }

    void Remember(float verticalFieldOfView)
    {
        var view = QVState.global.settings.view;
        view.ppovPitch.value = filteredRotation.X;
        view.ppovFov.value = verticalFieldOfView;
    }

    void SetVerticalFieldOfView(float degrees)
    {
        foreach (var camera in cameras)
            camera.FieldOfView = degrees;
    }

    void TurnHead(Vector2 pitchAndHeading, Vector2 lean)
    {
        var turn = Quaternion.Euler(pitchAndHeading.X, pitchAndHeading.Y, 0);
        Transform.LocalRotation = turn;
        Transform.LocalPosition = turn * new Vector3(0, 0, headRadius) + new Vector3(lean.X, 0, lean.Y);
    }
}
