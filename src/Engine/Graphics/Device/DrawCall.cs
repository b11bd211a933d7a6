namespace Velmora.Engine.Graphics;

/// <summary>One sub-mesh drawn once.</summary>
public struct DrawCall(Mesh mesh, int subMesh, in Matrix4 model, Material material, PropertyBlock? block)
{
    public Mesh Mesh = mesh;
    public int SubMesh = subMesh;
    public Matrix4 Model = model;
    public Material Material = material;
    public PropertyBlock? Block = block;

    /// <summary>The material's own, unless a camera replaces it.</summary>
    public Shader Shader = material.Shader;

    public RenderState State;
}
