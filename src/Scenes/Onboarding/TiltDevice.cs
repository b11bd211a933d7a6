/*
 * Models a phone and a tablet with hands, hung from one leaning indicator, and the two cameras
 * that draw them over the view. The models and cameras appear only for tilt input, while the
 * indicator stays outside that condition. Which device is shown is not decided here: the four
 * models are exposed for the onboarding's controller.
 */
using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;
using Velmora.Scenes.Screens;
using static QV.DataBinding.QVState.Settings.Controls;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Scenes.Onboarding;

/// <summary>A phone or a tablet in gloved hands at the foot of the view, for those who fly by tilting. Its screen faces +z.</summary>
sealed class TiltDevice
{
    static readonly Vector2 PhoneSize = new(0.15f, 0.07f), TabletSize = new(0.21f, 0.15f);
    static readonly Color Glove = Color.Hex(0xD9DEE6), Frame = Color.Hex(0x1A2230), Sky = Color.Hex(0x5C9BD8), Land = Color.Hex(0x47663F);

    readonly Material material = new("Interface/Prop");

    public TiltDevice(SceneObject root)
    {
        root.Layer = Layers.TiltDevice;
        // The half turn about the vertical brings the screen, which faces +z, round towards the
        // viewer.
        SceneObject holder = root.Child("Holder", new Vector3(0, -0.22f, 0.68f), Quaternion.Euler(-15, 180, 0));

        // The indicator leans whatever the input, since the picture of the stick follows it.
        Indicator = holder.Child("Indicator").Add<PhoneAutoRotate>();
        SceneObject models = Indicator.Owner.While(settings.controls.input, EInput.TILT);
        (Phone, PhoneHands) = (Model(models, "Phone", Device(PhoneSize)), Model(models, "Hands", Hands(PhoneSize)));
        (Tablet, TabletHands) = (Model(models, "Tablet", Device(TabletSize)), Model(models, "Hands", Hands(TabletSize)));

        SceneObject cameras = root.While(settings.controls.input, EInput.TILT);
        // The two cameras hang on opposite values of the same flag, so the onboarding and a
        // tutorial that is only watched do not draw the device twice.
        OnboardingCamera = AddCamera(cameras.While(game.onboarding.active));
        TutorialCamera = AddCamera(cameras.While(game.onboarding.active, false));
    }

    public PhoneAutoRotate Indicator { get; }
    public SceneObject Phone { get; }
    public SceneObject PhoneHands { get; }
    public SceneObject Tablet { get; }
    public SceneObject TabletHands { get; }
    public Transform OnboardingCamera { get; }
    public Transform TutorialCamera { get; }

    static Transform AddCamera(SceneObject parent)
    {
        SceneObject owner = parent.Child("Camera");
        owner.Tag = "OnboardingCamera";
        // The culling mask must name the layer set on the root. Clearing only depth keeps the
        // picture already drawn and lets the device lie over it, however near the scenery is.
        owner.Add(new Camera { FieldOfView = 45, Near = 0.1f, Far = 2, CullingMask = 1 << Layers.TiltDevice, Clear = CameraClear.Depth, Order = 30 });
        owner.Add<QVOffcenterProjectionMatrix>();
        return owner.Transform;
    }

    static Shape Device(Vector2 size)
    {
        const float Bezel = 0.006f, Thickness = 0.008f;
        // The screen is two halves meeting at y = 0, sky above and land below. For the phone each
        // is 0.15 - 0.012 = 0.138 wide and 0.035 - 0.006 = 0.029 high, with its middle 0.0145 from
        // the centre line.
        Shape half = Shape.Box(size.X - 2 * Bezel, size.Y / 2 - Bezel, 0.001f);
        float middle = (size.Y / 2 - Bezel) / 2;
        return Shape.Extrude(Outline.Rectangle(size.X, size.Y).Rounded(0.01f), Thickness, 0.002f).Moved(0, 0, -Thickness).Colored(Frame)
            + half.Moved(0, middle, 0).Colored(Sky)
            + half.Moved(0, -middle, 0).Colored(Land);
    }

    static Shape Hands(Vector2 size)
    {
        Shape palm = Shape.Sphere(1).Deformed(point => point * new Vector3(0.021f, 0.042f, 0.026f)).Smoothed().Moved(0.017f, -0.016f, -0.008f);
        Shape thumb = Finger(new(0.022f, -0.03f, 0.01f), new(-0.008f, 0.002f, 0.011f), 0.0095f);
        Shape index = Finger(new(0.018f, 0.008f, -0.016f), new(-0.006f, 0.036f, -0.018f), 0.009f);
        Shape arm = Shape.Rod(new(0.02f, -0.035f, -0.004f), new(0.09f, -0.2f, 0.05f), 0.019f, 0.032f, sides: 20);
        // One hand is modelled around the origin, then moved to the device's edge, 0.075 out for
        // the phone and 0.105 for the tablet. Mirroring must come last, or both hands would shift
        // to the same side.
        return (palm + thumb + index + arm).Colored(Glove).Moved(size.X / 2, 0, 0).WithMirrorImage();

        // The rod tapers from 1.3 times the radius to the radius itself, so the sphere at the tip
        // closes it without a step.
        static Shape Finger(Vector3 root, Vector3 tip, float radius) =>
            Shape.Rod(root, tip, 1.3f * radius, radius) + Shape.Sphere(radius).Moved(tip.X, tip.Y, tip.Z);
    }

    SceneObject Model(SceneObject parent, string name, Shape shape) =>
        parent.Child(name).Add(new MeshRenderer { Mesh = shape.ToMesh(name), Material = material }).Owner;
}
