/// <summary>Logs every component of the active objects, and whether a flight's restart resets it.</summary>
public class DumpBehaviours : SceneBehaviour
{
    protected override void OnStarted()
    {
        foreach (SceneBehaviour component in Scene.FindAll<SceneBehaviour>())
        {
            string reset = component is IReinitializable ? " - implements IReinitializable" : " - no Reinitialize()";
            Log.Info($"{component.Name} - {component.GetType().FullName}{reset}");
        }
    }
}
