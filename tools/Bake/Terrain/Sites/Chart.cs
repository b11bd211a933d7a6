using SkiaSharp;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>The square around a site that its geography describes, and the soft-edged maps made of that geography.</summary>
static class Chart
{
    public const float Span = 225_280;
    public const int Size = 1024;

    public static readonly Extent Extent = new(new(-Span / 2), new(Span / 2));

    public static Vector2 PlaceOf(Vector2 at) => at / Span + new Vector2(0.5f);

    public static Vector2 PointOf(Vector2 place) => (place - new Vector2(0.5f)) * Span;

    /// <summary>1 where the chart holds, falling to 0 toward its edge, where the plain globe takes over.</summary>
    public static float Hold(Vector2 at) => Noise.Ramp(0.49f * Span, 0.39f * Span, MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y)));

    public static Field Map(Func<Vector2, float> valueAt, int size = Size) =>
        Field.Of(size, size, (x, y) => valueAt(PointOf(new Vector2(x + 0.5f, y + 0.5f) / size)));

    /// <summary>Draws each map toward its value wherever the feature lies.</summary>
    public static void Blend(Feature feature, float strength, params (Field Map, float Value)[] maps)
    {
        using var sheet = new Sheet(Size, at => PlaceOf(at) * Size, Span / Size, SKColorType.Alpha8) { Feather = feature.Size };
        if (feature.Points is [var centre])
            sheet.Disc(centre, feature.Size, SKColors.White);
        else if (feature.Points.Length > 2 && feature.Points[0] == feature.Points[^1])
            sheet.Fill(Courses.Softened(feature.Points), SKColors.White);
        else
            sheet.Line(feature.Points, 1.5f * feature.Size, SKColors.White);

        foreach ((int column, int row) in feature.Extent.Grown(feature.Size).Within(Extent.Grown(-1)).Cells(Span / Size))
        {
            int x = column + Size / 2, y = row + Size / 2;
            foreach ((Field map, float value) in maps)
                map.Values[y * Size + x] = float.Lerp(map[x, y], value, strength * sheet.Cover(x, y));
        }
    }
}
