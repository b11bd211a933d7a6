/*
 * Turns pointer movement into values of up to two physical input channels, which hold the stick's
 * only value: no copy is kept here. A drag adds its movement to what the channels hold, and each
 * frame places the knob from them, so a write from elsewhere moves the knob too. While no pointer
 * is down, the frame first eases the chosen axes back to defaultValue. Enabling and disabling put
 * both axes at their defaults, whatever the reset flags say.
 */
using QV.Input;
using Velmora.Engine.UI;
using static QV.Input.QVInput.Physical;

namespace QV.UI;

/// <summary>An on-screen stick, slider or pedal: a knob that writes one or two physical channels while it is dragged.</summary>
public class QVOsdAnalogStick : SceneBehaviour
{
    /// <summary>
    /// The easing covers only part of the remaining way each frame, so a value this close is set to
    /// the exact rest.
    /// </summary>
    const float kAtRest = 1e-5f;

    public LayoutRect knob = null!;
    public Vector2 lowerLeftPosition = new(-100), upperRightPosition = new(100);
    public Vector2 lowerLeftValue = new(-1), upperRightValue = new(1);
    public Vector2 defaultValue;
    public EAnalog horizontalAxis = EAnalog.NULL, verticalAxis = EAnalog.NULL;

    /// <summary>Keeps the knob, though not the channels, inside the unit circle.</summary>
    public bool circular;
    public bool resetHorizontal = true, resetVertical = true;
    public float resetHalfTime = 0.015625f;

    bool mIsDragging;

    Vector2 unitsPerValue => (upperRightPosition - lowerLeftPosition) / (upperRightValue - lowerLeftValue);

    /// <summary>
    /// With the default corners a value of 1 is 200 / 2 = 100 units; at a world scale of 2 that is
    /// 200 pixels, so a 50 pixel drag adds 0.25.
    /// </summary>
    Vector2 pixelsPerUnit => unitsPerValue * Transform.WorldScale.AsVector2();

    Vector2 channels
    {
        get => new(Read(horizontalAxis), Read(verticalAxis));
        set
        {
            Write(horizontalAxis, value.X);
            Write(verticalAxis, value.Y);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => pointer.IsDragging = mIsDragging = true;

    public void OnPointerUp(PointerEvent pointer) => mIsDragging = false;

    /// <summary>
    /// Min and Max sort the corners, since a reversed axis has its lower left value above its upper
    /// right one.
    /// </summary>
    public void OnPointerDrag(PointerEvent pointer) => channels = Vector2.Clamp(
        channels + pointer.Delta / pixelsPerUnit,
        Vector2.Min(lowerLeftValue, upperRightValue),
        Vector2.Max(lowerLeftValue, upperRightValue));

    protected override void OnEnabled() => ResetStick();

    protected override void OnDisabled() => ResetStick();

    protected override void OnFrame()
    {
        if (!mIsDragging && resetHorizontal) SpringBack(horizontalAxis, defaultValue.X);
        if (!mIsDragging && resetVertical) SpringBack(verticalAxis, defaultValue.Y);

        // Channels at (1, 1) have length 1.41, so the knob is drawn at (0.71, 0.71) while both
        // channels stay 1.
        Vector2 shown = circular && channels.Length() > 1 ? channels.Normalized : channels;
        knob.Transform.LocalPosition = new(ValueToPosition(shown), knob.Transform.LocalPosition.Z);
    }

    static float Read(EAnalog axis) => axis == EAnalog.NULL ? 0 : QVInput.INSTANCE.physical[axis];

    static void Write(EAnalog axis, float value)
    {
        if (axis != EAnalog.NULL && QVInput.INSTANCE is { } input) input.physical[axis] = value;
    }

    void ResetStick() => (mIsDragging, channels) = (false, defaultValue);

    void SpringBack(EAnalog axis, float rest)
    {
        float value = Read(axis);
        value += (rest - value) * QVAnimation.ComputeBlendFactor(resetHalfTime, Clock.UnscaledDeltaTime);
        Write(axis, MathF.Abs(rest - value) < kAtRest ? rest : value);
    }

    Vector2 ValueToPosition(Vector2 value) => lowerLeftPosition + (value - lowerLeftValue) * unitsPerValue;

    Vector2 PositionToValue(Vector2 position) => lowerLeftValue + (position - lowerLeftPosition) / unitsPerValue;
}
