namespace Velmora.Engine.Graphics;

/// <summary>A shader with its values, keywords and render state.</summary>
public sealed class Material : ShaderValues
{
    RenderState? state;
    int? queue;

    public Material(Shader shader) => (Shader, Name) = (shader, shader.Name);

    public Material(string shaderName) : this(Shader.Find(shaderName)) { }

    public Material(Material original) : this(original.Shader)
    {
        CopyFrom(original);
        (Name, state, queue) = (original.Name, original.state, original.queue);
    }

    public string Name { get; set; }

    public Shader Shader { get; }

    /// <summary>The shader's, until it is set.</summary>
    public RenderState State
    {
        get => state ?? Shader.Source.State;
        set => state = value;
    }

    /// <summary>Lower queues are drawn first; see <see cref="RenderQueue"/>. The shader's, until it is set.</summary>
    public int Queue
    {
        get => queue ?? Shader.Source.Queue;
        set => queue = value;
    }

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    public override string ToString() => Name;
}
