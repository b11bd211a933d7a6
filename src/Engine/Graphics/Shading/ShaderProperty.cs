using System.Collections.Concurrent;

namespace Velmora.Engine.Graphics;

/// <summary>The name of a shader input, as a number that is quick to compare.</summary>
public readonly record struct ShaderProperty(int Id)
{
    static readonly ConcurrentDictionary<string, int> Ids = new();
    static int lastId;

    public static readonly ShaderProperty Color = "_Color";
    public static readonly ShaderProperty MainTexture = "_MainTex";

    public static int IdOf(string name) => Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    public static implicit operator ShaderProperty(string name) => new(IdOf(name));

    public static implicit operator ShaderProperty(int id) => new(id);
}
