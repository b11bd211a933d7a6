using QV.Input;

/// <summary>Lets a sideways drag on the globe move the start time, by a day for a full turn.</summary>
public sealed class OrbitTimePan : SceneBehaviour
{
    protected override void OnFrame() => QVState.global.settings.newFlight.startTime.value -=
        TimeSpan.FromDays(QVInput.INSTANCE.logical[QVInput.Logical.EAnalog.UI_ROTATE_X] / 360.0);
}
