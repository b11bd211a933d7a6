namespace Velmora.Engine.Graphics;

/// <summary>One attribute of a mesh's vertices. Refilling it reuses its memory.</summary>
sealed class VertexStream<T> where T : unmanaged
{
    T[] items = [];

    public int Count { get; private set; }

    public Span<T> Items => items.AsSpan(0, Count);

    public void Set(ReadOnlySpan<T> values) => values.CopyTo(Resize(values.Length));

    public Span<T> Resize(int count)
    {
        items = Buffers.Holding(items, count);
        Count = count;
        return Items;
    }
}
