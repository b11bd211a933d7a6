namespace Velmora.Engine.Graphics;

/// <summary>Steps recorded once, and run on a camera's target whenever that camera has rendered.</summary>
public sealed class CommandList(string name = "")
{
    readonly List<Action<RenderTarget?>> steps = [];

    public string Name => name;

    /// <summary>Stretches a texture over the target, through a material if one is given.</summary>
    public CommandList Copy(Texture source, Material? material = null)
    {
        steps.Add(target => Drawing.Copy(source, target, material));
        return this;
    }

    /// <summary>Makes the target a global texture.</summary>
    public CommandList PublishCurrentTarget(ShaderProperty property)
    {
        steps.Add(target => Shader.Globals.SetTexture(property, target));
        return this;
    }

    internal void Run(RenderTarget? target)
    {
        foreach (Action<RenderTarget?> step in steps)
            step(target);
    }
}
