namespace Velmora.Engine;

/// <summary>A component that wants to know when its fields have been set: before it is created, and even while inactive.</summary>
public interface IRestorable
{
    void OnRestored();
}
