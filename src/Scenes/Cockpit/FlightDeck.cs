/*
 * Hangs the cabin model in the scene in two steps. Build gets hold of the background task that
 * makes the model and leaves a deferred callback, which waits for the result and passes it to
 * Assemble. Assemble first makes one material per kind of surface, because the fixed meshes and
 * the moving controls share them, and then adds the instruments, sunlight, occluder and lamps.
 * Nearly all of it sits under one child shifted by the commander's eye point; only the stick and
 * the lever hang from the cabin itself.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Cockpit.Panels;
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter;
using static QV.DataBinding.QVState.Autopilot;

namespace Velmora.Scenes.Cockpit;

/// <summary>Puts the cabin into the scene, and connects its screens, instruments and controls.</summary>
static class FlightDeck
{
    /// <summary>Made once, in the background, while the player is still in the menus.</summary>
    static readonly Lazy<Task<CabinModel>> Model = new(() => Task.Run(() => new CabinModel()));

    public static void Build(OrbiterRig orbiter, SceneObject cabin, Camera viewer)
    {
        // The first read of the value starts the task. Later builds get the same task, so they
        // share its meshes, and a failed task stays failed for them too.
        var model = Model.Value;
        cabin.Add<FlightdeckDirectionalAmbientLight>();
        // The result is read only inside the callback, so Build returns without waiting. If the
        // callback runs before the model is finished, it blocks there.
        cabin.Add(new DeferredAssembly(() => Assemble(model.Result, orbiter, cabin, viewer)));
    }

    static void Assemble(CabinModel model, OrbiterRig orbiter, SceneObject cabin, Camera viewer)
    {
        // The model's origin lies midway between the pilots' eyes, so this shift brings the
        // commander's eye onto the cabin object's origin.
        var deck = cabin.Child("Flight deck", -CabinModel.CommandersEye);
        // The materials keep the order of the textures, which must therefore follow the surface
        // numbers in Finish, 0 to 3.
        var surfaces = Array.ConvertAll(model.Textures, Surface);
        surfaces[Finish.PanelSurface].SetKeyword("LEGENDS", true);
        surfaces[Finish.SmallPartSurface].SetKeyword("SMALL_PARTS", true);
        foreach (var (surface, mesh) in model.Pieces)
            deck.Add(new MeshRenderer { Mesh = mesh, Material = surfaces[surface] });

        AddControl(orbiter.Stick, model.Stick, Furniture.StickPivot);
        AddControl(orbiter.SpeedbrakeLever, model.Lever, Furniture.LeverPivot);
        AddInstruments(deck, model.Forward, new PanelDisplays(deck, orbiter.FlightModel));
        viewer.Owner.Add(new CabinSunlight { panes = [.. CabinLighting.Panes], cabin = deck.Transform });
        HideWorldBehindCabin(deck);
        AddModeLamps(deck, model.Forward);

        void AddControl(SceneObject joint, Mesh mesh, Vector3 pivot)
        {
            // The joint's parent moves, not the joint, so the joint keeps its own local pose under
            // the new pivot. It goes under the cabin rather than the deck because the pivots are
            // measured from the pilot's eye.
            var hinge = joint.Transform.Parent!;
            hinge.SetParent(cabin.Transform, keepWorldPose: false);
            hinge.LocalPosition = pivot;
            joint.Layer = Layers.Cabin;
            joint.Add(new MeshRenderer { Mesh = mesh, Material = surfaces[Finish.PaintSurface] });
        }
    }

    static Material Surface(Texture texture)
    {
        if (Drawing.Device.Info.IsSoftware)
            texture.Filter = TextureFilter.Bilinear;
        else
            texture.Anisotropy = 8;

        var material = new Material("Cockpit/Cabin") { MainTexture = texture, ["_ShieldCrest"] = GlareShield.Crest };
        return material;
    }

    static void AddInstruments(SceneObject deck, ForwardPanels forward, PanelDisplays displays)
    {
        var backlight = Color.Hex(0xC4C2B8);
        // The sub-mesh numbers pick from the materials below by position: 0 the pages, 1 the
        // tapes.
        var screens = Shape.Join(forward.Pages).InSubMesh(0) + Shape.Join(forward.Tapes).InSubMesh(1);
        deck.Add(new MeshRenderer { Mesh = screens.ToMesh("Screens"), Materials = [displays.PageScreen, displays.TapeScreen] });
        Show(deck.Child("Aircraft symbols"),
            Shape.Join(forward.Balls.Select(Shape.Rectangle(0.09f, 0.09f).Moved(0, 0, -0.0225f).Transformed)),
            new Material("Engine/UnlitTransparent") { MainTexture = PanelDisplays.Face("aircraft-symbol") });

        // The instruments turn the balls upside down and tilt the disks, so the mounts undo that. A ball's outline hides
        // behind its case, so fewer sides do.
        var ball = PanelDisplays.Ball(ForwardPanels.BallRadius, sides: 24).Rotated(0, 90, 0);
        var ballFace = new Material("Engine/Unlit") { MainTexture = displays.BallFace, Color = backlight };
        displays.Tapes.AttitudeIndicator =
            [.. forward.Balls.Select(place => Show(Mount(place, 0.034f, Quaternion.Euler(0, 0, 180)), ball, ballFace))];

        var disk = Shape.Plate(Outline.Circle(ForwardPanels.CompassRadius, sides: 32));
        var diskFace = new Material("Engine/UnlitTransparent") { MainTexture = displays.CompassFace, Color = backlight };
        var upright = Quaternion.Euler(-OrbiterAnalogInstrumentRenderBehaviour.TickerTilt, 0, 0);
        displays.Tapes.FDpriTickerDisk =
            [.. forward.Compasses.Select(place => Show(Mount(place, -0.002f, upright), disk, diskFace))];

        // Only the position comes from the place; the rotation is the common lean of the panels,
        // so a place turned any other way would get a wrongly turned instrument.
        SceneObject Mount(Matrix4 place, float depth, Quaternion turn) =>
            OrbiterJoints.Joint(deck, "Instrument", place.TransformPoint(new(0, 0, depth)), ForwardPanels.Lean * turn);
    }

    /// <summary>
    /// The shell, the glare shield and the instrument panel hide all of the world but what lies beyond the windows; the
    /// world's camera need not shade what lies behind them.
    /// </summary>
    static void HideWorldBehindCabin(SceneObject deck)
    {
        var hidden = deck.Child("World hidden by the cabin");
        hidden.Layer = Layers.Scenery;
        var panel = ForwardPanels.InstrumentCorners;
        // Two triangles, 0-1-2 and 0-2-3, fill the panel's outline, which needs its corners in
        // order round the edge.
        var mesh = (CabinShell.Bare() + GlareShield.Build() + new Shape([new(new(panel[0]), new(panel[1]), new(panel[2])),
            new(new(panel[0]), new(panel[2]), new(panel[3]))])).ToMesh(hidden.Name);
        hidden.Add(new MeshRenderer { Mesh = mesh, Material = new Material("Cockpit/Occluder") });
    }

    static void AddModeLamps(SceneObject deck, ForwardPanels forward)
    {
        var autopilot = QVState.global.settings.autopilot;
        var green = new Material("Engine/Unlit") { Color = Color.Hex(0x58E08A) };
        // Channels and lamps are paired by position, so both lists must keep the order pitch,
        // roll, speedbrake. Zip drops whatever has no partner without an error.
        foreach (var (channel, lamps) in new[] { autopilot.pitch, autopilot.roll, autopilot.speedbrake }.Zip(forward.ModeLamps))
        {
            // Both lamps watch the same channel, each for its own mode, so at most one is lit and
            // any other value leaves both dark.
            foreach (var (mode, lamp) in new[] { (EManualAuto.AUTO, lamps.Automatic), (EManualAuto.MANUAL, lamps.Manual) })
                CockpitScene.ShowWhile(Show(deck.Child("Mode lamp"), lamp, green).Owner, new(channel), (int)mode);
        }
    }

    static Transform Show(SceneObject owner, Shape shape, Material material) =>
        owner.Add(new MeshRenderer { Mesh = shape.ToMesh(owner.Name), Material = material }).Transform;
}
