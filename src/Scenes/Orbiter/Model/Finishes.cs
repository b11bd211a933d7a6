using Velmora.Scenes.Modelling;
using Velmora.Scenes.Orbiter.Airframe;

namespace Velmora.Scenes.Orbiter.Model;

/// <summary>The colours of parts that have no place in the skin's picture. Alpha is how much of the sky reaches them.</summary>
static class Finishes
{
    public static readonly Color GearWhite = new(0.8f, 0.8f, 0.78f, 0.75f), Chrome = new(0.66f, 0.68f, 0.72f, 0.8f);
    public static readonly Color Steel = new(0.36f, 0.36f, 0.37f, 0.7f), Rubber = new(0.13f, 0.13f, 0.135f, 0.85f);
    public static readonly Color Lining = new(0.68f, 0.69f, 0.66f, 0.7f), Seal = new(0.42f, 0.2f, 0.14f, 0.7f);
    public static readonly Color WellWall = new(0.55f, 0.57f, 0.52f, 0.3f);

    public static Shape Finished(this Shape shape, Color color) =>
        shape.Select(vertex => vertex with { Color = color, Uv = SkinAtlas.White });
}
