/// <summary>The head of a camera rig: during a flight the scene's origin stays on it.</summary>
public class VRHead : SceneBehaviour
{
    public static VRHead? current;

    protected override void OnEnabled() => current = this;

    protected override void OnLateFrame() => current = this;
}
