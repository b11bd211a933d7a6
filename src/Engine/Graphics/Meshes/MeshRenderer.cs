namespace Velmora.Engine.Graphics;

/// <summary>Draws a mesh where its object stands.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    protected internal override Mesh? PrepareMesh(out Matrix4 model)
    {
        model = Transform.LocalToWorld;
        return Mesh;
    }
}
