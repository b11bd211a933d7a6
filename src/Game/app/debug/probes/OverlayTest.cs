/// <summary>Holds a value for a binding or an animation to write. It has no behaviour.</summary>
public class OverlayTest : SceneBehaviour
{
    public float opacity = 1;
}
