namespace com.tavo.Rendering;

public partial class TavoTerrain
{
    /// <summary>One square of the quadtree on a side of the cube. Row 0 is at the top of the face, where v = +1.</summary>
    public struct Tile(int side, int level, int column, int row, int flags = 0) : IEquatable<Tile>
    {
        public const int FlatSide = 6;
        public const int HasChildren = 1;
        public static readonly Tile nullTile = new(-1, -1, -1, -1, -1);

        /// <summary>0 to 5 for +X, -X, +Y, -Y, +Z, -Z; 6 for the Mercator plane; -1 for no tile.</summary>
        public int side = side;
        public int level = level;
        public int column = column;
        public int row = row;
        /// <summary>No part of the tile's identity.</summary>
        public int flags = flags;

        /// <summary>As a fraction of the face.</summary>
        public readonly float size => 1f / (1 << level);
        /// <summary>The top-left corner as a fraction of the face, y downward.</summary>
        public readonly Vector2 offset => new Vector2(column, row) * size;
        public readonly Tile parent => level <= 0 ? nullTile : new Tile(side, level - 1, column >> 1, row >> 1, HasChildren);
        public readonly bool IsLeaf => flags == 0;

        /// <summary>The face coordinates of a point given in [0, 1] from the tile's top-left corner.</summary>
        public readonly double2 FacePoint(double right, double down)
        {
            double span = 2.0 / (1 << level);
            return new double2(span * (column + right) - 1, 1 - span * (row + down));
        }

        /// <summary>Maps face texture space (y upward) onto this tile's square: (p + xy) * zw.</summary>
        public readonly Vector4 FaceToTexture => new(-offset.X, offset.Y + size - 1, 1 / size, 1 / size);

        public readonly bool Equals(Tile other) =>
            side == other.side && level == other.level && column == other.column && row == other.row;

        public override readonly bool Equals(object? obj) => obj is Tile other && Equals(other);

        public override readonly int GetHashCode() => unchecked(side * 15485857 + level * 65521 + row * 251 + column);

        public override readonly string ToString() => $"Tile {{side={side} level={level} col={column} row={row} flags={flags}}}";

        public static bool operator ==(Tile a, Tile b) => a.Equals(b);

        public static bool operator !=(Tile a, Tile b) => !a.Equals(b);
    }

    /// <summary>A tile, and how many rings of neighbours are to be added with it.</summary>
    public readonly record struct AddTileStruct(Tile tile, int addNeighbors);
}
