using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>While enabled, sends the world and the flight deck to a material instead of the screen.</summary>
public class RenderAllToRenderTexture : SceneBehaviour
{
    public RenderTarget? renderTexture;
    public Material screenMaterial = null!;

    protected override void OnEnabled()
    {
        if (renderTexture is null)
        {
            var (width, height) = QVState.global.game.device.value == QVState.Game.EDevice.PHONE ? (1108, 512) : (1200, 900);
            screenMaterial.MainTexture = renderTexture = BlitToScreen.NewWorldTarget(width, height);
        }
        BlitToScreen.PointCamerasAt(renderTexture, "MainCamera", "FlightdeckCamera");
    }

    protected override void OnDisabled() => BlitToScreen.INSTANCE.Reinit();
}
