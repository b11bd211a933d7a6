using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

// The flat world: Mercator tiles on the plane y = 0.
public partial class TavoTerrain
{
    const int FlatAnisotropy = 8;

    /// <returns>False while a texture of the tile is still loading.</returns>
    bool FlatEnqueueTileForRendering(Tile _tile, double maxDistance)
    {
        var record = mBackgroundTileRenderList.Add();
        record.borderFlags = BorderFlagsOf(_tile);
        for (int i = 0; i < ControlPoints; i++)
        {
            var (right, down) = ControlPointPlaces[i];
            var point = cubeCoordinates(-1, _tile.FacePoint(right, down)) * Frame.geoid.mercatorSize;
            record.vertices[i] = new Vector4((Vector3)(point - mBackgroundSubdivisionOrigin), 1);
        }

        Vector3 topLeft = record.vertices[0].AsVector3(), bottomRight = record.vertices[2].AsVector3();
        if (((topLeft + bottomRight).Length() - (topLeft - bottomRight).Length()) / 2 > maxDistance)
        {
            mBackgroundTileRenderList.DiscardLastTile();
            return true;
        }

        record.colorTexture =
            mTileTextureDB.GetTextureForTile(TileTextureType.COLOR, _tile, out var colorTile, out bool colorBest, false);
        record.colorTextureOffsetScale = PlaceWithin(_tile, colorTile);
        record.elevationTexture =
            mTileTextureDB.GetTextureForTile(TileTextureType.ELEVATION, _tile, out var heightTile, out bool heightBest, false);
        record.elevationTextureOffsetScale = PlaceWithin(_tile, heightTile);
        return colorBest && heightBest;
    }

    /// <summary>Maps a tile's square into an ancestor's, both measured from the top left: xy + p * zw.</summary>
    static Vector4 PlaceWithin(Tile tile, Tile ancestor) =>
        new Vector4(tile.offset - ancestor.offset, tile.size, tile.size) / ancestor.size;

    void FlatRender()
    {
        tileMesh.Bounds = Mesh.Unbounded;
        foreach (var record in mTileRenderList.InUse)
        {
            mBlock.SetVectors(mUniforms._P, record.vertices);
            if (record.colorTexture is { } color)
            {
                color.Anisotropy = FlatAnisotropy;
                mBlock.SetTexture(mUniforms._Color, color);
                mBlock.SetVector(mUniforms._ColorOffsetScale, record.colorTextureOffsetScale);
            }
            if (record.elevationTexture is { } elevation)
            {
                elevation.Filter = TextureFilter.Trilinear;
                mBlock.SetTexture(mUniforms._Elevation, elevation);
                mBlock.SetVector(mUniforms._ElevationOffsetScale, record.elevationTextureOffsetScale);
            }
            else
            {
                // Another tile's heights, placed on this one, would tear it from its neighbours: without its own it lies at sea level.
                mBlock.SetTexture(mUniforms._Elevation, Texture.Black);
            }
            Drawing.Queue(tileMesh, Transform.LocalToWorld, flatMaterial, layer: 0, subMesh: record.borderFlags, block: mBlock);
        }
    }
}
