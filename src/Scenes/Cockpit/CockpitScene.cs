using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Orbiter;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Scenes.Cockpit;

/// <summary>The view from the commander's seat: the camera rig, the head-up display and the cabin around them.</summary>
public static class CockpitScene
{
    /// <summary>From the neck to the eye, metres.</summary>
    const float HeadRadius = 0.1f;

    /// <summary>Puts the eye where the cabin is built for, once the head has sagged at 1 g and looks 5° down.</summary>
    static readonly Vector3 Neck = new(0, 0.033f, -0.113f);

    public static void Build(OrbiterRig orbiter)
    {
        var display = QVState.global.game.display;
        var rig = orbiter.Head.Child("Cockpit rig", Neck);
        var cabinCamera = BuildCameras(rig);
        ShowWhile(rig, new(display.cameraIsInternal), 1);

        var cabin = orbiter.Eye.Child("Cabin");
        cabin.Layer = Layers.Cabin;
        ShowWhile(cabin, new(display.cameraMode), (int)ECameraMode.PPOV);

        HeadUpDisplay.Build(orbiter, cabin);
        FlightDeck.Build(orbiter, cabin, cabinCamera);
    }

    /// <summary>Keeps an object active exactly while a property has a value.</summary>
    internal static void ShowWhile(SceneObject target, QVPropertyBinding property, int value)
    {
        target.Active = false;
        target.Transform.Parent!.Owner.Add(new QVToggleBinding
        {
            propertyReference = new(property, referenceValue: value),
            bindingTarget = new QVBindingTarget(target, nameof(SceneObject.Active)),
        });
    }

    /// <returns>The camera that draws the cabin.</returns>
    static Camera BuildCameras(SceneObject rig)
    {
        var parallax = rig.Child("Parallax");
        var zoom = parallax.Child("Zoom");
        var eye = zoom.Child("Eye");

        var world = AddCamera(eye, "MainCamera", new Camera
        {
            Near = 2,
            Far = 1e8f,
            CullingMask = Layers.WorldMask,
            Clear = CameraClear.Color,
            Background = Color.Black,
        });
        var deck = AddCamera(eye, "FlightdeckCamera", new Camera
        {
            Near = 0.02f,
            Far = 20,
            CullingMask = 1 << Layers.Cabin | 1 << Layers.HeadUp,
            Clear = CameraClear.Depth,
            Order = 10,
        });

        parallax.Add(new QVParallaxDepth { parallaxDistance = 0.6f, maxRotation = new(1.5f, 1) });
        zoom.Add(new CameraZoom
        {
            isPPOV = true,
            rotateCameras = true,
            translate = true,
            headRadius = HeadRadius,
            max = 100,
            cameras = [world, deck],
        });
        eye.Add<VRHead>();
        return deck;
    }

    static Camera AddCamera(SceneObject eye, string tag, Camera camera)
    {
        var owner = eye.Child(tag);
        owner.Tag = tag;
        owner.Add(camera);
        owner.Add<QVOffcenterProjectionMatrix>();
        return camera;
    }
}
