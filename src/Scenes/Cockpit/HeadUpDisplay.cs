using QV.DataBinding;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Scenes.Cockpit;

/// <summary>
/// The head-up display's image, and the three ways of seeing it: the combiner, the outside lens and the flat view.
/// </summary>
static class HeadUpDisplay
{
    static readonly Color Phosphor = Color.Hex(0x6BFF86);

    /// <summary>Covers all that the display can draw, in its own units.</summary>
    static readonly Rect Reach = new(-2600, -3400, 5200, 4600);

    public static void Build(OrbiterRig orbiter, SceneObject cabin)
    {
        var image = orbiter.Hud.Owner;
        image.Layer = Layers.HeadUp;
        var strokes = new Material("Cockpit/HeadUp") { Color = Phosphor, MainTexture = PanelDisplays.Face("head-up") };

        // Replays switch these two off, and leave their children as the set-up has them.
        var (lensHolder, cameraHolder) = (orbiter.Eye.Child("Outside head-up lens"), orbiter.Eye.Child("Flat head-up view"));
        orbiter.Behaviour.externalHuds = [lensHolder, cameraHolder];

        image.Add(new HudSetup
        {
            hudRenderer = image.Add(new MeshRenderer { Material = strokes }),
            hudLenseMaterial = strokes,
            externalLense = BuildOutsideLens(lensHolder),
            externalHudCamera = BuildFlatCamera(cameraHolder),
            lensReflections = BuildCombinerCoating(cabin),
        });
    }

    static SceneObject BuildOutsideLens(SceneObject parent)
    {
        var lens = parent.Child("Lens", new Vector3(Reach.Center, HudBehaviour._hudImageDistance));
        lens.Layer = Layers.HeadUp;
        var clear = new Material("Cockpit/Lens");
        clear.State = clear.State with { DepthTest = Comparison.Always, ColorWrite = false };
        lens.Add(new MeshRenderer { Mesh = BeyondTheFarPlane(Shape.Rectangle(Reach.Width, Reach.Height)), Material = clear });
        AddTintedPane(lens.Child("Tinted pane"));
        return lens;
    }

    /// <summary>
    /// Without the combiner's tint the strokes would be lost on white sand, so a pane of it stays when the cabin goes.
    /// </summary>
    static void AddTintedPane(SceneObject owner)
    {
        var pane = Shape.Plate(Outline.Rectangle(2700, 2800).Rounded(260, steps: 8))
            .Moved(0, HudBehaviour.hudOffset - Reach.Center.Y, 0).Colored(Combiner.LowerTint);
        owner.Add(new MeshRenderer { Mesh = BeyondTheFarPlane(pane), Material = new Material("Cockpit/Lens") });
        CockpitScene.ShowWhile(owner, new(QVState.global.game.display.cameraMode), (int)ECameraMode.PPOV_HUD_ONLY);
    }

    static Mesh BeyondTheFarPlane(Shape shape)
    {
        var mesh = shape.ToMesh("Head-up lens");
        mesh.Bounds = Mesh.Unbounded;
        return mesh;
    }

    static SceneObject BuildFlatCamera(SceneObject parent)
    {
        var owner = parent.Child("Camera");
        owner.Tag = "FxCamera";
        owner.Add(new Camera
        {
            Orthographic = true,
            Far = 2 * HudBehaviour._hudImageDistance,
            CullingMask = 1 << Layers.HeadUp,
            Clear = CameraClear.Nothing,
            Order = 20,
        });
        return owner;
    }

    static SceneObject BuildCombinerCoating(SceneObject cabin)
    {
        var coating = cabin.Child("Combiner coating");
        var bothSeats = Combiner.Glass + Combiner.Glass.Moved(2 * CabinShell.SeatX, 0, 0);
        coating.Add(new MeshRenderer { Mesh = bothSeats.ToMesh("Combiners"), Material = new Material("Cockpit/Lens") });
        return coating;
    }
}
