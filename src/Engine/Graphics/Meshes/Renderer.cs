namespace Velmora.Engine.Graphics;

/// <summary>A component that cameras draw while it is enabled.</summary>
public abstract class Renderer : SceneBehaviour
{
    internal static readonly List<Renderer> Enabled = [];

    /// <summary>One to a sub-mesh; any beyond the last sub-mesh draw that one again.</summary>
    public Material?[] Materials { get; set; } = [];

    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = [value];
    }

    public PropertyBlock? Block { get; set; }

    /// <summary>Replaces the first material by a copy that only this renderer uses.</summary>
    public Material? InstantiateMaterial()
    {
        if (Material is { } shared)
            Materials = [new Material(shared), .. Materials[1..]];
        return Material;
    }

    /// <summary>The mesh as it is to be drawn now, and the matrix that takes it into the world.</summary>
    protected internal abstract Mesh? PrepareMesh(out Matrix4 model);

    protected override void OnEnabled() => Enabled.Add(this);

    protected override void OnDisabled() => Enabled.Remove(this);
}
