using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Offers the shadow map of one of the engine's own lights as a global texture.</summary>
public class GetShadowmapFromLight : SceneBehaviour
{
    public string globalTextureName = "tavo_DirectionalShadowmap";

    protected override void OnStarted() =>
        Require<Light>().AddCommands(new CommandList("Get shadowmap id").PublishCurrentTarget(globalTextureName));

    protected override void OnFrame() => Shader.Globals.GetTexture(globalTextureName)?.Filter = TextureFilter.Point;
}
