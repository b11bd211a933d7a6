namespace Velmora.Engine.UI;

/// <summary>
/// Cuts this object and everything below it, for eye and pointer, to the box that its rectangle fills on screen.
/// </summary>
public sealed class Clip : SceneBehaviour;
