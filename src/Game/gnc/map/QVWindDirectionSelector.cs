using Velmora.Engine.UI;

/// <summary>The map's wind dial: dragging its knob around sets the direction, and dragging it inwards the speed.</summary>
public sealed class QVWindDirectionSelector : SceneBehaviour
{
    const float kFullScaleKnots = 30;
    static readonly Vector2 kCalmKnobSize = new(684, 483);
    const float kKnobGrowth = 1200;

    public Transform WindCenter = null!;
    public Transform windRotation = null!;
    public Transform windKnob = null!;

    /// <summary>Its length shows the speed.</summary>
    public LayoutRect windKnobImage = null!;
    public WindSockAnimator animator = null!;

    /// <summary>Metres from the centre to the knob.</summary>
    public float distance = 20_000;

    /// <summary>The heading of the map's y axis, degrees.</summary>
    float mRunwayRotation;

    static QVState.FlightConfiguration.Wind wind => QVState.global.settings.newFlight.wind;

    public void OnDirectionDrag(PointerEvent pointer)
    {
        var offset = FromCenter(pointer);
        wind.direction.value = (mRunwayRotation + MathF.Atan2(offset.X, offset.Y) * Scalar.RadToDeg + 720) % 360;
    }

    /// <summary>Calm from just inside the knob's circle outwards, and full strength at six tenths of its radius.</summary>
    public void OnSpeedDrag(PointerEvent pointer) =>
        wind.speed.value = kFullScaleKnots * Scalar.Clamp01((distance - FromCenter(pointer).Length()) / distance * 3 - 0.2f);

    protected override void OnCreated()
    {
        mRunwayRotation =
            GetInParents<QVRunwayRotation>()!.Transform.LocalEulerAngles.Y + GetInParents<Runway>()!.Transform.LocalEulerAngles.Y;
        windKnob.LocalPosition = new Vector3(0, distance, 0);
    }

    protected override void OnEnabled()
    {
        wind.direction.OnChange += WindDirChanged;
        wind.speed.OnChange += WindSpeedChanged;
    }

    protected override void OnDisabled()
    {
        wind.direction.OnChange -= WindDirChanged;
        wind.speed.OnChange -= WindSpeedChanged;
    }

    Vector2 FromCenter(PointerEvent pointer) =>
        (Transform.InverseTransformPoint(pointer.WorldPosition) - WindCenter.LocalPosition).XY;

    void WindDirChanged(object sender, float direction) =>
        windRotation.LocalEulerAngles = new Vector3(0, 0, mRunwayRotation - direction);

    void WindSpeedChanged(object sender, float speed)
    {
        animator.strength = speed / kFullScaleKnots;
        windKnobImage.SizeDelta = kCalmKnobSize + new Vector2(animator.strength * kKnobGrowth, 0);
    }
}
