/// <summary>Logs what an input action hands it.</summary>
public class PlayerInputTest : SceneBehaviour
{
    public void OnStick(object context) => Log.Info($"{context}");
}
