/*
 * Plays a looping demonstration on a controller model for as long as the component is enabled.
 * OnEnabled starts the Demonstrate loop, which has StartCycle reset the pose and launch the turn,
 * presses and tints together, staggered by delays, then waits only for the long turn before the
 * next cycle. The animations array is shared: OnDisabled cancels through it, and the loop compares
 * its turn slot to learn whether a newer loop has taken over.
 */
using QV.UI;
using Velmora.Engine.Graphics;

/// <summary>Turns a game controller into view, presses its trigger and lights a button, over and over.</summary>
public sealed class CssInfoControllerAnim : SceneBehaviour
{
    /// <summary>
    /// Presses start at 2, 2.5 and 3 seconds and the last ends at 3.5, so they finish within the
    /// 5-second turn that paces the loop.
    /// </summary>
    const float kTurnSeconds = 5, kPressSeconds = 0.5f, kFirstPressAt = 2;
    /// <summary>
    /// Slot 0 holds the turn, 1 to 3 the trigger, 4 to 6 the button; a fourth colour would need a
    /// larger array and a later first button slot.
    /// </summary>
    const int kTurnSlot = 0, kFirstTriggerSlot = 1, kFirstButtonSlot = 4;

    static readonly Quaternion kStartPose = Quaternion.Euler(45, 180, 0), kEndPose = Quaternion.Euler(22.5f, 67.5f, 0);
    static readonly Quaternion kPressed = Quaternion.Euler(-10, 0, 0);
    static readonly Color[] kButtonColors = [Color.White, Color.Black, Color.White];

    public Material buttonMaterial = null!;
    public Transform controllerRoot = null!;
    public Transform triggerButton = null!;

    readonly QVAnimation?[] animations = new QVAnimation?[7];

    protected override void OnEnabled() => Demonstrate().Forget();

    protected override void OnDisabled()
    {
        foreach (var animation in animations)
            animation?.Cancel();
    }

    async Task Demonstrate()
    {
        while (IsActiveAndEnabled)
        {
            var turn = StartCycle();
            await turn.Task;

            // Enabled again meanwhile: that loop carries on.
            if (turn != animations[kTurnSlot])
                return;
        }
    }

    QVAnimation StartCycle()
    {
        controllerRoot.LocalRotation = kStartPose;
        triggerButton.LocalRotation = Quaternion.Identity;
        buttonMaterial.Color = Color.Black;

        for (int i = 0; i < kButtonColors.Length; i++)
            animations[kFirstTriggerSlot + i] = Turn(triggerButton, kPressed, kPressSeconds, QVAnimation.CURVE_EASE_IN_OUT_CUBIC, PressTime(i));
        for (int i = 0; i < kButtonColors.Length; i++)
            animations[kFirstButtonSlot + i] = Tint(kButtonColors[i], PressTime(i));
        return animations[kTurnSlot] = Turn(controllerRoot, kEndPose, kTurnSeconds, QVAnimation.CURVE_EASE_OUT, 0);
    }

    static float PressTime(int press) => kFirstPressAt + press * kPressSeconds;

    QVAnimation Turn(Transform part, Quaternion target, float seconds, Func<float, float> curve, float delay) => QVAnimation.Start(
        this, () => part.LocalRotation, (start, t) => part.LocalRotation = Quaternion.SlerpClamped(start, target, t), seconds, curve,
        _delay: delay);

    QVAnimation Tint(Color target, float delay) => QVAnimation.Start(
        this, () => buttonMaterial.Color, (start, t) => buttonMaterial.Color = Color.Lerp(start, target, t), kPressSeconds,
        QVAnimation.CURVE_EASE_IN_OUT_CUBIC, _delay: delay);
}
