/// <summary>Puts off building what hangs below an object until the object is first shown.</summary>
public sealed class DeferredAssembly(Action assemble) : SceneBehaviour
{
    protected override void OnCreated() => assemble();
}
