using com.tavo.Geodesy;
using com.tavo.Rendering;
using Velmora.Engine.Graphics;

/// <summary>What an authoring tool needs to drop a point cloud onto the terrain. It does nothing in the running game.</summary>
public class PointcloudToGroundProjector : SceneBehaviour
{
    public Transform? pointcloudTransform;
    public Mesh? srcPointcloud, dstPointcloud;
    public FixedReferenceFrame? fixedReference;
    public TavoTerrain? terrain;
    public int subdivLevel = 13;
    public float searchRadius = 100;
}
