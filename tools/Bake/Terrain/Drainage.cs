namespace Velmora.Bake.Terrain;

/// <summary>Where rain runs on a square height field. All of it reaches the edge, if need be over the lip of a hollow.</summary>
sealed class Drainage
{
    public const int None = -1;

    static readonly (int X, int Y)[] Around = [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (-1, -1), (1, -1)];

    public int Size { get; }

    /// <summary>The cells, each after the one it drains into.</summary>
    public int[] Upstream { get; }

    /// <summary>The neighbour that each cell drains into, or <see cref="None"/> at the edge.</summary>
    public int[] Receiver { get; }

    /// <summary>How many cells drain through each cell, itself included.</summary>
    public float[] Catchment { get; }

    public Drainage(Field heights)
    {
        Size = heights.Width;
        Upstream = new int[Size * Size];
        Receiver = new int[Size * Size];
        Catchment = new float[Size * Size];
        Flood(heights.Values);
        Accumulate();
    }

    /// <summary>The distance from a cell to its receiver, in cells.</summary>
    public float Reach(int cell) =>
        Math.Abs(Receiver[cell] - cell) is var step && (step == 1 || step == Size) ? 1 : MathF.Sqrt(2);

    /// <summary>Visits the cells from the edge inward, always the lowest next.</summary>
    void Flood(float[] heights)
    {
        var shore = new PriorityQueue<int, float>();
        bool[] met = new bool[heights.Length], visited = new bool[heights.Length];
        for (int cell = 0; cell < heights.Length; cell++)
        {
            if (cell / Size % (Size - 1) != 0 && cell % Size % (Size - 1) != 0)
                continue;
            met[cell] = true;
            Receiver[cell] = None;
            shore.Enqueue(cell, heights[cell]);
        }

        for (int count = 0; shore.TryDequeue(out int cell, out float height); count++)
        {
            Upstream[count] = cell;
            visited[cell] = true;
            (int y, int x) = Math.DivRem(cell, Size);
            float steepest = 0;
            for (int i = 0; i < Around.Length; i++)
            {
                if ((uint)(x + Around[i].X) >= Size || (uint)(y + Around[i].Y) >= Size)
                    continue;
                int neighbour = cell + Around[i].Y * Size + Around[i].X;
                if (!met[neighbour])
                {
                    met[neighbour] = true;
                    Receiver[neighbour] = cell;
                    shore.Enqueue(neighbour, heights[neighbour]);
                }
                else if (visited[neighbour] && Receiver[cell] != None)
                {
                    float fall = Fall(height - heights[neighbour], cell, i);
                    if (fall > steepest)
                        (steepest, Receiver[cell]) = (fall, neighbour);
                }
            }
        }
    }

    /// <summary>Chance has a say, or every stream on an even slope would run along one of the grid's eight directions.</summary>
    static float Fall(float drop, int cell, int direction) =>
        drop * (direction < 4 ? 1 : MathF.Sqrt(0.5f)) * (0.4f + Noise.Chance(cell, direction, 0));

    void Accumulate()
    {
        for (int i = Upstream.Length - 1; i >= 0; i--)
        {
            int cell = Upstream[i];
            Catchment[cell] += 1;
            if (Receiver[cell] != None)
                Catchment[Receiver[cell]] += Catchment[cell];
        }
    }
}
