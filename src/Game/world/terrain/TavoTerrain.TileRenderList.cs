using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

public partial class TavoTerrain
{
    public const int MAX_TILES = 4096;
    /// <summary>Four corners clockwise from the top left, the middles of the edges that follow them, and the centre.</summary>
    const int ControlPoints = 9;
    const int Corners = 4;

    /// <summary>All that it takes to draw one tile.</summary>
    public sealed class TileRenderData
    {
        /// <summary>The control points in planet axes, relative to the eye of the pass; then in unit-sphere space.</summary>
        public readonly Vector4[] vertices = new Vector4[2 * ControlPoints];
        /// <summary>Bit k is set when the neighbour in direction k is coarser.</summary>
        public int borderFlags;
        /// <summary>Bit k is set when the neighbours in direction k are finer.</summary>
        public int skirtFlags;
        public ImageTexture? colorTexture;
        public Vector4 colorTextureOffsetScale;
        public ImageTexture? elevationTexture;
        public Vector4 elevationTextureOffsetScale;
        /// <summary>The slopes of <see cref="elevationTexture"/>.</summary>
        public Texture? reliefTexture;
        public int cubeface;
        public int level;
        /// <summary>What the terrain kernel writes, a row for each vertex.</summary>
        public RenderTarget? vertexBuffer, dataTexture;

        public void FreeComputeResources()
        {
            vertexBuffer?.Destroy();
            dataTexture?.Destroy();
            vertexBuffer = dataTexture = null;
        }
    }

    /// <summary>A pool of records, refilled by every tile pass.</summary>
    public sealed class TileRenderList : IDisposable
    {
        public int count;
        public readonly TileRenderData[] tiles = [.. Enumerable.Range(0, MAX_TILES).Select(_ => new TileRenderData())];

        public ReadOnlySpan<TileRenderData> InUse => tiles.AsSpan(0, count);

        public void Clear() => count = 0;

        public TileRenderData Add()
        {
            var record = tiles[count];
            count++;
            return record;
        }

        public void DiscardLastTile() => count--;

        public void Dispose()
        {
            foreach (var record in tiles)
                record.FreeComputeResources();
        }
    }
}
