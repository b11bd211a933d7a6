using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>
/// Upright pictures of plants beside the runway, for the eye to judge height and speed by. The baked picture has woods
/// in its upper half, which repeat sideways, and four desert plants in its lower half.
/// </summary>
static class Plants
{
    const float WoodsHeight = 17, WoodsRepeat = 4 * WoodsHeight, LongestPiece = 300, Sunk = 0.15f;
    const int DesertKinds = 4;

    static readonly Rect Woods = new(0, 0.505f, 1, 0.49f);

    /// <summary>The edge of a wood along a line of (right, ahead) points.</summary>
    public static Shape TreeLine(params Vector2[] line) => Shape.Join(line.Zip(line.Skip(1), (from, to) =>
    {
        int pieces = (int)MathF.Ceiling(Vector2.Distance(from, to) / LongestPiece);
        float repeats = MathF.Round(Vector2.Distance(from, to) / pieces / WoodsRepeat);
        return Shape.Join(Enumerable.Range(0, pieces)
            .Select(i => Panel(Corner(i), Corner(i + 1), WoodsHeight, Woods with { Width = repeats })));

        Vector2 Corner(int i) =>
            Vector2.Lerp(from, to, (float)i / pieces) + new Vector2(24 * MathF.Sin(2.4f * i) * Math.Min(1, i % pieces), 0);
    }));

    /// <summary>Creosote bushes and a few Joshua trees, thinning out away from the graded strip.</summary>
    /// <param name="isClear">Whether a (right, ahead) place is free of pavement and lakebed.</param>
    public static IEnumerable<Shape> Scrub(int count, float nearest, Func<Vector2, bool> isClear)
    {
        var dice = new Random(count);
        for (int i = 0; i < count; i++)
        {
            float aside = nearest + 380 * MathF.Pow(dice.NextSingle(), 2.2f);
            Vector2 place = new(i % 2 == 0 ? aside : -aside, (2 * dice.NextSingle() - 1) * (Tarmac.HalfLength + 700));
            int kind = dice.Next(12) == 0 ? DesertKinds - 1 : dice.Next(DesertKinds - 1);
            float size = (kind == DesertKinds - 1 ? 6.5f : 3.2f) * (0.6f + 0.7f * dice.NextSingle());
            Rect picture = new((float)kind / DesertKinds, 0.005f, 1f / DesertKinds, 0.49f);
            Vector2 reach = new Vector2(0.8f, 0.6f) * size / 2, across = new(reach.X, -reach.Y);
            if (isClear(place))
                yield return Panel(place - reach, place + reach, size, picture)
                    + Panel(place - across, place + across, size, picture);
        }
    }

    static Shape Panel(Vector2 from, Vector2 to, float height, Rect picture)
    {
        Vector3 left = Tarmac.OnGround(new(from.X, -Sunk, from.Y)), right = Tarmac.OnGround(new(to.X, -Sunk, to.Y));
        Vector3 up = height * Vector3.Up;
        return Shape.Quad(left, left + up, right + up, right).MappedInto(picture)
            .Select(vertex => vertex with { Normal = Vector3.Up });
    }
}
