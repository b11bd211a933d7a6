/*
 * Keeps shader inputs in a small table: ids and entries run in parallel, count slots of them are
 * in use, and an entry marks a range of the shared numbers array or holds a resource. The setters
 * for numbers all end in SetFloats, which finds or adds the slot through EntryFor and takes room
 * from Reserve; the typed getters read back through GetFloats. Keywords stand outside the table,
 * as bits of one number that the Keywords class hands out.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine.Graphics;

/// <summary>
/// Named inputs for a shader. Every number is held as floats, a matrix as its four columns, so the shader's declaration
/// alone decides how a value is read. Overwriting a value allocates nothing.
/// </summary>
public class ShaderValues
{
    int[] ids = [];
    Entry[] entries = [];
    float[] numbers = [];
    int count;
    int numbersUsed;

    internal UInt128 EnabledKeywords { get; private set; }

    /// <summary>Sets a value in an object initialiser. It boxes: per frame, use the setters.</summary>
    public object this[string name]
    {
        set
        {
            // The type must match exactly: 0.5f is taken, but the double 0.5 throws.
            switch (value)
            {
                case float number: SetFloat(name, number); break;
                case int number: SetInt(name, number); break;
                case Vector2 vector: SetVector(name, new Vector4(vector, 0, 0)); break;
                case Vector3 vector: SetVector(name, vector); break;
                case Vector4 vector: SetVector(name, vector); break;
                case Color color: SetColor(name, color); break;
                case Texture texture: SetTexture(name, texture); break;
                default: throw new ArgumentException($"A shader cannot read {name} as a {value.GetType().Name}.");
            }
        }
    }

    public void SetFloat(ShaderProperty property, float value) => SetFloats(property, [value]);

    /// <summary>
    /// Held as a float, so whole numbers are exact only up to 16,777,216 either way from zero.
    /// </summary>
    public void SetInt(ShaderProperty property, int value) => SetFloat(property, value);

    public void SetVector(ShaderProperty property, Vector4 value) => SetVectors(property, [value]);

    public void SetVector(ShaderProperty property, Vector3 value) => SetVector(property, new Vector4(value, 0));

    public void SetVector(ShaderProperty property, Quaternion value) => SetVector(property, value.AsVector4());

    public void SetColor(ShaderProperty property, Color value) => SetVector(property, value);

    public void SetMatrix(ShaderProperty property, in Matrix4 value) => SetMatrices(property, new(in value));

    public void SetVectors(ShaderProperty property, ReadOnlySpan<Vector4> values) =>
        SetFloats(property, MemoryMarshal.Cast<Vector4, float>(values));

    public void SetMatrices(ShaderProperty property, ReadOnlySpan<Matrix4> values) =>
        SetFloats(property, MemoryMarshal.Cast<Matrix4, float>(values));

    public void SetFloats(ShaderProperty property, ReadOnlySpan<float> values)
    {
        // This reference into entries survives Reserve because that replaces only the numbers
        // array.
        ref Entry entry = ref EntryFor(property);
        // A value that fits is written over the old range. A longer one gets a new range at the
        // end, and the old range stays unused until Clear.
        if (entry.Length < values.Length)
            entry.Start = Reserve(values.Length);
        entry.Length = values.Length;
        values.CopyTo(numbers.AsSpan(entry.Start));
    }

    /// <summary>
    /// Textures and buffers share one slot, so setting either replaces the other. Setting null
    /// still makes an entry, and Has then returns true.
    /// </summary>
    public void SetTexture(ShaderProperty property, Texture? texture) => EntryFor(property).Resource = texture;

    public void SetBuffer(ShaderProperty property, ComputeBuffer? buffer) => EntryFor(property).Resource = buffer;

    /// <summary>
    /// Switching off uses Find, so a keyword that was never on takes up none of the limited bits;
    /// its zero leaves the set as it was.
    /// </summary>
    public void SetKeyword(string name, bool enabled) =>
        EnabledKeywords = enabled ? EnabledKeywords | Keywords.Register(name) : EnabledKeywords & ~Keywords.Find(name);

    public bool HasKeyword(string name) => (EnabledKeywords & Keywords.Find(name)) != 0;

    public bool Has(ShaderProperty property) => IndexOf(property) >= 0;

    public float GetFloat(ShaderProperty property) => Get<float>(property);

    public int GetInt(ShaderProperty property) => (int)GetFloat(property);

    public Vector4 GetVector(ShaderProperty property) => Get<Vector4>(property);

    public Color GetColor(ShaderProperty property) => Get<Color>(property);

    public Matrix4 GetMatrix(ShaderProperty property) => Get<Matrix4>(property);

    public Texture? GetTexture(ShaderProperty property) => GetResource(property) as Texture;

    /// <summary>Empty when the value is unset.</summary>
    public ReadOnlySpan<float> GetFloats(ShaderProperty property) =>
        IndexOf(property) is >= 0 and var index ? numbers.AsSpan(entries[index].Start, entries[index].Length) : default;

    public void Clear()
    {
        // Wiping the entries lets go of their resources and returns lengths to zero, which
        // EntryFor counts on when it hands out a slot again. The arrays are kept for refilling.
        Array.Clear(entries, 0, count);
        count = 0;
        numbersUsed = 0;
        EnabledKeywords = 0;
    }

    public void CopyFrom(ShaderValues other)
    {
        // Clearing first matters when this table is the longer one: with 5 entries here and 2 to
        // copy, slots 2 to 4 would otherwise keep old ranges and resources.
        Clear();
        ids = Buffers.Holding(ids, other.count);
        entries = Buffers.Holding(entries, other.count);
        numbers = Buffers.Holding(numbers, other.numbersUsed);
        (count, numbersUsed, EnabledKeywords) = (other.count, other.numbersUsed, other.EnabledKeywords);
        // Ranges stay valid because the numbers are copied to the same positions. Resources are
        // shared with the other table, not duplicated.
        Array.Copy(other.ids, ids, count);
        Array.Copy(other.entries, entries, count);
        Array.Copy(other.numbers, numbers, numbersUsed);
    }

    /// <summary>
    /// A resource that has been destroyed counts as unset.
    /// </summary>
    internal GraphicsResource? GetResource(ShaderProperty property) =>
        IndexOf(property) is >= 0 and var index && entries[index].Resource is { IsAlive: true } resource ? resource : null;

    /// <summary>
    /// Copies as many floats as both sides have and leaves the rest zero: a single float 2 read as
    /// a Vector4 gives (2, 0, 0, 0), and an unset value gives all zeros.
    /// </summary>
    T Get<T>(ShaderProperty property) where T : unmanaged
    {
        T value = default;
        Span<float> parts = MemoryMarshal.Cast<T, float>(new Span<T>(ref value));
        ReadOnlySpan<float> stored = GetFloats(property);
        stored[..Math.Min(stored.Length, parts.Length)].CopyTo(parts);
        return value;
    }

    /// <summary>
    /// Ids past count may be left over from before a Clear, so the search must stop there.
    /// </summary>
    int IndexOf(ShaderProperty property) => ids.AsSpan(0, count).IndexOf(property.Id);

    /// <summary>
    /// Adds an empty entry when there is none. The reference is good only until the next new
    /// property, which may replace the array.
    /// </summary>
    ref Entry EntryFor(ShaderProperty property)
    {
        int index = IndexOf(property);
        if (index < 0)
        {
            index = count++;
            ids = Buffers.Holding(ids, count);
            entries = Buffers.Holding(entries, count);
            ids[index] = property.Id;
        }
        return ref entries[index];
    }

    /// <summary>
    /// Returns where the new range starts: with 4 floats in use, reserving 16 makes it 20 and
    /// returns 4.
    /// </summary>
    int Reserve(int length)
    {
        numbersUsed += length;
        numbers = Buffers.Holding(numbers, numbersUsed);
        return numbersUsed - length;
    }

    struct Entry
    {
        public int Start;
        public int Length;
        public GraphicsResource? Resource;
    }
}
