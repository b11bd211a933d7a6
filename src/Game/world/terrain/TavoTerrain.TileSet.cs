namespace com.tavo.Rendering;

public partial class TavoTerrain
{
    public const int BUCKET_SIZE = 128;
    public const int LEVELS = 24;

    /// <summary>The tiles of one side and level.</summary>
    public sealed class TileBucket
    {
        public int count;
        public readonly Tile[] tiles = new Tile[BUCKET_SIZE];

        public void AddTile(Tile tile)
        {
            if (count == BUCKET_SIZE)
                throw new InvalidOperationException($"No room for {tile}");
            tiles[count++] = tile;
        }

        public int GetTileIndex(int column, int row)
        {
            for (int i = 0; i < count; i++)
                if (tiles[i].column == column && tiles[i].row == row)
                    return i;
            return -1;
        }
    }

    /// <summary>The quadtrees of all sides.</summary>
    public sealed class TileSet
    {
        /// <summary>By side and level.</summary>
        public readonly TileBucket[,] buckets = new TileBucket[Tile.FlatSide + 1, LEVELS];

        public TileSet()
        {
            for (int side = 0; side <= Tile.FlatSide; side++)
                for (int level = 0; level < LEVELS; level++)
                    buckets[side, level] = new TileBucket();
        }

        public void Clear()
        {
            foreach (var bucket in buckets)
                bucket.count = 0;
        }

        public void AddTile(Tile tile) => buckets[tile.side, tile.level].AddTile(tile);

        public int GetTileIndex(Tile tile) =>
            tile.side == -1 ? -1 : buckets[tile.side, tile.level].GetTileIndex(tile.column, tile.row);
    }

    internal readonly TileSet mTileSet = new();

    public bool hasNeighbor(Tile tile, int direction) => mTileSet.GetTileIndex(getNeighbor(tile, direction)) >= 0;

    /// <summary>
    /// Adds a tile with rings of neighbours. Each new tile brings its siblings and its parent, and the parent its own
    /// neighbours, so that leaves that share an edge never differ by more than one level.
    /// </summary>
    public void AddTile(Tile tile, int addNeighbors)
    {
        int index = mTileSet.GetTileIndex(tile);
        if (index >= 0)
            mTileSet.buckets[tile.side, tile.level].tiles[index].flags |= tile.flags;
        else
            AddWithFamily(tile);

        for (int direction = 0; addNeighbors > 0 && direction < Directions; direction++)
        {
            var neighbor = getNeighbor(tile, direction);
            if (neighbor.side != -1)
                AddTile(neighbor, addNeighbors - 1);
        }
    }

    void AddWithFamily(Tile tile)
    {
        mTileSet.AddTile(tile);
        if (tile.level < 1)
            return;
        AddTile(new Tile(tile.side, tile.level, tile.column | 1, tile.row | 1), 0);
        AddTile(new Tile(tile.side, tile.level, tile.column | 1, tile.row & ~1), 0);
        AddTile(new Tile(tile.side, tile.level, tile.column & ~1, tile.row | 1), 0);
        AddTile(new Tile(tile.side, tile.level, tile.column & ~1, tile.row & ~1), 0);
        AddTile(tile.parent, 1);
    }

    /// <summary>Bit k is set when the neighbour in direction k is coarser, or absent.</summary>
    int BorderFlagsOf(Tile tile)
    {
        int flags = 0;
        for (int direction = 0; direction < Directions; direction++)
            if (!hasNeighbor(tile, direction))
                flags |= 1 << direction;
        return flags;
    }

    /// <summary>Bit k is set when the neighbours in direction k are finer.</summary>
    int SkirtFlagsOf(Tile tile)
    {
        int flags = 0;
        for (int direction = 0; direction < Directions; direction++)
        {
            var neighbor = getNeighbor(tile, direction);
            int index = mTileSet.GetTileIndex(neighbor);
            if (index >= 0 && !mTileSet.buckets[neighbor.side, neighbor.level].tiles[index].IsLeaf)
                flags |= 1 << direction;
        }
        return flags;
    }
}
