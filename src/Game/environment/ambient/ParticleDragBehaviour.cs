namespace TAVO;

/// <summary>Notes on an effect's object how it drifts.</summary>
public sealed class ParticleDragBehaviour : SceneBehaviour
{
    /// <summary>m/s.</summary>
    public Vector3 Velocity;

    public float halfLifeSeconds;
}
