using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Desktop;

/// <summary>A numeric uniform, which is sent to the driver only when its value differs from the last.</summary>
sealed unsafe class GlUniform
{
    const string TexelSizeSuffix = "_TexelSize";

    // Where each number of one element is found among the stored ones, and how many of those an element takes up.
    static readonly Dictionary<GLEnum, (int[] Picks, int Stride)> Layouts = new()
    {
        [GLEnum.Float] = ([0], 1),
        [GLEnum.Int] = ([0], 1),
        [GLEnum.UnsignedInt] = ([0], 1),
        [GLEnum.Bool] = ([0], 1),
        [GLEnum.FloatVec2] = ([0, 1], 4),
        [GLEnum.FloatVec3] = ([0, 1, 2], 4),
        [GLEnum.FloatVec4] = ([0, 1, 2, 3], 4),
        [GLEnum.FloatMat3] = ([0, 1, 2, 4, 5, 6, 8, 9, 10], 16),
        [GLEnum.FloatMat4] = ([.. Enumerable.Range(0, 16)], 16),
    };

    readonly GL gl;
    readonly GLEnum type;
    readonly int location;
    readonly int length;
    readonly int[] picks;
    readonly float[] initial;
    readonly float[] current;

    public GlUniform(GL gl, uint program, string name, GLEnum type, int length)
    {
        (this.gl, this.type, this.length, Property) = (gl, type, length, name);
        location = gl.GetUniformLocation(program, name);
        if (name.EndsWith(TexelSizeSuffix, StringComparison.Ordinal)) MeasuredTexture = name[..^TexelSizeSuffix.Length];

        var (element, stride) = Layouts[type];
        picks = [.. Enumerable.Range(0, length).SelectMany(i => element.Select(pick => i * stride + pick))];
        initial = new float[picks.Length];
        for (int i = 0; i < length; i++)
            gl.GetUniform(
                program, i == 0 ? location : gl.GetUniformLocation(program, $"{name}[{i}]"), out initial[i * element.Length]);
        current = [.. initial];
    }

    public ShaderProperty Property { get; }

    /// <summary>The texture whose size this uniform gives, if its name says so.</summary>
    public ShaderProperty? MeasuredTexture { get; }

    public static bool Supports(GLEnum type) => Layouts.ContainsKey(type);

    /// <summary>Numbers that are missing take the value that the shader's text gave them, which is usually zero.</summary>
    public void Set(ReadOnlySpan<float> values)
    {
        bool changed = false;
        for (int i = 0; i < current.Length; i++)
        {
            float value = picks[i] < values.Length ? values[picks[i]] : initial[i];
            changed |= value != current[i];
            current[i] = value;
        }
        if (changed) Send();
    }

    void Send()
    {
        uint count = (uint)length;
        fixed (float* values = current)
        {
            switch (type)
            {
                case GLEnum.Float or GLEnum.Bool: gl.Uniform1(location, count, values); break;
                case GLEnum.FloatVec2: gl.Uniform2(location, count, values); break;
                case GLEnum.FloatVec3: gl.Uniform3(location, count, values); break;
                case GLEnum.FloatVec4: gl.Uniform4(location, count, values); break;
                case GLEnum.FloatMat3: gl.UniformMatrix3(location, count, false, values); break;
                case GLEnum.FloatMat4: gl.UniformMatrix4(location, count, false, values); break;
                default: SendIntegers(); break;
            }
        }
    }

    void SendIntegers()
    {
        int* integers = stackalloc int[length];
        for (int i = 0; i < length; i++) integers[i] = (int)current[i];
        if (type == GLEnum.Int) gl.Uniform1(location, (uint)length, integers);
        else gl.Uniform1(location, (uint)length, (uint*)integers);
    }
}
