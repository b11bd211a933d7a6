using Velmora.Engine.Physics;

namespace Velmora.Engine.UI;

/// <summary>Finds the nearest collider under the pointer, as the camera on its object or else the main camera sees it.</summary>
public class ColliderRaycaster : Raycaster
{
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    public override Graphics.Camera? eventCamera => Get<Graphics.Camera>() ?? base.eventCamera;

    public override void Raycast(PointerEvent pointer, List<PointerHit> results)
    {
        if (eventCamera is not { } camera) return;
        if (PhysicsWorld.Raycast(camera.RayThroughViewport(pointer.Position / Window.Size), out RayHit hit, camera.Far,
            LayerMask))
            results.Add(new(this, hit.Collider?.Owner, hit.Distance, results.Count, hit.Point));
    }
}
