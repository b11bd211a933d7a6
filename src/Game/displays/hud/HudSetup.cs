/*
 * Reacts to the camera mode, the external display switch, the instrument failure and the approach
 * type, to which OnCreated subscribes. A change in one of them reruns UpdateHud, which works out
 * the whole state anew from the current settings, so the order of changes does not matter. It then
 * switches the renderer, the lens objects and the extra camera together and sets the material's
 * stencil test to suit.
 */
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.FlightConfiguration;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;
using EDevice = QV.DataBinding.QVState.Game.EDevice;

/// <summary>
/// Chooses how the head-up display is shown: in the combiner, floating ahead of the orbiter, or flat on the screen.
/// </summary>
public sealed class HudSetup : SceneBehaviour
{
    const int StencilEqual = 3, StencilAlways = 8;

    public MeshRenderer hudRenderer = null!;

    /// <summary>Stands in for the combiner where the cabin is not drawn.</summary>
    public SceneObject externalLense = null!;

    public Material hudLenseMaterial = null!;
    public SceneObject externalHudCamera = null!;
    public SceneObject lensReflections = null!;

    protected override void OnCreated()
    {
        var (display, newFlight) = (QVState.global.game.display, QVState.global.settings.newFlight);
        display.cameraMode.OnChange += (_, _) => UpdateHud();
        display.showExternalHud.OnChange += (_, _) => UpdateHud();
        newFlight.failures.instruments.OnChange += (_, _) => UpdateHud();
        newFlight.approach.type.OnChange += (_, _) => UpdateHud();
    }

    void UpdateHud()
    {
        var (display, newFlight) = (QVState.global.game.display, QVState.global.settings.newFlight);
        var view = display.cameraMode.value;
        bool working = newFlight.failures.instruments.value != Failures.EInstruments.NO_HUD
            && newFlight.approach.type.value != Approach.EGameType.ORBIT;
        bool inside = view is ECameraMode.PPOV or ECameraMode.PPOV_HUD_ONLY;
        bool shown = working && (inside || display.showExternalHud.value);
        bool flat = shown && !inside && view != ECameraMode.CHASE;

        lensReflections.Active = working;
        hudRenderer.enabled = shown;
        // PPOV_HUD_ONLY counts as inside and yet gets this lens, so the test is against PPOV
        // alone.
        externalLense.Active = shown && view != ECameraMode.PPOV;
        externalHudCamera.Active = flat;
        // The flat display passes the stencil test everywhere, the other two just where the
        // stencil matches. A hidden display leaves the material as it was, since the next showing
        // sets it.
        if (shown)
            hudLenseMaterial.SetInt("_StencilComp", flat ? StencilAlways : StencilEqual);
        if (flat)
            FrameFlatDisplay();
    }

    void FrameFlatDisplay()
    {
        bool largeScreen = QVState.global.game.device.value is EDevice.TABLET or EDevice.PC;
        externalHudCamera.Transform.LocalPosition = new Vector3(0, largeScreen ? 1500 : 600, 0);
        // A larger size takes in more of the scene, so the display looks smaller on tablets and
        // PCs.
        externalHudCamera.Require<Camera>().OrthographicSize = largeScreen ? 4000 : 3000;
    }
}
