using QV.DataBinding;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Orbiter;

namespace Velmora.Scenes.Cameras;

public static class FlightCameras
{
    public static void Build(SceneObject gameScene, OrbiterRig orbiter)
    {
        var lens = orbiter.Head.Child("Camera");
        lens.Tag = "MainCamera";
        lens.Add(new Camera { Near = 2, Far = 1e8f, Background = Color.Black, CullingMask = Layers.WorldMask });
        orbiter.Head.Add(new QVToggleBinding
        {
            propertyReference = new(new QVPropertyBinding(QVState.global.game.display.cameraIsInternal), referenceValue: 0),
            bindingTarget = new QVBindingTarget(lens, nameof(SceneObject.Active)),
        });
    }
}
