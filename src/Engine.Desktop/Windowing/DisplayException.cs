namespace Velmora.Engine.Desktop;

/// <summary>The machine cannot show the game. The message is a sentence for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
