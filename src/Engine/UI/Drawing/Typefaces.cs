using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>The interface's typeface, Inter, loaded from the content folder one weight at a time.</summary>
public static class Typefaces
{
    static readonly SKTypeface?[] Loaded = new SKTypeface?[Enum.GetValues<FontWeight>().Length];

    public static SKTypeface Of(FontWeight weight) => Loaded[(int)weight] ??= Load(weight);

    static SKTypeface Load(FontWeight weight)
    {
        var path = Content.PathOf($"fonts/Inter-{weight}.ttf");
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The typeface {path} is missing or damaged.", path);
    }
}
