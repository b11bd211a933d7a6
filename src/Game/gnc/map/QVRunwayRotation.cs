/// <summary>Marks the object whose yaw, added to that of the enclosing <see cref="Runway"/>, is the heading on the map.</summary>
public sealed class QVRunwayRotation : SceneBehaviour;
