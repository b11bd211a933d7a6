/// <summary>
/// The frame against which the <see cref="QVParallaxScrollEffect"/>s below it measure how far they have scrolled.
/// </summary>
public class QVParallaxScrollReference : SceneBehaviour
{
    public float offset;
}
