/// <summary>A component that returns to its start-of-flight state when a flight is restarted or left.</summary>
public interface IReinitializable
{
    void Reinitialize();
}
