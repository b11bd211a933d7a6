/// <summary>Marks the object that is turned to a runway's heading.</summary>
public sealed class Runway : SceneBehaviour;
