using System.Collections.Concurrent;

namespace Velmora.Engine.Graphics;

/// <summary>A GLSL file of the content's shaders folder. It is read when first needed.</summary>
public sealed class Shader : GraphicsResource
{
    static readonly ConcurrentDictionary<string, Shader> Known = new();

    readonly Func<string, string> readFile;

    Shader(string name, Func<string, string> readFile) => (Name, this.readFile) = (name, readFile);

    /// <summary>Values and keywords for every shader whose material has none of its own.</summary>
    public static ShaderValues Globals { get; } = new();

    internal ShaderSource Source => field ??= ShaderSource.Read($"{Name}.glsl", readFile);

    /// <param name="name">The path below the shaders folder, without ".glsl".</param>
    public static Shader Find(string name) => Known.GetOrAdd(name, static name => new Shader(name, ReadContent));

    /// <summary>A shader whose main file is the given text.</summary>
    public static Shader FromText(string name, string text) =>
        new(name, file => file == $"{name}.glsl" ? text : ReadContent(file));

    static string ReadContent(string file) =>
        Content.ReadText($"shaders/{file}") ?? throw new FileNotFoundException($"there is no shader file {file}");
}
