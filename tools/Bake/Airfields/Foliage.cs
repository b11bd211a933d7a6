/*
 * Paints one plant sheet: a strip of woods across the upper half, and four cells below it for
 * three bushes and a branching tree. Bushes, trees and branches all end in Crown, which scatters
 * the leaves. The drawing is then read back and copied with leaf colour put behind its clear
 * pixels. Seeded generators make the result repeatable, but adding or removing a draw changes
 * everything drawn later from the same generator.
 */
using SkiaSharp;
using Velmora.Bake.Terrain;

namespace Velmora.Bake.Airfields;

/// <summary>Plants seen from the side: a strip of Florida woods that repeats, above three bushes and a Joshua tree.</summary>
static class Foliage
{
    const int Width = 1024, Height = 512, Cell = 256;

    static readonly Vector3 Oak = new(62, 82, 44), Pine = new(54, 74, 48), Palmetto = new(84, 102, 54);
    static readonly Vector3 Creosote = new(104, 104, 66), Sage = new(140, 128, 98), Yucca = new(92, 100, 60);
    static readonly SKColor Bark = new(84, 72, 58);

    public static SKBitmap Paint()
    {
        using SKBitmap plants = Pictures.Draw(Width, Height, new(Width, Height), canvas =>
        {
            // The same woods three times, one width apart and each from a fresh seed of 1, so a
            // crown cut off at one edge continues at the other and the strip repeats without a
            // seam.
            foreach (int repeat in new[] { -Width, 0, Width })
                Woods(canvas, repeat, new Random(1));
            var dice = new Random(2);
            for (int kind = 0; kind < 3; kind++)
                Bush(canvas, new((kind + 0.5f) * Cell, Height), kind == 1 ? Sage : Creosote, dice);
            Limb(canvas, new(3.5f * Cell, Height), 0, 92, 3, dice);
        });

        // Clear pixels take the leaves' colour, which would otherwise darken toward black in the smaller copies.
        Func<int, int, Vector4> read = Pictures.Reader(plants);
        return Pictures.Of(Width, Height, (x, y) =>
        {
            // Adds the leaf colour in proportion to what is not covered: an opaque pixel stays as
            // it is, one with alpha 51 gets 0.8 of it, a clear one all. Alpha itself is kept.
            Vector4 pixel = read(x, y);
            return new(pixel.AsVector3() + (y < Cell ? Oak : Creosote) * (1 - pixel.W / 255), pixel.W);
        });
    }

    static void Woods(SKCanvas canvas, float left, Random dice)
    {
        canvas.Save();
        // Shrubs near the ground reach below the strip and would otherwise mark the cells
        // underneath. Restore lifts the clip before the bushes are drawn there.
        canvas.ClipRect(SKRect.Create(Width, Cell));
        canvas.Box(left, Cell - 85, Width, 85, new(36, 48, 30));
        for (int tree = 0; tree < 56; tree++)
        {
            bool isPine = tree % 3 == 0;
            Vector2 foot = new(left + dice.Between(0, Width), Cell);
            // The tallest pine, 215 plus a crown of 27 and a dab of 4.6, still fits under the 256
            // of the strip.
            Vector2 crown = foot - new Vector2(dice.Between(-8, 8), isPine ? dice.Between(140, 215) : dice.Between(70, 150));
            canvas.Stroke([foot, crown], 4, Bark);
            Crown(canvas, crown, isPine ? new(34, 27) : new(58, 44), (isPine ? Pine : Oak) * dice.Between(0.8f, 1.2f), 420, dice);
        }
        for (int shrub = 0; shrub < 44; shrub++)
            Crown(canvas, new(left + dice.Between(0, Width), Cell - dice.Between(5, 28)), new(32, 24),
                Palmetto * dice.Between(0.7f, 1.1f), 160, dice);
        canvas.Restore();
    }

    static void Bush(SKCanvas canvas, Vector2 foot, Vector3 leaves, Random dice)
    {
        for (int stem = 0; stem < 13; stem++)
        {
            Vector2 tip = foot - dice.Between(50, 100) * Noise.Heading(dice.Between(-1.25f, 1.25f));
            canvas.Stroke([foot, tip], 3, Bark);
            Crown(canvas, tip, new(28, 26), leaves, 70, dice);
        }
    }

    /// <summary>
    /// Draws a limb and lets it fork until forks reaches 0, where it ends in leaves. Starting with
    /// 3 gives 1 + 2 + 4 + 8 = 15 limbs, eight of them leafy, thinning from 14.5 to 7.
    /// </summary>
    static void Limb(SKCanvas canvas, Vector2 start, float lean, float length, int forks, Random dice)
    {
        Vector2 end = start - length * Noise.Heading(lean);
        canvas.Stroke([start, end], 7 + 2.5f * forks, Bark);
        if (forks == 0)
        {
            Crown(canvas, end, new(14), Yucca, 50, dice);
            return;
        }
        // Children keep 0.6 of the parent's lean and swing to opposite sides, so branches
        // straighten as they spread.
        foreach (int side in new[] { -1, 1 })
            Limb(canvas, end, 0.6f * lean + side * dice.Between(0.35f, 0.85f), dice.Between(0.55f, 0.8f) * length,
                forks - 1, dice);
    }

    /// <summary>Dabs of leaves, lighter toward the top.</summary>
    static void Crown(SKCanvas canvas, Vector2 centre, Vector2 radii, Vector3 leaves, int dabs, Random dice)
    {
        for (int dab = 0; dab < dabs; dab++)
        {
            // The square root spreads the dabs evenly over the area; a plain random radius would
            // crowd them in the middle.
            Vector2 offset = MathF.Sqrt(dice.NextSingle()) * Noise.Heading(dice.Between(0, MathF.Tau));
            // Y grows downward, so a negative offset brightens. The byte casts need values below
            // 256; the strongest here, 140 in Sage, reaches 140 * 1.48 = 207.
            Vector3 colour = leaves * (dice.Between(0.75f, 1.2f) - 0.28f * offset.Y);
            canvas.Disc(centre + offset * radii, dice.Between(2, 4.6f), new((byte)colour.X, (byte)colour.Y, (byte)colour.Z));
        }
    }
}
