namespace Velmora.Engine.Graphics;

/// <summary>A light that shines along its object's +z. Shaders do their own lighting: this only describes it.</summary>
public sealed class Light : SceneBehaviour
{
    public Color Color { get; set; } = new(1, 1, 1, 1);

    /// <summary>The camera that renders the light's shadow map, if it has one.</summary>
    public Camera? ShadowCamera { get; init; }

    /// <summary>The list runs each time the shadow map has been rendered, while that is still the target.</summary>
    public void AddCommands(CommandList commands) => ShadowCamera?.AddCommands(commands);
}
