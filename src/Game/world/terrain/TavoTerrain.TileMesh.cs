using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

public partial class TavoTerrain
{
    /// <summary>
    /// The grid over the unit square from which every tile is drawn. The index of a sub-mesh is a set of border flags:
    /// along each flagged edge it skips every second vertex, to meet a coarser neighbour. Further sub-meshes hold some of
    /// the tile's quarters, or one of its sixteen blocks, so that each part may be drawn with the variant it needs; see
    /// <see cref="SubMeshOf"/> and <see cref="BlockSubMesh"/>. A fan belongs to the block that holds its centre; only
    /// where the grid has a multiple of eight cells along a side do the blocks keep to their squares
    /// (<see cref="BlocksKeepToTheirSquares"/>).
    /// </summary>
    public sealed class TileMesh : IDisposable
    {
        const int SubMeshes = 1 << Directions;
        public const int Quarters = 4, AllQuarters = (1 << Quarters) - 1;
        /// <summary>Along a side of the tile.</summary>
        public const int BlocksAcross = 4, Blocks = BlocksAcross * BlocksAcross;

        readonly Dictionary<Vector2, int> mVertexMap = [];
        readonly List<Vector3> mVertexList = [];
        readonly List<int>[] mTriangleLists = new List<int>[SubMeshes];
        public readonly ComputeBuffer mTilePrototypeBuffer;
        public readonly int[] mTileSubmeshOffset = new int[SubMeshes];
        public readonly int[] mTileSubmeshLength = new int[SubMeshes];
        public readonly Mesh mesh;
        /// <summary>
        /// Walls that hang from the edges named by the index of a sub-mesh. Finer neighbours have finer elevation, so the
        /// edges do not quite meet. It has the grid's vertices twice, the second time with z = 1 for the foot.
        /// </summary>
        public readonly Mesh skirt;
        /// <summary>Cells along a side.</summary>
        public readonly int size;
        public readonly int numVertices;

        /// <param name="size">Cells along a side: even, and at least two, since the grid is made of fans of two by two.</param>
        public TileMesh(int size)
        {
            if (size < 2 || size % 2 != 0)
                throw new ArgumentOutOfRangeException(nameof(size), size, "A tile mesh needs an even number of cells");
            this.size = size;
            for (int flags = 0; flags < SubMeshes; flags++)
                mTriangleLists[flags] = Triangulate(flags, AllQuarters);

            mesh = new Mesh($"Terrain Tile {size}x{size}");
            mesh.SetPositions(mVertexList);
            for (int flags = 0, offset = 0; flags < SubMeshes; offset += mTileSubmeshLength[flags++])
            {
                mTileSubmeshOffset[flags] = offset;
                mTileSubmeshLength[flags] = mTriangleLists[flags].Count;
                mesh.SetIndices(mTriangleLists[flags], flags);
            }
            for (int quarters = 1; quarters < AllQuarters; quarters++)
            {
                for (int flags = 0; flags < SubMeshes; flags++)
                    mesh.SetIndices(Triangulate(flags, quarters), SubMeshOf(flags, quarters));
            }
            for (int block = 0; block < Blocks; block++)
            {
                for (int flags = 0; flags < SubMeshes; flags++)
                    mesh.SetIndices(Triangulate(flags, block: block), BlockSubMesh(flags, block));
            }

            numVertices = mVertexList.Count;
            skirt = MakeSkirt();
            mTilePrototypeBuffer = MakePrototypeBuffer([.. mVertexList]);
            Log.Info($"Created terrain tile mesh with {numVertices} vertices");
        }

        /// <summary>
        /// The sub-mesh of the quarters set in a mask: bit 0 holds the top left of the grid, 1 the top right, 2 the bottom
        /// left and 3 the bottom right.
        /// </summary>
        public static int SubMeshOf(int borderFlags, int quarters) =>
            quarters == AllQuarters ? borderFlags : SubMeshes * quarters + borderFlags;

        /// <summary>The sub-mesh of one block, counted along the rows of the grid from the top left.</summary>
        public static int BlockSubMesh(int borderFlags, int block) => SubMeshes * (AllQuarters + 1 + block) + borderFlags;

        /// <summary>Whether each block's fans lie within its quarter of a quarter of the square.</summary>
        public bool BlocksKeepToTheirSquares => size % (2 * BlocksAcross) == 0;

        public static int QuarterOf(int block) =>
            block % BlocksAcross / (BlocksAcross / 2) + block / BlocksAcross / (BlocksAcross / 2) * 2;

        public int GetVertex(Vector2 pos)
        {
            if (mVertexMap.TryAdd(pos, mVertexList.Count))
                mVertexList.Add(new Vector3(pos, 0));
            return mVertexMap[pos];
        }

        public void Dispose()
        {
            mTilePrototypeBuffer.Dispose();
            mesh.Destroy();
            skirt.Destroy();
        }

        Mesh MakeSkirt()
        {
            Vector2[] corners = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Vector2.Zero];
            var walls = new Mesh("Terrain Tile Skirt");
            walls.SetPositions([.. mVertexList, .. mVertexList.Select(top => top + Vector3.UnitZ)]);
            for (int flags = 0; flags < SubMeshes; flags++)
            {
                var edges = Enumerable.Range(0, Directions).Where(edge => (flags & 1 << edge) != 0);
                walls.SetIndices([.. edges.SelectMany(Wall)], flags);
            }
            return walls;

            IEnumerable<int> Wall(int edge) => Enumerable.Range(0, size).SelectMany(cell =>
            {
                int from = Along(edge, cell), to = Along(edge, cell + 1);
                return new[] { to, from, from + numVertices, to, from + numVertices, to + numVertices };
            });

            int Along(int edge, int cells) =>
                mVertexMap[(corners[edge] * (size - cells) + corners[edge + 1] * cells) * (1f / size)];
        }

        /// <summary>The fans of the given quarters, or of one block.</summary>
        List<int> Triangulate(int borderFlags, int quarters = 0, int block = -1)
        {
            List<int> triangles = [];
            for (int x = 1; x < size; x += 2)
            {
                for (int y = 1; y < size; y += 2)
                {
                    int fanBlock = x * BlocksAcross / size + y * BlocksAcross / size * BlocksAcross;
                    if (block < 0 ? (quarters & 1 << QuarterOf(fanBlock)) != 0 : fanBlock == block)
                        AddFan(triangles, x, y, borderFlags);
                }
            }
            return triangles;
        }

        /// <summary>The block of two by two cells about a grid point.</summary>
        void AddFan(List<int> triangles, int x, int y, int borderFlags)
        {
            ReadOnlySpan<int> corners = [At(-1, -1), At(1, -1), At(1, 1), At(-1, 1)];
            ReadOnlySpan<int> midpoints = [At(0, -1), At(1, 0), At(0, 1), At(-1, 0)];
            ReadOnlySpan<bool> onBorder = [y == 1, x == size - 1, y == size - 1, x == 1];
            int center = At(0, 0);

            for (int edge = 0; edge < Directions; edge++)
            {
                int from = corners[edge], to = corners[(edge + 1) % Directions];
                if (onBorder[edge] && (borderFlags & 1 << edge) != 0)
                    triangles.AddRange(center, from, to);
                else
                    triangles.AddRange(center, from, midpoints[edge], center, midpoints[edge], to);
            }

            int At(int right, int down) => GetVertex(new Vector2(x + right, y + down) * (1f / size));
        }
    }

    static ComputeBuffer MakePrototypeBuffer(Vector3[] vertices)
    {
        var buffer = new ComputeBuffer(vertices.Length, 4 * sizeof(float));
        buffer.Write<Vector4>(Array.ConvertAll(vertices, vertex => new Vector4(vertex, 1)));
        return buffer;
    }
}
