namespace QV.Physics;

/// <summary>
/// The centre of the runway in use, in the physics frame: navigation and the touchdown records measure in its axes.
/// </summary>
public sealed class QVNavigationReferenceFrame : RunwayMarker<QVNavigationReferenceFrame>;
