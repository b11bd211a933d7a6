using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>While enabled, keeps the scenery out of the pixels that are marked in the stencil.</summary>
public class PlanetCameraStencilUtil : SceneBehaviour
{
    const int NotEqual = 6, Always = 8;

    protected override void OnEnabled() => Compare(NotEqual, nameof(NotEqual));

    protected override void OnDisabled() => Compare(Always, nameof(Always));

    static void Compare(int comparison, string name)
    {
        Shader.Globals.SetInt("_SceneryStencilComp", comparison);
        Log.Info($"_SceneryStencilComp = {name}");
    }
}
