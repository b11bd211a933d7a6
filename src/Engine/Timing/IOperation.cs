namespace Velmora.Engine;

/// <summary>Work under way, which can be polled or yielded by a routine.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
