using QV.UI;
using TAVO;
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

/// <summary>
/// The map's controls for the approach: a button on each cone, a switch for the runway's direction, and a knob on the spiral
/// that sets the turn. Its plane is the runway frame in metres, with y along the runway.
/// </summary>
public sealed class QVHacTurnAngleSelector : SceneBehaviour
{
    static readonly Color kMinimumEntryColor = new(1, 0.92156863f, 0.015686275f);

    public Transform hacCenter = null!;

    /// <summary>A child of <see cref="hacCenter"/>.</summary>
    public Transform hacKnob = null!;
    public QVButton leftNominalHac = null!, rightNominalHac = null!, leftMEPHac = null!, rightMEPHac = null!;
    public QVButton switchRunway = null!;
    public Image hacKnobImage = null!;

    static QVState.FlightConfiguration.Approach approach => QVState.global.settings.newFlight.approach;

    public void OnHacChange()
    {
        var hac = approach.hac;
        hacCenter.LocalPosition = OnMap(hac.Center);
        hacKnob.LocalPosition = OnMap(hac.ComputeSpiral(approach.hacTurnAngle).XY);
        hacKnob.LocalEulerAngles = new Vector3(0, 0, 90 - hac.ComputeSpiralDirection(approach.hacTurnAngle).Z * Scalar.RadToDeg);
        hacKnobImage.Color =
            (approach.entryPoint == EEntryPoint.MINIMUM ? kMinimumEntryColor : Color.White).WithAlpha(hacKnobImage.Color.A);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        var hac = approach.hac;
        var toCenter = OnMap(hac.Center) - Transform.InverseTransformPoint(pointer.WorldPosition);
        approach.hacTurnAngle.value = Scalar.Repeat(MathF.Atan2(toCenter.Y, hac.winding * toCenter.X) * Scalar.RadToDeg, 360);
    }

    protected override void OnCreated()
    {
        Offer(leftNominalHac, HAC.NominalLeft, EEntryPoint.NOMINAL, EHAcSide.LEFT);
        Offer(rightNominalHac, HAC.NominalRight, EEntryPoint.NOMINAL, EHAcSide.RIGHT);
        Offer(leftMEPHac, HAC.MinimumLeft, EEntryPoint.MINIMUM, EHAcSide.LEFT);
        Offer(rightMEPHac, HAC.MinimumRight, EEntryPoint.MINIMUM, EHAcSide.RIGHT);
        switchRunway.OnClick += SwitchRunway;
    }

    static Vector3 OnMap(Vector2 feet) => new(feet / Units.FeetPerMetre, 0);

    static void Offer(QVButton button, HAC hac, EEntryPoint entry, EHAcSide side)
    {
        button.Transform.Parent!.LocalPosition = OnMap(hac.Center);
        button.OnClick += () => (approach.entryPoint.value, approach.hacSide.value) = (entry, side);
    }

    /// <summary>Each site has two runways, numbered 0 and 1; the setting ignores any other number.</summary>
    static void SwitchRunway()
    {
        Enum runway = approach.runway.value;
        approach.runway.value = (Enum)Enum.ToObject(runway.GetType(), 1 - Convert.ToInt32(runway));
    }
}
