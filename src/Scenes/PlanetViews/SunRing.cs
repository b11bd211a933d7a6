using Velmora.Engine.Graphics;

namespace Velmora.Scenes.PlanetViews;

/// <summary>The sun's path across the sky of the approach screens. Dragging along it turns the clock.</summary>
static class SunRing
{
    /// <param name="pivot">At the camera, with y along the planet's axis.</param>
    public static void Build(SceneObject pivot)
    {
        pivot.Active = false;
        var ring = pivot.Child("Sun's path");
        ring.Layer = Layers.Map;
        ring.Add(new MeshRenderer { Material = new Material("Map/SunRing") { Color = Color.Hex(0xFFD27A, 0.85f) } });
        ring.Add(new RingRaycaster { meshRadiusDegrees = 0.4f });
        ring.Add<TimeOfDayRing>();
    }
}
