using QV.Input;
using QV.UI;

/// <summary>Lets a drag on the globe move the planned orbit: sideways its longitude, up and down the vehicle along it.</summary>
public sealed class OrbitPan : SceneBehaviour
{
    /// <summary>
    /// Which way along the orbit is up. It holds through a drag, or the vehicle would stick at the highest latitude.
    /// </summary>
    float mDirection = 1;

    protected override void OnFrame()
    {
        var orbit = QVState.global.settings.newFlight.approach.orbit;
        QVInput.Logical input = QVInput.INSTANCE.logical;
        orbit.longitude.value = Wrap(orbit.longitude.value - input[QVInput.Logical.EAnalog.UI_ROTATE_X], -180);

        float along = input[QVInput.Logical.EAnalog.UI_ROTATE_Y] * mDirection * -90 / orbit.inclination.value;
        if (QVPanAndZoomRecognizer.inDragGesture) orbit.phase.value = Wrap(orbit.phase.value + along, -90);
        else mDirection = orbit.phase.value is >= 0 and <= 180 ? -1 : 1;
    }

    static float Wrap(float degrees, float least) =>
        degrees > least + 360 ? degrees - 360 : degrees < least ? degrees + 360 : degrees;
}
