using QV.DataBinding;

/// <summary>Turns an airfield's windsock into the chosen wind. Its parent's axes are east, up and north.</summary>
public class WindVane : SceneBehaviour
{
    public WindSockAnimator sock = null!;

    protected override void OnFrame()
    {
        var wind = QVState.global.settings.newFlight.wind;
        Transform.LocalEulerAngles = new Vector3(0, wind.direction.value, 0);
        sock.strength = wind.speed.value / WindSockAnimator.kFullStrengthKnots;
    }
}
