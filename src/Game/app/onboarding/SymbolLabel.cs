using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

/// <summary>Keeps its object, in an area that fills the window, on one of the head-up display's two steering symbols.</summary>
public sealed class SymbolLabel : SceneBehaviour
{
    public HudBehaviour hud = null!;

    /// <summary>The diamond, and not the flight-path symbol.</summary>
    public bool marksGuidance;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var symbol = hud.mHudConfig.velocityVector + (marksGuidance ? hud.mHudConfig.guidance : Vector2.Zero);
        var direction = hud.PilotPOVTransform.TransformDirection(new Vector3(symbol, HudBehaviour._hudImageDistance));
        Owner.Layout.AnchorMin = Owner.Layout.AnchorMax = camera.WorldToViewport(camera.Transform.Position + direction).AsVector2();
    }
}
