namespace QV.UI;

/// <summary>Turns its object clockwise for ever.</summary>
public sealed class Spin : SceneBehaviour
{
    public float period = 1;

    protected override void OnFrame() => Transform.LocalEulerAngles = new(0, 0, Clock.UnscaledTime / period % 1 * -360);
}
