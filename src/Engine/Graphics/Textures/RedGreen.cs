namespace Velmora.Engine.Graphics;

/// <summary>A texel of a two-channel texture. Shaders read its blue as 0 and its alpha as 1.</summary>
public record struct RedGreen(byte R, byte G)
{
    public static implicit operator Color(RedGreen texel) => new(texel.R / 255f, texel.G / 255f, 0, 1);
}
