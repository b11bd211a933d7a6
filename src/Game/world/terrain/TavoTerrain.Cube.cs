namespace com.tavo.Rendering;

// The cube that is blown up onto the ellipsoid: its faces, and how they meet.
public partial class TavoTerrain
{
    const int CubeSides = 6;
    /// <summary>Up, right, down and left on a face.</summary>
    const int Directions = 4;

    delegate int ColRowMap(int column, int row, int max);

    static readonly ColRowMap mZero = (_, _, _) => 0;
    static readonly ColRowMap mMax = (_, _, max) => max;
    static readonly ColRowMap mCol = (column, _, _) => column;
    static readonly ColRowMap mRevCol = (column, _, max) => max - column;
    static readonly ColRowMap mRow = (_, row, _) => row;
    static readonly ColRowMap mRevRow = (_, row, max) => max - row;

#pragma warning disable format
    /// <summary>The side across an edge: a row for each direction, a column for each side.</summary>
    static readonly int[] mSidesTable =
    [
        2, 2, 5, 4, 2, 2,
        4, 5, 1, 1, 1, 0,
        3, 3, 4, 5, 3, 3,
        5, 4, 0, 0, 0, 1,
    ];

    /// <summary>The column and row on that side, laid out in the same way.</summary>
    static readonly ColRowMap[] mColRowMapTable =
    [
        mZero, mCol,      mMax, mRevCol,   mRevCol, mZero,   mCol, mMax,      mCol, mMax,    mRevCol, mZero,
        mZero, mRow,      mZero, mRow,     mRevRow, mZero,   mRow, mMax,      mZero, mRow,   mZero, mRow,
        mZero, mRevCol,   mMax, mCol,      mCol, mZero,      mRevCol, mMax,   mCol, mZero,   mRevCol, mMax,
        mMax, mRow,       mMax, mRow,      mRow, mZero,      mRevRow, mMax,   mMax, mRow,    mMax, mRow,
    ];
#pragma warning restore format

    public static double3 cubeCoordinates(int side, double2 p) => side switch
    {
        0 => new double3(1, p.y, p.x),
        1 => new double3(-1, p.y, -p.x),
        2 => new double3(-p.x, 1, -p.y),
        3 => new double3(-p.x, -1, p.y),
        4 => new double3(-p.x, p.y, 1),
        5 => new double3(p.x, p.y, -1),
        -1 => new double3(p.x, 0, p.y),
        _ => throw new ArgumentException(),
    };

    /// <summary>A vector on an edge or a corner belongs to the lowest side.</summary>
    public static int CubeFaceForVector(double3 v)
    {
        double x = Math.Abs(v.x), y = Math.Abs(v.y), z = Math.Abs(v.z);
        if (x >= y && x >= z)
            return v.x >= 0 ? 0 : 1;
        if (y >= x && y >= z)
            return v.y >= 0 ? 2 : 3;
        if (z >= x && z >= y)
            return v.z >= 0 ? 4 : 5;
        throw new ArgumentException();
    }

    public static double2 projectToCubeface(double3 v, out int side)
    {
        side = CubeFaceForVector(v);
        return FaceCoordinates(side, v);
    }

    static double2 FaceCoordinates(int side, double3 v) => side switch
    {
        0 => new double2(v.z / v.x, v.y / v.x),
        1 => new double2(v.z / v.x, v.y / -v.x),
        2 => new double2(-v.x / v.y, -v.z / v.y),
        3 => new double2(v.x / v.y, -v.z / v.y),
        4 => new double2(v.x / -v.z, v.y / v.z),
        _ => new double2(v.x / -v.z, v.y / -v.z),
    };

    /// <summary>The tile of the same level above (0), right (1), below (2) or left (3); of side -1 if there is none.</summary>
    public static Tile getNeighbor(Tile tile, int direction)
    {
        var none = new Tile(-1, tile.level, -1, -1);
        if (direction is < 0 or >= Directions)
            return none;

        int max = (1 << tile.level) - 1;
        int column = tile.column + direction switch { 1 => 1, 3 => -1, _ => 0 };
        int row = tile.row + direction switch { 0 => -1, 2 => 1, _ => 0 };
        if (column >= 0 && column <= max && row >= 0 && row <= max)
            return new Tile(tile.side, tile.level, column, row);
        if (tile.side == Tile.FlatSide)
            return none;

        int edge = direction * CubeSides + tile.side;
        return new Tile(
            mSidesTable[edge],
            tile.level,
            mColRowMapTable[2 * edge](tile.column, tile.row, max),
            mColRowMapTable[2 * edge + 1](tile.column, tile.row, max));
    }
}
