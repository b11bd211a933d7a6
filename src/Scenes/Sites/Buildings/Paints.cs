using Velmora.Engine.Graphics;
using Velmora.Scenes.Planet;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>The finishes of an airfield's buildings. Each is a sub-mesh; all but the first have a baked picture.</summary>
enum Finish { Plain, Siding, Offices, Doors, Roof, Assembly, Signs }

/// <summary>The materials that all airfields share. Vertex colours tint them.</summary>
sealed class Paints
{
    // Far too faint to show by day.
    static readonly Color Floodlit = new(0.2f, 0.18f, 0.14f), Lamplight = new(0.55f, 0.47f, 0.32f);

    public Material[] Finishes { get; } = Array.ConvertAll(Enum.GetValues<Finish>(), Paint);
    public Material Plain => Finishes[(int)Finish.Plain];
    public Material Cloth { get; } = TwoSided(SceneLights.BuildingPaint(Color.White));
    public Material Foliage { get; } = TwoSided(SceneLights.BuildingPaint(Color.White, Picture("airfields/plants.png")));
    public Material Shadow { get; } = new("World/BuildingShadow");

    public Paints() => Foliage.SetKeyword("FOLIAGE", true);

    /// <param name="whenDrawn">Decoded only once it is drawn: for pictures of a single site, or of few buildings.</param>
    public static ImageTexture Picture(string path, TextureWrap wrap = TextureWrap.Repeat, bool whenDrawn = false)
    {
        var picture = whenDrawn ? ImageTexture.LoadWhenDrawn(path) : ImageTexture.Load(path);
        (picture.Wrap, picture.IsReadable) = (wrap, false);
        return picture;
    }

    static Material Paint(Finish finish)
    {
        Texture? picture = finish == Finish.Plain
            ? null
            : Picture($"airfields/{finish.ToString().ToLowerInvariant()}.png", whenDrawn: finish == Finish.Assembly);
        Material paint = SceneLights.BuildingPaint(Color.White, picture);
        return finish switch
        {
            Finish.Offices => SceneLights.Glowing(paint, Lamplight, Picture("airfields/offices-lit.png")),
            Finish.Signs => SceneLights.Glowing(paint, Lamplight, picture),
            Finish.Doors or Finish.Assembly => SceneLights.Glowing(paint, Floodlit, picture),
            _ => paint,
        };
    }

    static Material TwoSided(Material paint)
    {
        paint.State = paint.State with { Cull = Cull.Off };
        return paint;
    }
}
