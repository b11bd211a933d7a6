/*
 * Paints the runway in two passes. Mark first draws the paint and tyre rubber on a clear canvas
 * measured in metres, once for each designator, turning the canvas half round between them. Paint
 * then goes through the pixels, lays that ink over the colour that Ground computes for the same
 * spot, and fades the alpha out toward the picture's border. The random choices have fixed seeds,
 * so a pavement gives the same picture on each bake.
 */
using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Airfields;

/// <summary>A runway from above with its shoulders and overruns. Sizes are metres.</summary>
static class RunwayPicture
{
    /// <summary>
    /// A pixel is about 0.12 m across the runway but 0.63 m along it.
    /// </summary>
    const int Columns = 1024, Rows = 8192;
    /// <summary>
    /// This leaves 61 - 45.72 = 15.28 m of shoulder on each side and 2591 - 2286 = 305 m of overrun
    /// at each end.
    /// </summary>
    const float Width = 122, Length = 5182;
    const float HalfWidth = 45.72f, HalfLength = 2286, EdgeLine = 1.5f, TarLine = 3.6f, CentreLine = 1.3f;

    /// <summary>From the threshold to where the main wheels should touch.</summary>
    const float Touchdown = 762;

    static readonly SKColor Yellow = new(214, 176, 52), Tar = new(40, 39, 38), Rubber = new(30, 29, 30);

    /// <summary>The touchdown zone's groups of bars: how far past the threshold, and how many on each side.</summary>
    static readonly (float Distance, int Bars)[] ZoneMarks = [(152.4f, 3), (457.2f, 2), (609.6f, 2), (914.4f, 1), (1066.8f, 1)];

    public static SKBitmap Paint(Pavement pavement)
    {
        using SKBitmap markings = Pictures.Draw(Columns, Rows, new(Width, Length), canvas => Mark(canvas, pavement));
        Func<int, int, Vector4> inkAt = Pictures.Reader(markings);
        return Pictures.Of(Columns, Rows, (x, y) =>
        {
            // The pixel's centre in metres from the middle of the runway; column 0 lies at -60.94.
            Vector2 at = new(((x + 0.5f) / Columns - 0.5f) * Width, ((y + 0.5f) / Rows - 0.5f) * Length);
            Vector4 ink = inkAt(x, y);
            // Wear scales all four channels together, which keeps the ink premultiplied and lets
            // the ground show through where it is thin.
            if (ink.W > 0)
                ink *= 0.93f + 0.07f * Fractal(at * new Vector2(1, 0.2f), 1.5f, 0.1f, 2, 1, 1);
            // Metres to the nearest border, with those along the runway counted as a quarter, so
            // the fade is four times as long at the ends: 8 m from an end counts as 2. Beyond 4
            // the noise is not needed.
            float edge = MathF.Min(Width / 2 - MathF.Abs(at.X), (Length / 2 - MathF.Abs(at.Y)) / 4);
            float cover = edge > 4
                ? 1 : Ramp(0.6f, pavement.IsConcrete ? 1.1f : 3, edge + 0.45f * Fractal(at, 5, 0.1f, 3, 0.7f, 2));
            // The ink is already multiplied by its alpha, so only the ground is weighted here.
            return new(Ground(pavement, at) * (1 - ink.W / 255) + ink.AsVector3(), 255 * cover);
        });
    }

    static Vector3 Ground(Pavement pavement, Vector2 at)
    {
        // Shrinking y by 0.12 before the noise stretches the stains about eight times along the
        // runway.
        float stains = 0.03f * Fractal(at * new Vector2(1, 0.12f), 14, 0.2f, 4, 0.75f, 3);
        if (MathF.Abs(at.X) > HalfWidth || MathF.Abs(at.Y) > HalfLength)
            return pavement.Shoulder * (1 + (pavement.IsConcrete ? 2 : 0.7f) * stains);
        if (!pavement.IsConcrete)
            return pavement.Surface * (1 + 1.4f * stains);

        // Concrete is poured in long lanes, and a slab here and there has been replaced.
        int lane = (int)MathF.Floor(at.X / Pavement.Slab), slab = (int)MathF.Floor(at.Y / Pavement.Slab);
        // Slabs share a pour in runs of 24, and each lane shifts the run by 7 so that the joins
        // are staggered. Slabs go from -300 and lanes from -6, so adding 1000 keeps the dividend
        // positive; otherwise division toward zero would make a double run around 0.
        float pour = Chance(lane, (slab + 1000 + 7 * lane) / 24, 4) - 0.5f, own = Chance(lane, slab, 5) - 0.5f;
        return pavement.Surface * (1 + stains + 0.055f * pour + 0.04f * own + (own > 0.492f ? 0.1f : 0));
    }

    static void Mark(SKCanvas canvas, Pavement pavement)
    {
        // With the origin in the middle, the half turn at the end of each pass brings the opposite
        // threshold to the same place, so both ends share the code below.
        canvas.Translate(Width / 2, Length / 2);
        foreach (string designator in pavement.Designators)
        {
            // From here y = 0 is the threshold, and the runway runs toward negative y.
            canvas.Save();
            canvas.Translate(0, HalfLength);
            MarkCentre(canvas, pavement, designator);
            MarkSide(canvas, pavement);
            // MarkSide covers only positive x, so the mirrored canvas gives the other side. The
            // rubber comes last to lie over this end's paint.
            canvas.Scale(-1, 1);
            MarkSide(canvas, pavement);
            Skid(canvas, new Random(designator[0]), pavement.IsConcrete ? 300 : 50);
            canvas.Restore();
            canvas.RotateDegrees(180);
        }
    }

    /// <summary>
    /// With a letter, the digits move on to 128 m to make room for it at 86; without one, the
    /// second call has an empty text and draws nothing. Dashes stay within this half: the last
    /// starts at 2244 m and ends at 2280.6, short of the middle at 2286.
    /// </summary>
    static void MarkCentre(SKCanvas canvas, Pavement pavement, string designator)
    {
        const float FirstDash = 170, Dash = 36.6f, Period = 61;
        Vector2 character = new(8, 26);
        Stencil.Write(canvas, designator[..2], new(0, designator.Length > 2 ? -128 : -95), character, 2.4f, pavement.Paint);
        Stencil.Write(canvas, designator[2..], new(0, -86), character, 2.4f, pavement.Paint);
        for (float start = FirstDash; start + Dash < HalfLength; start += Period)
            Stripe(canvas, pavement, -CentreLine / 2, start, CentreLine, Dash);
    }

    /// <summary>
    /// Expects the threshold at y = 0. Side lines run only to the middle of the runway, where those
    /// of the other end meet them; without concrete they also begin at the outer end of the
    /// overrun.
    /// </summary>
    static void MarkSide(SKCanvas canvas, Pavement pavement)
    {
        if (pavement.IsConcrete)
            canvas.Box(HalfWidth, 0, -EdgeLine, -HalfLength, pavement.Paint);
        else
            canvas.Box(HalfWidth, Length / 2 - HalfLength, -TarLine, -Length / 2, pavement.Paint);
        canvas.Box(0, 0, HalfWidth, -3, pavement.Paint);
        for (int bar = 0; bar < 8; bar++)
            Stripe(canvas, pavement, 2.6f + 4.9f * bar, 9, 2.6f, 46);
        foreach ((float distance, int bars) in ZoneMarks)
        {
            for (int bar = 0; bar < bars; bar++)
                Stripe(canvas, pavement, 16 + 4.4f * bar, distance, 2.6f, 23);
        }
        Stripe(canvas, pavement, 16, 304.8f, 11, 46);
        // A dark block 60 m long, centred on the touchdown distance: from 732 to 792 m.
        canvas.Box(18, 30 - Touchdown, 20, -60, Tar);
        if (pavement.IsConcrete)
            Chevrons(canvas);
    }

    /// <summary>On pale concrete white paint is given a black border.</summary>
    static void Stripe(SKCanvas canvas, Pavement pavement, float x, float distance, float width, float length)
    {
        const float Border = 0.18f;
        if (pavement.IsConcrete)
            canvas.Box(x - Border, Border - distance, width + 2 * Border, -length - 2 * Border, Tar.WithAlpha(170));
        canvas.Box(x, -distance, width, -length, pavement.Paint);
    }

    /// <summary>
    /// Draws one arm of each chevron in the overrun, where y is positive; the mirrored call adds
    /// the other. The last of the nine tips is at 252 m, as an arm needs another 45.72 of the 305.
    /// </summary>
    static void Chevrons(SKCanvas canvas)
    {
        for (float tip = 8; tip + HalfWidth < Length / 2 - HalfLength; tip += 30.5f)
            canvas.Stroke([new(0.5f, tip), new(HalfWidth - 1, tip + HalfWidth)], 1.4f, Yellow);
    }

    /// <summary>Pairs of tyre marks, thickest about the touchdown point.</summary>
    static void Skid(SKCanvas canvas, Random dice, int landings)
    {
        // The sum of three even throws gathers about 0 and stays between -1.5 and 1.5.
        float Bell() => dice.NextSingle() + dice.NextSingle() + dice.NextSingle() - 1.5f;
        for (int i = 0; i < landings; i++)
        {
            // Starts centre on 648 m, short of the touchdown point because the marks run on from
            // there for 25 to 190 m. The order of the throws is part of the result: another order
            // changes the picture.
            Vector2 start = new(7 * Bell(), 520 * Bell() - 0.85f * Touchdown), run = new(1.5f * Bell(), -dice.Between(25, 190));
            float track = dice.Between(1.6f, 4.2f);
            SKColor mark = Rubber.WithAlpha((byte)dice.Between(6, 34));
            foreach (float wheel in new[] { -track - 0.4f, -track + 0.4f, track - 0.4f, track + 0.4f })
                canvas.Stroke([start + new Vector2(wheel, 0), start + run + new Vector2(wheel, 0)], 0.36f, mark);
        }
    }
}
