using QV.DataBinding;

/// <summary>Turns an airfield's windsock into the chosen wind. Its parent's axes are east, up and north.</summary>
public class WindVane : SceneBehaviour
{
    /// <summary>Knots that lift a sock straight out.</summary>
    const float kFullSock = 20;

    public WindSockAnimator sock = null!;

    protected override void OnFrame()
    {
        var wind = QVState.global.settings.newFlight.wind;
        Transform.LocalEulerAngles = new Vector3(0, wind.direction.value, 0);
        sock.strength = Scalar.Clamp01(wind.speed.value / kFullSock);
    }
}
