/*
 * Pins down the geometry beneath the terrain: tile addressing on the six cube sides, the tree of
 * tiles, texture paths, and the index lists of TileMesh. Tiles are plain values compared by side,
 * level, column and row, which lets the tests look them up in lists and sets. Edges are numbered 0
 * to 3 as top, right, bottom and left, and getNeighbor, the mesh flags and the tables here must
 * agree on that order. The mesh tests need a host, the others run without one.
 */
using com.tavo.Rendering;
using static com.tavo.Rendering.TavoTerrain;

namespace Velmora.Game.Tests.World;

public class TileTests
{
    /// <summary>
    /// Indexed by direction; the order must match the one getNeighbor uses.
    /// </summary>
    static readonly (double Right, double Down)[] EdgeMiddles = [(0.5, 0), (1, 0.5), (0.5, 1), (0, 0.5)];

    [Fact]
    public void NeighboursShareAnEdgeOnTheCube()
    {
        // Level 2 has 4 by 4 tiles per side, so this covers inner tiles as well as those whose
        // neighbour lies on another cube side.
        var tiles = from side in Enumerable.Range(0, 6) from i in Enumerable.Range(0, 16) select new Tile(side, 2, i % 4, i / 4);
        foreach (var tile in tiles)
        {
            for (int direction = 0; direction < 4; direction++)
            {
                var neighbor = getNeighbor(tile, direction);
                Assert.NotEqual(tile, neighbor);
                // Sides may be turned against each other, so the shared edge can be any of the
                // neighbour's four, not just the opposite one.
                Assert.Contains(EdgeMiddle(tile, direction), Enumerable.Range(0, 4).Select(edge => EdgeMiddle(neighbor, edge)));
            }
        }
        // The flat side has a border where the cube has none: left of column 0 there is no tile,
        // reported as side -1.
        Assert.Equal(-1, getNeighbor(new Tile(Tile.FlatSide, 2, 0, 1), 3).side);

        static double3 EdgeMiddle(Tile tile, int edge) =>
            cubeCoordinates(tile.side, tile.FacePoint(EdgeMiddles[edge].Right, EdgeMiddles[edge].Down));
    }

    [Fact]
    public void ProjectionUndoesTheCubeMappingAndGivesEdgesToTheLowerSide()
    {
        for (int side = 0; side < 6; side++)
        {
            // The factor 8 shows that only the direction counts, not the length of the vector.
            Assert.Equal(new double2(0.25, -0.5), projectToCubeface(8 * cubeCoordinates(side, new(0.25, -0.5)), out int found));
            Assert.Equal(side, found);
        }
        // Each vector lies exactly between two sides, and the tie must go to the lower number so
        // that a point on an edge belongs to one side only.
        Assert.Equal([0, 1, 2], new double3[] { new(1, 1, 0), new(-1, 1, 0), new(0, 1, 1) }.Select(CubeFaceForVector));
        Assert.Throws<ArgumentException>(() => CubeFaceForVector(new(double.NaN, 0, 0)));
    }

    [Theory]
    [InlineData(0, 11, 1191, 457, 4)]
    [InlineData(2, 11, 0, 0, 4)]
    [InlineData(5, 3, 7, 3, 3)]
    [InlineData(0, 2, 1, 1, 0)]
    public void LeavesCoverTheSphereExactlyAndDifferByOneLevelAtMost(int side, int level, int column, int row, int radius)
    {
        var terrain = new TavoTerrain();
        terrain.AddTile(new Tile(side, level, column, row), radius);

        // A bucket's array can be longer than its contents; only the first count entries are
        // valid.
        var tiles = terrain.mTileSet.buckets.Cast<TileBucket>().SelectMany(bucket => bucket.tiles[..bucket.count]).ToList();
        var leaves = tiles.Where(tile => tile.IsLeaf).ToList();
        Assert.Distinct(tiles);
        // Size is the fraction of a cube side, so a level 2 leaf adds 1/16 and six whole sides
        // make 6. Powers of two add up without rounding, which allows the exact comparison.
        Assert.Equal(6, leaves.Sum(leaf => (double)leaf.size * leaf.size));
        Assert.DoesNotContain(tiles, tile => leaves.Contains(tile.parent));
        // The neighbour is either in the tree at the same level or covered by a leaf one level
        // coarser. Finer neighbours need no case of their own, because they are checked from their
        // side: a leaf two levels finer would find neither.
        foreach (var leaf in leaves)
            for (int direction = 0; direction < 4; direction++)
                Assert.True(terrain.hasNeighbor(leaf, direction) || leaves.Contains(getNeighbor(leaf, direction).parent));
    }

    [Fact]
    public void FlagsAreNoPartOfATilesIdentity()
    {
        // Halving column 9 and row 4 gives 4 and 2, so both are the same tile, although the parent
        // carries a flag. Hash code and Equals must both leave flags out for the set to hold one.
        Assert.Single(new HashSet<Tile> { new(3, 4, 4, 2), new Tile(3, 5, 9, 4).parent });
        Assert.False(new Tile(0, 0, 0, 0).Equals("Tile"));
        Assert.Equal("Tile {side=3 level=4 col=4 row=2 flags=1}", new Tile(3, 5, 9, 4).parent.ToString());
    }

    /// <summary>
    /// The numbers are side, level, row, column; a mercator path has no side number and gives 6.
    /// Leading folders and a further suffix such as ".a" are ignored. A missing number or an
    /// unrelated name yields -1 throughout and no type.
    /// </summary>
    [Theory]
    [InlineData("tiles/cube/4/7/21/53/color.png", 4, 7, 53, 21, "color")]
    [InlineData(@"x\mercator\2\1\3\elevation.a.jpg", 6, 2, 3, 1, "elevation")]
    [InlineData("cube/0/3/2/color.png", -1, -1, -1, -1, null)]
    [InlineData("credits.txt", -1, -1, -1, -1, null)]
    public void PathsGiveTheRowBeforeTheColumn(string path, int side, int level, int column, int row, string? type)
    {
        Assert.Equal(type is not null, TileTextureDatabase.decodeTextureFilename(path, out var tile, out string? found));
        Assert.Equal((new Tile(side, level, column, row), type), (tile, found));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(16)]
    public void EverySubMeshFillsTheSquareAndSkipsOddVerticesOnFlaggedEdges(int size)
    {
        using var host = new HeadlessHost();
        using var grid = new TileMesh(size);
        // A fan covers 2 by 2 cells with eight triangles, 24 indices. Along a flagged edge each
        // fan merges two triangles into one and saves three indices: size 4 has 4 fans, 96 indices
        // unflagged and 72 with all four edges flagged.
        int fans = size / 2 * (size / 2);
        Assert.Equal(((size + 1) * (size + 1), 24 * fans, 24 * fans - 3 * size / 2 * 4),
            (grid.numVertices, grid.mTileSubmeshOffset[1], grid.mTileSubmeshLength[15]));

        for (int flags = 0; flags < 16; flags++)
        {
            var corners = grid.mesh.GetIndices(flags).ToArray().Select(index => grid.mesh.Positions[index]).ToList();
            // The areas add up to the unit square and, with each triangle wound the same way, that
            // leaves no room for gaps or overlaps.
            Assert.Equal(1, corners.Chunk(3).Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Z / 2), 5);
            Assert.All(corners.Chunk(3), t => Assert.True(Vector3.Cross(t[1] - t[0], t[2] - t[0]).Z > 0));
            Predicate<Vector3>[] onEdge = [p => p.Y == 0, p => p.X == 1, p => p.Y == 1, p => p.X == 0];
            // Bit n of the flags belongs to edge n. At size 4 a plain edge has 5 vertices and a
            // flagged one 3, matching a neighbour at half the density.
            for (int edge = 0; edge < 4; edge++)
                Assert.Equal((flags >> edge & 1) == 1 ? size / 2 + 1 : size + 1, corners.FindAll(onEdge[edge]).Distinct().Count());
        }
    }

    [Fact]
    public void SmallestTileMeshIsOneFanThatMeetsCoarserNeighboursOnEveryEdge()
    {
        using var host = new HeadlessHost();
        using var grid = new TileMesh(2);
        var (m, a, b, c, d) = (new Vector3(0.5f, 0.5f, 0), Vector3.Zero, Vector3.UnitX, new Vector3(1, 1, 0), Vector3.UnitY);
        var triangles = grid.mesh.GetIndices(15).ToArray().Select(index => grid.mesh.Positions[index]);
        Assert.Equal([m, a, b, m, b, c, m, c, d, m, d, a], triangles);
        Assert.Throws<ArgumentOutOfRangeException>(() => new TileMesh(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TileMesh(5));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(16)]
    public void QuartersAndBlocksOfTheTileMeshMakeUpTheWholeTileAndStayInTheirSquares(int size)
    {
        using var host = new HeadlessHost();
        using var grid = new TileMesh(size);
        // A block is a quarter of the tile wide and must hold whole fans of two cells, so the size
        // has to divide by 8. At 12 a block would be three cells wide and cut through a fan.
        Assert.Equal(size % 8 == 0, grid.BlocksKeepToTheirSquares);
        var positions = grid.mesh.Positions.ToArray();
        for (int flags = 0; flags < 16; flags++)
        {
            var whole = Triangles(TileMesh.SubMeshOf(flags, TileMesh.AllQuarters));
            var quarters = Enumerable.Range(0, TileMesh.Quarters).Select(quarter => Triangles(TileMesh.SubMeshOf(flags, 1 << quarter))).ToArray();
            var blocks = Enumerable.Range(0, TileMesh.Blocks).Select(block => Triangles(TileMesh.BlockSubMesh(flags, block))).ToArray();
            Assert.Equal(whole.Order(), quarters.SelectMany(triangles => triangles).Order());
            // Quarters 1 and 2 touch only at the centre, so this mask covers a selection that is
            // not a rectangle.
            Assert.Equal(quarters[1].Concat(quarters[2]).Order(), Triangles(TileMesh.SubMeshOf(flags, 0b0110)).Order());
            for (int quarter = 0; quarter < TileMesh.Quarters; quarter++)
            {
                // Quarters need only a multiple of 4; at size 6 the middle fan straddles them,
                // though the triangles are still shared out completely.
                if (size % 4 == 0)
                    AssertWithin(quarters[quarter], new Vector2(quarter % 2, quarter / 2) * 0.5f, 0.5f);
                var inQuarter = Enumerable.Range(0, TileMesh.Blocks).Where(block => TileMesh.QuarterOf(block) == quarter);
                Assert.Equal(quarters[quarter].Order(), inQuarter.SelectMany(block => blocks[block]).Order());
            }
            for (int block = 0; block < TileMesh.Blocks && grid.BlocksKeepToTheirSquares; block++)
                AssertWithin(blocks[block], new Vector2(block % 4, block / 4) * 0.25f, 0.25f);
        }

        // Triangles become strings of their indices, so sorted lists compare as multisets: a
        // triangle that is lost, doubled or given to two parts shows up.
        string[] Triangles(int subMesh) => [.. grid.mesh.GetIndices(subMesh).ToArray().Chunk(3).Select(t => string.Join(' ', t))];

        void AssertWithin(string[] triangles, Vector2 corner, float width) =>
            Assert.All(triangles.SelectMany(triangle => triangle.Split(' ')), index =>
            {
                var place = positions[int.Parse(index)].AsVector2();
                // Clamping leaves a point unchanged only if it lies in the square, borders
                // included.
                Assert.Equal(place, Vector2.Clamp(place, corner, corner + new Vector2(width)));
            });
    }
}
