namespace Velmora.Bake.Terrain;

/// <summary>
/// Turns smooth uplands into ridges and branching valleys. A stream bed settles at a slope that falls with the area it
/// drains (Flint's law); the land is relaxed toward that state on ever finer grids, keeping its average height.
/// </summary>
static class Erosion
{
    const int CoarsestSize = 128;
    const float HillslopeGradient = 0.62f, HillslopeArea = 30_000, Concavity = 0.36f;
    const float Relaxation = 0.6f, Roughening = 0.05f;
    const int AverageRadius = 6;

    /// <param name="uplands">Heights in metres, on a square grid whose side is a power of two.</param>
    /// <param name="ruggedness">0 on plains, 1 in high mountains.</param>
    /// <param name="cellSize">Metres.</param>
    public static Field Carve(Field uplands, Field ruggedness, float cellSize, int passes)
    {
        Field start = uplands.Width <= CoarsestSize ? uplands : CarveCoarsely(uplands, ruggedness, cellSize, passes);
        Field heights = start.Select((x, y) => start[x, y]
            + Roughening * cellSize * (ruggedness[x, y] + 0.02f) * (2 * Noise.Chance(x, y, start.Width) - 1));

        for (int pass = 0; pass < passes; pass++)
        {
            Relax(heights, ruggedness.Values, cellSize);
            Field lost = heights.Select((x, y) => start[x, y] - heights[x, y]).Blurred(AverageRadius);
            heights = heights.Select((x, y) => heights[x, y] + lost[x, y]);
        }
        return heights;
    }

    static Field CarveCoarsely(Field uplands, Field ruggedness, float cellSize, int passes)
    {
        Field before = uplands.Halved(), after = Carve(before, ruggedness.Halved(), 2 * cellSize, passes + 2);
        Field change = after.Select((x, y) => after[x, y] - before[x, y]).Doubled();
        return uplands.Select((x, y) => uplands[x, y] + change[x, y]);
    }

    static void Relax(Field field, float[] ruggedness, float cellSize)
    {
        var drainage = new Drainage(field);
        float[] heights = field.Values;
        foreach (int cell in drainage.Upstream)
        {
            if (drainage.Receiver[cell] == Drainage.None)
                continue;
            float area = MathF.Max(drainage.Catchment[cell] * cellSize * cellSize / HillslopeArea, 1);
            float gradient = ruggedness[cell] * HillslopeGradient * MathF.Pow(area, -Concavity);
            float settled = heights[drainage.Receiver[cell]] + gradient * cellSize * drainage.Reach(cell);
            heights[cell] = float.Lerp(heights[cell], settled, Relaxation * Math.Clamp(5 * ruggedness[cell], 0.1f, 1));
        }
    }
}
