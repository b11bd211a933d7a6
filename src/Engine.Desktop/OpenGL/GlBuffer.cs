/*
 * Holds a ComputeBuffer's copy in an OpenGL storage buffer, which Bind attaches to a binding point
 * and refills when TakeChange reports a change.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Desktop;

sealed class GlBuffer(GL gl, ComputeBuffer owner) : GlObject(gl, owner)
{
    readonly uint name = gl.GenBuffer();

    public void Bind(ComputeBuffer buffer, uint binding)
    {
        // This also binds the general storage target, which the upload below and
        // GlDevice.ReadBuffer act on.
        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, binding, name);
        if (TakeChange(buffer))
            Gl.BufferData<byte>(BufferTargetARB.ShaderStorageBuffer, buffer.Bytes, BufferUsageARB.DynamicCopy);
    }

    protected override void Delete() => Gl.DeleteBuffer(name);
}
