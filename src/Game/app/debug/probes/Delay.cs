/// <summary>Holds up every frame for a random time, to try the game at an uneven frame rate.</summary>
public class Delay : SceneBehaviour
{
    public float minMs, maxMs = 20;

    protected override void OnFrame() => Thread.Sleep(Scalar.RoundToInt(Dice.Range(minMs, maxMs)));
}
