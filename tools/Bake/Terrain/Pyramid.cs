namespace Velmora.Bake.Terrain;

/// <summary>A field with its ever coarser averages, so that it can be read at any scale without aliasing.</summary>
sealed class Pyramid
{
    const int SmallestSide = 8;

    readonly List<Field> levels;

    public Pyramid(Field finest)
    {
        levels = [finest];
        while (levels[^1].Height > SmallestSide)
            levels.Add(levels[^1].Halved());
    }

    /// <param name="cells">The width of the reader's texel, in cells of the finest field.</param>
    public float At(Vector2 place, float cells)
    {
        if (cells <= 1)
            return levels[0].Cubic(place);
        float level = MathF.Min(MathF.Log2(cells), levels.Count - 1.001f);
        int finer = (int)level;
        return float.Lerp(levels[finer].Linear(place), levels[finer + 1].Linear(place), level - finer);
    }
}
