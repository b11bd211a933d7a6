using Velmora.Scenes.Orbiter;

namespace Velmora.Scenes.Cockpit;

static class FlightDeck
{
    public static void Build(OrbiterRig orbiter, SceneObject cabin)
    {
        cabin.Add<FlightdeckDirectionalAmbientLight>();
        _ = new PanelDisplays(cabin, orbiter.FlightModel);
    }
}
