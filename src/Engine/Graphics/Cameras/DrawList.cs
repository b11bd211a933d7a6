/*
 * Gathers the draws that one camera can see, sorts them and sends them to the device. Collect
 * takes enabled renderers and queued draws, filters them by layer and frustum, and sorts small
 * Place records that point into the array of calls. Draw must follow each Collect, as it is what
 * empties the list. The arrays are kept and grow as needed.
 */
namespace Velmora.Engine.Graphics;

/// <summary>What one camera sees, put into drawing order.</summary>
sealed class DrawList
{
    DrawCall[] calls = [];
    Place[] places = [];
    int count;
    Camera camera = null!;
    Frustum frustum;
    Vector3 eye;

    public void Collect(Camera viewer)
    {
        (camera, frustum, eye) = (viewer, new Frustum(viewer.WorldToClip), viewer.Transform.Position);
        foreach (Renderer renderer in Renderer.Enabled)
        {
            if (Shows(renderer.Owner.Layer))
                Add(renderer);
        }
        foreach (ref readonly QueuedDraw draw in Drawing.Queued)
        {
            if (Shows(draw.Layer) && (draw.Camera is null || draw.Camera == camera))
                Add(draw.Call, draw.Bounds);
        }
        places.AsSpan(0, count).Sort();
    }

    public void Draw(IGraphicsDevice device)
    {
        int drawn = count;
        // Reset before drawing, so the next Collect starts from an empty list even if the device
        // throws.
        count = 0;
        foreach (Place place in places.AsSpan(0, drawn))
            device.Draw(calls[place.Index]);
        // Lets go of the meshes and materials, which the kept array would otherwise hold in
        // memory.
        Array.Clear(calls, 0, drawn);
    }

    bool Shows(int layer) => (camera.CullingMask & (1 << layer)) != 0;

    void Add(Renderer renderer)
    {
        if (renderer.PrepareMesh(out Matrix4 model) is not { SubMeshCount: > 0 } mesh)
            return;
        for (int i = 0; i < renderer.Materials.Length; i++)
        {
            // Materials beyond the last sub-mesh draw that one again: three materials on two
            // sub-meshes draw 0, 1 and 1.
            if (renderer.Materials[i] is { } material)
                Add(new DrawCall(mesh, Math.Min(i, mesh.SubMeshCount - 1), model, material, renderer.Block), mesh.Bounds);
        }
    }

    void Add(in DrawCall call, Bounds bounds)
    {
        Bounds box = bounds.Transformed(call.Model);
        if (!frustum.MayContain(box.Center, box.Extents))
            return;
        Shader? replacement = camera.ReplacementShader;
        // Without a replacement shader the comparison is null == false, so a tag alone hides
        // nothing.
        if (camera.ReplacementTag is { } tag && replacement?.Source.SharesTag(call.Shader.Source, tag) == false)
            return;

        calls = Buffers.Holding(calls, count + 1);
        places = Buffers.Holding(places, count + 1);
        calls[count] = replacement is null
            ? call with { State = call.Material.State }
            : call with { Shader = replacement, State = replacement.Source.State };
        int queue = call.Material.Queue;
        float distance = Vector3.DistanceSquared(box.Center, eye);
        // Opaque draws go nearest first, later queues farthest first: squared distances 4 and 25
        // become -4 and -25, and -25 sorts ahead.
        places[count] = new Place(queue, queue <= RenderQueue.LastOpaque ? distance : -distance, count);
        count++;
    }

    readonly record struct Place(int Queue, float Distance, int Index) : IComparable<Place>
    {
        /// <summary>
        /// Span.Sort isn't stable, so the index keeps equal draws in the order they were collected.
        /// </summary>
        public int CompareTo(Place other) =>
            Queue != other.Queue ? Queue.CompareTo(other.Queue) :
            Distance != other.Distance ? Distance.CompareTo(other.Distance) :
            Index.CompareTo(other.Index);
    }
}
