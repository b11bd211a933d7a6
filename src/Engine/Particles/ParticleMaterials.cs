/*
 * Supplies materials that emitters share, so a change to one shows wherever it is used. Smoke and
 * Glow are built from Soft on first use and then kept.
 */
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Particles;

/// <summary>Shared looks for particles. Copy one before changing it.</summary>
public static class ParticleMaterials
{
    const int BillowSize = 64;

    public static Material Soft { get; } = new("Engine/Particle");

    public static Material Smoke => field ??= new(Soft) { MainTexture = Billow() };

    /// <summary>Adds its light to what lies behind it.</summary>
    public static Material Glow => field ??= new(Soft) { State = Soft.State with { Blend = Blend.Additive } };

    static ImageTexture Billow()
    {
        var pixels = new Color32[BillowSize * BillowSize];
        for (int i = 0; i < pixels.Length; i++)
        {
            float x = 5f * (i % BillowSize) / BillowSize, y = 5f * (i / BillowSize) / BillowSize;
            // The weights 4, 2 and 1 add up to 7, so dividing keeps the sum within the range of a
            // single layer.
            float noise = (4 * SmoothNoise.At(x, y) + 2 * SmoothNoise.At(2 * x + 9, 2 * y)
                + SmoothNoise.At(4 * x, 4 * y + 7)) / 7;
            // Noise of 0.5 gives thickness 0.5, hence grey 0.9 and alpha 0.575.
            float thickness = Scalar.SmoothStep(0.3f, 0.7f, noise);
            pixels[i] = new Color(new Vector3(1 - 0.2f * thickness), 0.15f + 0.85f * thickness);
        }
        return new ImageTexture(BillowSize, BillowSize, pixels);
    }
}
