namespace Velmora.Engine;

/// <summary>A scene that can be loaded: the builder of its objects, and the names it answers to.</summary>
public sealed record SceneDefinition(Action Build, params string[] Names)
{
    /// <summary>Slow work that touches no object, such as reading files; a background load runs it off the main thread.</summary>
    public Action? Prepare { get; init; }
}
