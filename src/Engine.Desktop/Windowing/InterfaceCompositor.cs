/*
 * Has the interface painted, copies its pixels into a texture and draws that texture over the
 * screen as one quad for each covered region. Draw runs the steps in order: the upload comes first
 * because it creates the layer that the material samples. After that, only the regions listed as
 * changed are copied again, while the quads are rebuilt on each draw.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

namespace Velmora.Engine.Desktop;

/// <summary>
/// Lays the interface over the cameras' picture, uploading only what changed and blending only what is covered.
/// </summary>
sealed class InterfaceCompositor(GlDevice device)
{
    readonly Material material = new("Engine/Overlay");
    readonly Mesh patches = new("Interface");
    readonly List<Vector3> corners = [];
    readonly List<int> indices = [];
    RenderTarget? layer;

    public void Draw()
    {
        InterfaceLayer.Paint();
        if (InterfaceLayer.Pixels == 0) return;
        UploadChanges();
        BuildPatches();
        device.SetTarget(null, Drawing.AreaOf(null));
        Drawing.DrawNow(patches, Matrix4.Identity, material);
    }

    void UploadChanges()
    {
        var (width, height) = (InterfaceLayer.Width, InterfaceLayer.Height);
        if (layer is null || layer.Width != width || layer.Height != height)
        {
            // A new layer holds none of the interface yet, so it gets the whole picture at once
            // and the list of changes is skipped.
            layer?.Destroy();
            material.MainTexture = layer = new RenderTarget(width, height, depthBits: 0) { Filter = TextureFilter.Point };
            device.WritePixels(layer, Drawing.AreaOf(layer), InterfaceLayer.Pixels);
            return;
        }
        for (int i = 0; i < InterfaceLayer.Changed.Count; i++)
        {
            PixelRegion region = InterfaceLayer.Changed[i];
            device.WritePixels(layer, new PixelArea(region.X, region.Y, region.Width, region.Height), InterfaceLayer.Pixels);
        }
    }

    void BuildPatches()
    {
        corners.Clear();
        indices.Clear();
        for (int i = 0; i < InterfaceLayer.Covered.Count; i++)
        {
            var (x, y, width, height) = InterfaceLayer.Covered[i];
            // Four corners are added per region, so the second region has first = 4 and its
            // triangles are 4, 5, 6 and 4, 6, 7.
            int first = corners.Count;
            corners.AddRange(new(x, y, 0), new(x + width, y, 0), new(x + width, y + height, 0), new(x, y + height, 0));
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }
        patches.SetPositions(corners);
        patches.SetIndices(indices);
    }
}
