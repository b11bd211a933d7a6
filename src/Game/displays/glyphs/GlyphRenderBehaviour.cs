using Velmora.Engine.Graphics;

namespace TAVO;

/// <summary>
/// A display drawn from lines, fills and text. A subclass records commands in <see cref="Render"/>; a worker turns them into a
/// mesh, which is shown from the next rendering on. The queue belongs to the worker until its run is seen to be complete.
/// </summary>
public abstract partial class GlyphRenderBehaviour : SceneBehaviour, IAfterRender
{
    public enum HorizontalAlignment
    {
        LEFT,
        CENTER,
        RIGHT,
    }

    public GlyphsDefinition Glyphs = null!;

    protected Material mGlyphMaterial = null!;

    CommandQueue mCommandQueue = null!;
    Worker mWorker = null!;
    Mesh mMesh = new();
    Camera? mAttachedCamera;
    bool mAllowBake;

    /// <summary>The worker's latest run. Nothing reports its fault: the display is merely cut short.</summary>
    public Task CommandTask => mWorker.Latest;

    /// <summary>How many pictures have been handed to the worker.</summary>
    public int CommandRuns => mWorker.Runs;

    public void OnAfterRender()
    {
        if (mWorker.IsCompleted)
            HandOver();
        PreRender();
        DrawMesh(mMesh, mGlyphMaterial);
        PostRender();
    }

    protected override void OnCreated()
    {
        mGlyphMaterial = Glyphs.GlyphMaterial;
        mCommandQueue = new CommandQueue(Glyphs.GlyphBounds, Glyphs.CharMapPages);
        mWorker = new Worker(mCommandQueue.Execute);
        mAttachedCamera = GetInParents<Camera>();

        mAllowBake = true;
        Bake();
        mAllowBake = false;
    }

    /// <summary>Draws meshes under the recorded picture. It must not record.</summary>
    protected virtual void PreRender()
    {
    }

    /// <summary>Records the next picture.</summary>
    protected abstract void Render();

    /// <summary>Draws meshes over the recorded picture. It must not record.</summary>
    protected virtual void PostRender()
    {
    }

    /// <summary>Records what never changes, once, and keeps it with <see cref="GetBakedMesh"/>.</summary>
    protected virtual void Bake()
    {
    }

    /// <summary>What has been recorded since the last call, as a mesh for the caller to keep.</summary>
    protected Mesh GetBakedMesh()
    {
        if (!mAllowBake)
            throw new InvalidOperationException("Mesh baking is only allowed from within the Bake() callback");

        mCommandQueue.Execute();
        Upload();
        (var baked, mMesh) = (mMesh, new Mesh());
        return baked;
    }

    protected void DrawMesh(Mesh _mesh, Material material) => DrawMesh(_mesh, material, Matrix4.Identity);

    protected void DrawMesh(Mesh _mesh, Material material, in Matrix4 matrix)
    {
        if (Camera.Current is not { } camera)
            return;
        if (mAttachedCamera is null ? (camera.CullingMask & (1 << Owner.Layer)) != 0 : camera == mAttachedCamera)
            Drawing.DrawNow(_mesh, Transform.LocalToWorld * matrix, material);
    }

    void HandOver()
    {
        Upload();
        Render();
        mWorker.Start();
    }

    void Upload()
    {
        mMesh.Clear();
        mMesh.SetPositions(mCommandQueue.vertices);
        mMesh.SetUvs(mCommandQueue.uv);
        mMesh.SetColors(mCommandQueue.colors);
        mMesh.SetIndices(mCommandQueue.triangles);
        mCommandQueue.Clear();
    }
}
