/*
 * Asks a linked program for its active inputs and assigns each kind its binding places. Samplers
 * get texture units from GlState.FirstShaderUnit upwards, images get image units from 0, and
 * numeric uniforms become GlUniform objects. A compute program also gives its work group size and
 * storage blocks. The bindings are written into the program during construction, so the order of
 * the lists must not change later.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Engine.Desktop;

/// <summary>A linked shader variant and the inputs that it reads.</summary>
sealed unsafe class GlProgram
{
    public GlProgram(GL gl, uint name, ShaderSource source, bool isCompute)
    {
        Name = name;
        int count = gl.GetProgram(name, ProgramPropertyARB.ActiveUniforms);
        // OpenGL reports an array under its first element, so "weights[0]" is cut to "weights",
        // while length carries the number of elements.
        for (uint i = 0; i < count; i++)
            AddUniform(
                gl, source, gl.GetActiveUniform(name, i, out int length, out UniformType type).Split('[')[0], type, length);
        if (isCompute) ReadComputeLayout(gl);
    }

    public uint Name { get; }
    public GroupSize GroupSize { get; private set; }
    public List<GlUniform> Uniforms { get; } = [];
    public List<SamplerInput> Samplers { get; } = [];

    /// <summary>Each is bound to the unit, or binding point, of its place in the list.</summary>
    public List<ShaderProperty> Images { get; } = [];

    public List<ShaderProperty> Buffers { get; } = [];

    void AddUniform(GL gl, ShaderSource source, string uniform, UniformType type, int length)
    {
        int location = gl.GetUniformLocation(Name, uniform);
        switch ((GLEnum)type)
        {
            case GLEnum.Sampler2D or GLEnum.Sampler2DShadow:
                // With the first shader unit at 1, the third sampler gets unit 1 + 2 = 3.
                int unit = GlState.FirstShaderUnit + Samplers.Count;
                Texture unset = source.DefaultTextures.GetValueOrDefault(uniform, Texture.White);
                Samplers.Add(new SamplerInput(uniform, unit, type == UniformType.Sampler2DShadow, unset));
                // Sets the value without making the program current, so GlState's record of the
                // program in use stays true.
                gl.ProgramUniform1(Name, location, unit);
                break;
            case GLEnum.Image2D:
                gl.ProgramUniform1(Name, location, Images.Count);
                Images.Add(uniform);
                break;
            case var numeric when GlUniform.Supports(numeric):
                Uniforms.Add(new GlUniform(gl, Name, uniform, numeric, length));
                break;
            default:
                Log.Error($"[Graphics] The uniform {uniform} is a {type}, which cannot be set.");
                break;
        }
    }

    void ReadComputeLayout(GL gl)
    {
        // The query writes three integers, the group's size in x, y and z.
        int* size = stackalloc int[3];
        gl.GetProgram(Name, ProgramPropertyARB.ComputeWorkGroupSize, size);
        GroupSize = new GroupSize(size[0], size[1], size[2]);

        const int longestName = 128;
        gl.GetProgramInterface(Name, ProgramInterface.ShaderStorageBlock, ProgramInterfacePName.ActiveResources, out int blocks);
        for (uint i = 0; i < blocks; i++)
        {
            gl.GetProgramResourceName(Name, ProgramInterface.ShaderStorageBlock, i, longestName, out _, out string block);
            // The block's index serves as its binding point and equals its place in Buffers, since
            // blocks are added in the same order.
            gl.ShaderStorageBlockBinding(Name, i, i);
            Buffers.Add(block);
        }
    }

    public readonly record struct SamplerInput(ShaderProperty Property, int Unit, bool Compares, Texture Unset);
}
