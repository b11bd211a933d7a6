using QV.Input;

/// <summary>
/// The head of a camera rig. It keeps the horizon level on a tilted device, and the scene's origin stays on it.
/// </summary>
public class VRHead : SceneBehaviour
{
    public static VRHead? current;

    protected override void OnEnabled() => current = this;

    protected override void OnLateFrame()
    {
        current = this;
        Transform.LocalEulerAngles = new Vector3(0, 0, -DeviceTilt());
    }

    static float DeviceTilt()
    {
        var game = QVState.global.game;
        if (game.onboarding.active)
            return game.onboarding.horizon.boolValue ? PhoneAutoRotate.onboardingTiltAngle : 0;
        return game.rotateDisplay ? QVInput.INSTANCE.physical[QVInput.Physical.EAnalog.SCREEN_ROTATION] : 0;
    }
}
