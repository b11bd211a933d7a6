/// <summary>A component that returns itself to what a new flight needs.</summary>
public interface IReinitializable
{
    void Reinitialize();
}
