/*
 * Builds one program for each combination of keywords that is asked for, and keeps the outcome,
 * failures included. Variant works out the combination and calls Build on a miss; Build compiles
 * the stages, links them and wraps the result in a GlProgram. Compile and Link return an error
 * text, or null on success, so the first step that fails decides what is logged.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Shader = Velmora.Engine.Graphics.Shader;

namespace Velmora.Engine.Desktop;

/// <summary>The variants of one shader, each compiled when it is first used.</summary>
sealed partial class GlShader(GL gl, Shader owner) : GlObject(gl, owner)
{
    /// <summary>
    /// Declared in every stage, used or not; a uniform that no stage uses is not active after
    /// linking, so GlProgram never lists it.
    /// </summary>
    const string BuiltInUniforms = """
        uniform mat4 _Model, _WorldToModel, _ModelViewProjection, _View, _Projection, _ViewProjection;
        uniform vec3 _CameraPosition;
        uniform vec4 _Viewport, _Time;
        uniform vec2 _ClipRange;
        """;

    /// <summary>
    /// Each preamble starts with #version, which GLSL wants before anything else. Defining varying
    /// as out or in lets one declaration serve both sides of the vertex and fragment interface.
    /// Compute shaders need GLSL 4.30.
    /// </summary>
    static readonly Dictionary<ShaderStage, (ShaderType Type, string Preamble)> Stages = new()
    {
        [ShaderStage.Vertex] =
            (ShaderType.VertexShader, $"#version 410 core\n#define VERTEX\n#define varying out\n{GlMesh.Attributes}"),
        [ShaderStage.Fragment] =
            (ShaderType.FragmentShader, "#version 410 core\n#define FRAGMENT\n#define varying in\nout vec4 fragColor;"),
        [ShaderStage.Compute] = (ShaderType.ComputeShader, "#version 430 core\n#define COMPUTE"),
    };

    /// <summary>
    /// Read during construction only: using the owner parameter in a method would capture it, and
    /// that strong reference would defeat the weak one in GlObject.
    /// </summary>
    readonly string name = owner.Name;
    readonly ShaderSource source = owner.Source;
    readonly Dictionary<UInt128, GlProgram?> variants = [];

    /// <summary>Null, after logging why once, for a variant that does not compile.</summary>
    public GlProgram? Variant(ShaderValues values, bool isCompute)
    {
        // Keywords outside the shader's mask are dropped, so they cause no extra variants: with
        // mask 011, both 101 and 001 give 001 and share one program.
        UInt128 keywords = (values.EnabledKeywords | Shader.Globals.EnabledKeywords) & source.KeywordMask;
        if (!variants.TryGetValue(keywords, out GlProgram? program))
            program = variants[keywords] = Build([.. Keywords.NamesOf(keywords)], isCompute);
        return program;
    }

    protected override void Delete()
    {
        foreach (GlProgram program in variants.Values.OfType<GlProgram>()) Gl.DeleteProgram(program.Name);
    }

    GlProgram? Build(string[] keywords, bool isCompute)
    {
        uint program = Gl.CreateProgram();
        // Each step runs only if those before it gave no error, so a faulty vertex stage keeps the
        // fragment stage from being compiled.
        string? error = source.Error ?? (isCompute
            ? Compile(program, ShaderStage.Compute, keywords)
            : Compile(program, ShaderStage.Vertex, keywords) ?? Compile(program, ShaderStage.Fragment, keywords));
        error ??= Link(program);
        if (error is null) return new GlProgram(Gl, program, source, isCompute);
        Gl.DeleteProgram(program);
        Log.Error($"[Graphics] Shader {string.Join(' ', [name, .. keywords])}: {error.Trim().ReplaceLineEndings(" | ")}");
        return null;
    }

    /// <returns>The compiler's complaint, if it has one.</returns>
    string? Compile(uint program, ShaderStage stage, string[] keywords)
    {
        uint shader = Gl.CreateShader(Stages[stage].Type);
        string definitions = string.Concat(keywords.Select(keyword => $"#define {keyword} 1\n"));
        Gl.ShaderSource(shader, $"{Stages[stage].Preamble}\n{BuiltInUniforms}\n{definitions}{source.TextOf(stage)}");
        Gl.CompileShader(shader);
        // Passes each line number in the log through the source's Locate: from "0:12(5)" the
        // captured group is "12".
        string? error = Gl.GetShader(shader, ShaderParameterName.CompileStatus) != 0
            ? null
            : LineReference().Replace(Gl.GetShaderInfoLog(shader), match => source.Locate(int.Parse(match.Groups[1].Value)));
        Gl.AttachShader(program, shader);
        // An attached shader is only marked for deletion and goes when its program is deleted, so
        // neither outcome needs further cleanup.
        Gl.DeleteShader(shader);
        return error;
    }

    string? Link(uint program)
    {
        Gl.LinkProgram(program);
        return Gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0 ? null : Gl.GetProgramInfoLog(program);
    }

    // Drivers write "0:12(5)", "0:12" or "0(12)".
    [GeneratedRegex(@"\b0[:(](\d+)(?:\)|\(\d+\))?")]
    private static partial Regex LineReference();
}
