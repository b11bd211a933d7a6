using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Orbiter.Airframe;

/// <summary>Gives every panel of the airframe its own place in one picture. The bake paints it, and the model wears it.</summary>
sealed class SkinAtlas
{
    public const string Path = "orbiter/skin.webp";

    /// <summary>Texels. The first row of margin is left white, for parts that have only a colour.</summary>
    public const int Size = 4096, Margin = 12;

    const int FinestDensity = 120;

    public SkinAtlas()
    {
        Func<IEnumerable<Panel>>[] groups = [Fuselage.Panels, Wing.Panels, Fin.Panels, Pods.Panels, Engines.Panels];
        Panel[] panels = [.. groups.AsParallel().AsOrdered().SelectMany(group => group())];
        var extents = Array.ConvertAll(panels, panel => Extent(panel.Shape));
        var sizes = Array.ConvertAll(extents, extent => Lying(extent.Size, extent));

        TexelsPerMetre = FinestDensity;
        Rect[]? places;
        while ((places = Pack(sizes, TexelsPerMetre)) is null)
            TexelsPerMetre--;

        Patches = [.. panels.Select((panel, i) => new Patch(places[i], panel with
        {
            Shape = panel.Shape.Mapped(vertex =>
                (places[i].Min + new Vector2(Margin) + Lying(vertex.Uv - extents[i].Min, extents[i]) * TexelsPerMetre) / Size),
        }))];
    }

    public static Vector2 White => new(Margin / 2f / Size);

    public int TexelsPerMetre { get; }

    public Patch[] Patches { get; }

    static Rect Extent(Shape shape)
    {
        Vector2[] uvs = [.. shape.Faces.SelectMany(face => new[] { face.A.Uv, face.B.Uv, face.C.Uv })];
        Vector2 min = uvs.Aggregate(Vector2.Min), size = uvs.Aggregate(Vector2.Max) - min;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Panels are packed with their longer side level.</summary>
    static Vector2 Lying(Vector2 point, Rect extent) => extent.Size.X < extent.Size.Y ? new(point.Y, point.X) : point;

    /// <summary>Puts each panel, tallest first, into the smallest gap that takes it; null if one finds none.</summary>
    static Rect[]? Pack(Vector2[] metres, int density)
    {
        var places = new Rect[metres.Length];
        List<Rect> gaps = [new(0, Margin, Size, Size - Margin)];
        foreach (int i in Enumerable.Range(0, metres.Length).OrderByDescending(i => MathF.Round(metres[i].Y, 1)))
        {
            Vector2 size = Vector2.Round(metres[i] * density) + new Vector2(2 * Margin);
            Rect[] fitting = [.. gaps.Where(gap => gap.Size.X >= size.X && gap.Size.Y >= size.Y)];
            if (fitting.Length == 0)
                return null;
            Rect gap = fitting.MinBy(gap => gap.Size.X * gap.Size.Y);
            places[i] = new Rect(gap.Min.X, gap.Min.Y, size.X, size.Y);
            gaps.Remove(gap);
            gaps.Add(new Rect(gap.Min.X + size.X, gap.Min.Y, gap.Size.X - size.X, size.Y));
            gaps.Add(new Rect(gap.Min.X, gap.Min.Y + size.Y, gap.Size.X, gap.Size.Y - size.Y));
        }
        return places;
    }

    /// <param name="Texels">Where the panel lies, with its margin.</param>
    /// <param name="Panel">With the picture's texture coordinates.</param>
    public sealed record Patch(Rect Texels, Panel Panel);
}
