using Velmora.Engine.Graphics;
using Velmora.Scenes.Sites;

namespace Velmora.Scenes.PlanetViews;

static class ApproachMap
{
    public static void Build(RunwayNodes runway, Camera camera) { }
}
