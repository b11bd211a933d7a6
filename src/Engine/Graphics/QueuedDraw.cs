namespace Velmora.Engine.Graphics;

/// <summary>A mesh that this frame's cameras, or one of them, draw; the bounds are the mesh's, for culling.</summary>
readonly struct QueuedDraw(in DrawCall call, Bounds bounds, int layer, Camera? camera)
{
    public readonly DrawCall Call = call;
    public readonly Bounds Bounds = bounds;
    public readonly int Layer = layer;
    public readonly Camera? Camera = camera;
}
