/*
 * Passes on the planet-fixed position and rotation of the node assigned to it, read afresh at each
 * access; fixedNode must be set first.
 */
using com.tavo.Geodesy;

/// <summary>Reads the planet-fixed pose of another node.</summary>
public sealed class QVFixedPositionProxy : SceneBehaviour
{
    FixedPositionNode mFixedNode = null!;

    public FixedPositionNode fixedNode
    {
        set => mFixedNode = value;
    }

    public double3 fixedPosition => mFixedNode.fixedPosition;

    public Quaternion fixedRotation => mFixedNode.fixedRotation;
}
