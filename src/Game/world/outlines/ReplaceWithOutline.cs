using Velmora.Engine.Graphics;

/// <summary>Switches off the renderers at or below its object and converts their meshes. Materials are left to the scene.</summary>
public class ReplaceWithOutline : SceneBehaviour
{
    protected override void OnCreated()
    {
        foreach (Renderer renderer in GetAllInChildren<Renderer>())
        {
            renderer.enabled = false;
            renderer.Owner.Add<OutlineRenderer>();
        }
    }
}
