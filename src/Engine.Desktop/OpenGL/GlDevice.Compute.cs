/*
 * Runs compute shaders and reads their buffers back. Dispatch picks the shader's program, puts it
 * in use, binds its inputs and starts the groups; images and buffers are numbered by their place
 * in the program's lists.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Desktop;

sealed partial class GlDevice
{
    /// <summary>
    /// Without a usable program the size is 1 by 1 by 1, not zero.
    /// </summary>
    public GroupSize GroupSizeOf(ComputeShader shader) => ProgramOf(shader)?.GroupSize ?? new GroupSize(1, 1, 1);

    public void Dispatch(ComputeShader shader, int groupsX, int groupsY, int groupsZ)
    {
        if (ProgramOf(shader) is not { } program) return;
        var inputs = new Inputs(null, shader);
        state.Use(program);
        BindTextures(program, inputs);
        SetUniforms(program, inputs, Matrix4.Identity);
        // An unset texture has a substitute, but an unset image or buffer has none, so the run is
        // called off.
        if (!BindImages(program, inputs) || !BindBuffers(program, inputs))
        {
            Log.Error($"[Graphics] {shader.Shader.Name} was not run: one of its images or buffers is unset.");
            return;
        }
        gl.DispatchCompute((uint)groupsX, (uint)groupsY, (uint)groupsZ);
        // Without the barrier, later draws, dispatches or reads might not see what the shader
        // wrote.
        gl.MemoryBarrier(MemoryBarrierMask.AllBarrierBits);
    }

    public void ReadBuffer(ComputeBuffer buffer, Span<byte> bytes)
    {
        // Binding first uploads a pending change, so the bytes read are current. Taking binding 0
        // disturbs no later dispatch, since each binds its own buffers again.
        CopyOf(buffer).Bind(buffer, 0);
        gl.GetBufferSubData(BufferTargetARB.ShaderStorageBuffer, 0, bytes);
    }

    GlProgram? ProgramOf(ComputeShader shader) => CopyOf(shader.Shader).Variant(shader, isCompute: true);

    bool BindImages(GlProgram program, Inputs inputs)
    {
        for (int unit = 0; unit < program.Images.Count; unit++)
        {
            if (inputs.Resource(program.Images[unit]) is not RenderTarget image) return false;
            gl.BindImageTexture(
                (uint)unit, CopyOf(image).Name, 0, false, 0, BufferAccessARB.ReadWrite, GlTexture.FormatOf(image));
            // The image is bound for writing, so it counts as changed whether or not the shader
            // writes to it.
            image.MarkChanged();
        }
        return true;
    }

    bool BindBuffers(GlProgram program, Inputs inputs)
    {
        for (int binding = 0; binding < program.Buffers.Count; binding++)
        {
            if (inputs.Resource(program.Buffers[binding]) is not ComputeBuffer buffer) return false;
            CopyOf(buffer).Bind(buffer, (uint)binding);
        }
        return true;
    }
}
