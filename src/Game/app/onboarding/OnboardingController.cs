/*
 * Links the onboarding state and an animation controller in both directions while a lesson is
 * shown. Changes of the card index and the play flag reach the animator through handlers
 * subscribed in OnEnabled; the animated fields are copied every frame in OnFrame to the orbiter's
 * rotation, the head-up display and the onboarding state. OnCreated has to come first, since it
 * fetches the animator and the orbiter's transform and lays the scene out for phone or tablet.
 * OnDisabled puts the orbiter's rotation back and drops the subscriptions.
 */
using com.tavo.Geodesy;
using Velmora.Engine.Animation;
using Velmora.Engine.UI;
using static QV.DataBinding.QVState;
using EDevice = QV.DataBinding.QVState.Game.EDevice;
using EInput = QV.DataBinding.QVState.Settings.Controls.EInput;

/// <summary>Tells the animation controller which card is up, and carries what its clips animate into the frozen flight.</summary>
public sealed class OnboardingController : SceneBehaviour
{
    /// <summary>
    /// Parameter names passed to the animator, so they must match the ones its controller defines.
    /// </summary>
    public const string kCardIndex = "CardIndex", kStart = "Start";

    /// <summary>Degrees; the yaw is counted from north towards west.</summary>
    public Vector3 orbiterRollPitchYaw;

    /// <summary>The guidance diamond's offset from the flight-path symbol.</summary>
    public Vector2 guidance;

    /// <summary>Degrees down and to the right.</summary>
    public Vector2 cameraRotation = new(8, 0);

    /// <summary>Degrees across.</summary>
    public float cameraFieldOfView = 90;
    public bool analogSticks, horizonLock;

    public SceneObject phone = null!, phoneHands = null!, tablet = null!, tabletHands = null!;
    public Transform onboardingCamera = null!, tutorialCamera = null!;
    public QVImageMask imageMask = null!;
    public LayoutRect osdSticks = null!;

    Transform mOrbiterPhysicsTransform = null!;
    FixedReferenceFrame mFrf = null!;
    Quaternion mOrbiterStartOrientation;
    AnimationController mAnimator = null!;

    static Game.Onboarding onboarding => QVState.global.game.onboarding;

    /// <summary>
    /// A new index raises OnChange, which calls CardIndex below while this component is enabled, so
    /// the animator follows.
    /// </summary>
    public void SetIndex(int _cardIndex) => onboarding.cardIndex.value = _cardIndex;

    public void SetSubIndex(int _subIndex) => onboarding.subIndex.value = _subIndex;

    public void CardIndex(object _sender, int _value) => mAnimator.SetInt(kCardIndex, _value);

    public void SetStart(object _sender, bool _value) => mAnimator.SetBool(kStart, _value);

    protected override void OnCreated()
    {
        mAnimator = Require<AnimationController>();
        mOrbiterPhysicsTransform = ApplicationMain.INSTANCE.orbiterImpl.orbiterRigidbody.Transform;
        mFrf = FixedReferenceFrame.INSTANCE;

        var device = QVState.global.game.device.value;
        // Any other device is only logged, and the component goes on with the layout it already
        // had.
        if (device == EDevice.PHONE)
            LayOutForPhone();
        else if (device == EDevice.TABLET)
            LayOutForTablet();
        else
            Log.Error($"Onboarding requires Phone or Tablet device, current device is {device}");
    }

    protected override void OnEnabled()
    {
        // Taken on each enabling, before OnFrame first overwrites the rotation, so that OnDisabled
        // can restore it.
        mOrbiterStartOrientation = mOrbiterPhysicsTransform.LocalRotation;
        onboarding.cardIndex.OnChange += CardIndex;
        onboarding.playAnimation.OnChange += SetStart;
        Window.StaysAwake = true;
    }

    protected override void OnDisabled()
    {
        mOrbiterPhysicsTransform.LocalRotation = mOrbiterStartOrientation;
        onboarding.cardIndex.OnChange -= CardIndex;
        onboarding.playAnimation.OnChange -= SetStart;
        Window.StaysAwake = false;
    }

    protected override void OnFrame()
    {
        ApplicationMain.INSTANCE.orbiterImpl.HUD.MakeOnboardingHudConfig(this);

        // Each angle is negated and moved to its axis: roll 10, pitch 5 and yaw 90 become
        // Euler(-5, -90, -10), with pitch about X, yaw about Y and roll about Z. The frame's
        // rotation then carries this attitude from scene axes into physics axes.
        var attitude = Quaternion.Euler(-orbiterRollPitchYaw.Y, -orbiterRollPitchYaw.Z, -orbiterRollPitchYaw.X);
        mOrbiterPhysicsTransform.LocalRotation = mFrf.sceneWorldToPhysicsRotation * attitude;

        onboarding.controls.value = analogSticks ? EInput.ANALOG : EInput.TILT;
        onboarding.horizon.value = horizonLock ? EBooleanDisableEnable.ENABLE : EBooleanDisableEnable.DISABLE;
        onboarding.guidanceX.value = guidance.X;
        onboarding.guidanceY.value = guidance.Y;
        onboarding.cameraRotateX.value = cameraRotation.X;
        onboarding.cameraRotateY.value = cameraRotation.Y;
        onboarding.cameraZoom.value = cameraFieldOfView;
    }

    void LayOutForPhone()
    {
        ShowDevice(isTablet: false);
        onboardingCamera.LocalPosition = tutorialCamera.LocalPosition = Vector3.Zero;
        SizeMask(pixelsPerUnit: 0.56f, overhang: new Vector2(75, 8));
        SizeSticks(drop: 0, scale: 1);
    }

    void LayOutForTablet()
    {
        ShowDevice(isTablet: true);
        onboardingCamera.LocalPosition = new Vector3(0, 0, -0.16f);
        tutorialCamera.LocalPosition = new Vector3(0, 0, -0.12f);
        SizeMask(pixelsPerUnit: 1.2f, overhang: new Vector2(460, 490));
        imageMask.Transform.LocalPosition = imageMask.Transform.LocalPosition with { Z = 50 };
        SizeSticks(drop: 200, scale: 1.5f);
    }

    void ShowDevice(bool isTablet)
    {
        phone.Active = phoneHands.Active = !isTablet;
        tablet.Active = tabletHands.Active = isTablet;
    }

    void SizeMask(float pixelsPerUnit, Vector2 overhang)
    {
        imageMask.pixelsPerUnitMultiplier = pixelsPerUnit;
        // Grows the mask past its anchors on both sides: an overhang of (75, 8) gives offsets of
        // (-75, -8) and (75, 8).
        imageMask.Owner.Layout.SetOffsets(-overhang, overhang);
    }

    void SizeSticks(float drop, float scale)
    {
        // A drop of 200 puts the lower edge 200 units further down, while the upper edge stays.
        osdSticks.OffsetMin = new Vector2(0, -drop);
        osdSticks.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
