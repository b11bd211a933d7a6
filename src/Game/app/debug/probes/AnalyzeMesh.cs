using Velmora.Engine.Graphics;

/// <summary>Logs what the mesh on its object is made of.</summary>
public class AnalyzeMesh : SceneBehaviour
{
    protected override void OnStarted()
    {
        Mesh mesh = Require<MeshRenderer>().Mesh!;
        Log.Info($"{Name} {mesh.SubMeshCount} submeshes");
        Log.Info($"{Name} {mesh.BlendShapeCount} blendshapes");
    }
}
