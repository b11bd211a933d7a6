/*
 * Uploads a mesh's attributes into one vertex buffer and its indices into another, and draws
 * single submeshes from them. Draw binds the vertex array, uploads if the mesh has a new version,
 * and keeps the outcome of the index check in isSound. A mesh that fails the check is skipped
 * until its version changes. The vertex array remembers the attribute layout and the index buffer,
 * so a draw without a change only has to bind it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Desktop;

/// <summary>A vertex array whose attributes lie one after another in a single buffer.</summary>
sealed unsafe class GlMesh(GL gl, Mesh owner) : GlObject(gl, owner)
{
    /// <summary>
    /// Must equal the location of aColor in the text below. GlState sets this attribute's constant
    /// value to white, which a mesh without colours then reads.
    /// </summary>
    public const uint ColorLocation = 3;

    public const string Attributes = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aTangent;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in vec2 aUv;
        layout(location = 5) in vec4 aExtra;
        """;

    readonly uint vertexArray = gl.GenVertexArray();
    uint vertices = gl.GenBuffer();
    uint indices = gl.GenBuffer();
    bool isUploaded, isSound;

    public void Draw(Mesh mesh, int subMesh)
    {
        // Must come before the upload, which records its attribute pointers and index buffer in
        // whichever vertex array is bound.
        Gl.BindVertexArray(vertexArray);
        if (TakeChange(mesh))
        {
            if (isUploaded) TakeFreshBuffers();
            isUploaded = true;
            // Here isSound still tells of the previous upload, so the first one is static and one
            // that follows a sound upload is dynamic.
            BufferUsageARB usage = isSound ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw;
            UploadVertices(mesh, usage);
            isSound = UploadIndices(mesh, usage);
        }
        if (!isSound) return;
        PrimitiveType primitive = mesh.GetTopology(subMesh) == Topology.Lines ? PrimitiveType.Lines : PrimitiveType.Triangles;
        // An offset in bytes into the bound index buffer: a submesh that starts at index 6 begins
        // at byte 24.
        var start = (void*)(mesh.IndexStart(subMesh) * sizeof(int));
        Gl.DrawElements(primitive, (uint)mesh.GetIndices(subMesh).Length, DrawElementsType.UnsignedInt, start);
    }

    protected override void Delete()
    {
        Gl.DeleteVertexArray(vertexArray);
        Gl.DeleteBuffer(vertices);
        Gl.DeleteBuffer(indices);
    }

    /// <summary>
    /// The software rasteriser writes a buffer in place, so writing one that draws handed over earlier still read waits
    /// until they are done. A changed mesh goes into new buffers instead; the old ones live until those draws end.
    /// </summary>
    void TakeFreshBuffers()
    {
        Gl.DeleteBuffer(vertices);
        Gl.DeleteBuffer(indices);
        (vertices, indices) = (Gl.GenBuffer(), Gl.GenBuffer());
    }

    void UploadVertices(Mesh mesh, BufferUsageARB usage)
    {
        // Counts arrays that Upload may skip as too short, so this is an upper bound on the bytes
        // written.
        int size = SizeOf(mesh.Positions) + SizeOf(mesh.Normals) + SizeOf(mesh.Tangents) +
                   SizeOf(mesh.Colors) + SizeOf(mesh.Uvs) + SizeOf(mesh.Extras);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, usage);
        int offset = 0;
        Upload(0, mesh.Positions);
        Upload(1, mesh.Normals);
        Upload(2, mesh.Tangents);
        Upload(ColorLocation, mesh.Colors);
        Upload(4, mesh.Uvs);
        Upload(5, mesh.Extras);

        // Packs the stored arrays without gaps by advancing the shared offset. Four values of
        // three floats take 48 bytes, so the next stored array starts 48 further on; a skipped one
        // leaves the offset alone.
        void Upload<T>(uint location, ReadOnlySpan<T> values) where T : unmanaged
        {
            if (values.Length < mesh.VertexCount)
            {
                // The vertex array remembers what an earlier upload enabled, so an array that is
                // now missing has to be turned off. The shader then reads the attribute's constant
                // value.
                Gl.DisableVertexAttribArray(location);
                return;
            }
            Gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, values);
            Gl.VertexAttribPointer(location, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, (void*)offset);
            Gl.EnableVertexAttribArray(location);
            offset += SizeOf(values);
        }
    }

    bool UploadIndices(Mesh mesh, BufferUsageARB usage)
    {
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(mesh.IndexStart(mesh.SubMeshCount) * sizeof(int)), null, usage);
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            // Without vertices the range would run from 0 to -1, so that case is tested first. One
            // bad submesh ends the upload and keeps the whole mesh from being drawn.
            if (mesh.VertexCount == 0 || mesh.GetIndices(i).ContainsAnyExceptInRange(0, mesh.VertexCount - 1))
            {
                Log.Error($"[Graphics] {mesh} has indices outside its {mesh.VertexCount} vertices and is not drawn.");
                return false;
            }
            Gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, mesh.IndexStart(i) * sizeof(int), mesh.GetIndices(i));
        }
        return true;
    }

    static int SizeOf<T>(ReadOnlySpan<T> values) where T : unmanaged => MemoryMarshal.AsBytes(values).Length;
}
