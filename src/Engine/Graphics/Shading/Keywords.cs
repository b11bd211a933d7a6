namespace Velmora.Engine.Graphics;

/// <summary>Gives every keyword that has been switched on one bit, so that a set of them is a number.</summary>
static class Keywords
{
    const int Capacity = 128;

    static readonly List<string> Names = [];
    static readonly Dictionary<string, UInt128> Bits = [];

    public static int Count => Names.Count;

    /// <summary>Zero for a keyword that has never been on.</summary>
    public static UInt128 Find(string name) => Bits.GetValueOrDefault(name);

    public static UInt128 Register(string name)
    {
        if (Bits.TryGetValue(name, out UInt128 bit))
            return bit;
        if (Names.Count == Capacity)
            throw new InvalidOperationException($"No room for the shader keyword {name}: {Capacity} are in use.");
        bit = Bits[name] = UInt128.One << Names.Count;
        Names.Add(name);
        return bit;
    }

    public static IEnumerable<string> NamesOf(UInt128 set) => Names.Where(name => (set & Bits[name]) != 0);
}
