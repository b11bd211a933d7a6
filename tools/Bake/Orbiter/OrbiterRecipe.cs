/*
 * Bakes the orbiter's skin into one lossy WebP picture. Bake builds the sky exposure from all
 * patches' faces first, since panels shade each other, and then Paint colours each patch through
 * Livery and writes it into the shared pixel array.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Velmora.Scenes.Orbiter.Airframe;

namespace Velmora.Bake.Orbiter;

/// <summary>Paints the orbiter's skin, texel by texel, from where each lies on the airframe. Alpha is how much sky it sees.</summary>
sealed class OrbiterRecipe : Recipe
{
    const int Size = SkinAtlas.Size, Quality = 92;

    public override string Name => "orbiter";

    public override string[] Inputs => ["src/Scenes/Modelling", "src/Scenes/Orbiter/Airframe", "src/Engine/Mathematics/SmoothNoise.cs"];

    public override void Bake(Batch batch)
    {
        var atlas = new SkinAtlas();
        var sky = new SkyExposure([.. atlas.Patches.SelectMany(patch => patch.Panel.Shape.Faces)]);
        var pixels = new Color32[Size * Size];
        Array.Fill(pixels, Color.White);
        batch.ForEach(atlas.Patches, patch => Paint(new Chart(patch, atlas.TexelsPerMetre), sky, pixels));

        // Alpha carries exposure rather than opacity, so the colours must stay unmultiplied.
        using var picture = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(picture.GetPixelSpan());
        using SKPixmap view = picture.PeekPixels();
        using SKData file = view.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality))!;
        batch.Write(SkinAtlas.Path, file.AsSpan());
    }

    static void Paint(Chart chart, SkyExposure sky, Color32[] pixels)
    {
        var exposure = sky.Over(chart);
        var colors = new Color32[chart.Width * chart.Height];
        Parallel.For(0, chart.Height, y =>
        {
            for (int x = 0; x < chart.Width; x++)
            {
                // Uncovered texels are left blank here and filled by the second pass.
                if (chart.Covers(x, y))
                    colors[y * chart.Width + x] = new Color(Livery.ColorAt(chart.SpotAt(x, y)), exposure(x, y));
            }
        });

        // This waits for the whole chart, because the nearest covered texel may lie in any row.
        for (int y = 0; y < chart.Height; y++)
        {
            // Chart rows count upward and picture rows downward: row 0 of a chart with Bottom 0
            // lands on the picture's last row.
            for (int x = 0; x < chart.Width; x++)
                pixels[(Size - 1 - chart.Bottom - y) * Size + chart.Left + x] = colors[chart.NearestCovered(x, y)];
        }
    }
}
