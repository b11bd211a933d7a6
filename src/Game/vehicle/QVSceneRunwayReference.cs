namespace QV.Physics;

/// <summary>The centre of the runway in use, in the scene frame, +z being the landing direction.</summary>
public sealed class QVSceneRunwayReference : RunwayMarker<QVSceneRunwayReference>;
