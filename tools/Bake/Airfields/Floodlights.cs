using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Airfields;

/// <summary>
/// The light that two banks of lamps at the bottom edge throw up the picture, crossing over the runway. Sizes are metres.
/// </summary>
static class Floodlights
{
    const int Columns = 256, Rows = 1024;
    const float Width = 400, Length = 3600, BankOffset = 70;

    static readonly Vector3 Xenon = new(236, 245, 255);

    /// <summary>
    /// The beams of the left bank: how far right each runs for a metre ahead, its spread, and where it has half faded.
    /// </summary>
    static readonly (float Slope, float Spread, float Reach)[] Beams = [(0.19f, 0.05f, 520), (0.095f, 0.032f, 950),
        (0.046f, 0.02f, 1700)];

    public static SKBitmap Paint() => Pictures.Of(Columns, Rows, (x, y) =>
    {
        float right = ((x + 0.5f) / Columns - 0.5f) * Width, ahead = (1 - (y + 0.5f) / Rows) * Length;
        float light = Bank(right + BankOffset, ahead) + Bank(BankOffset - right, ahead);
        float rim = Ramp(Width / 2 - 2, Width / 5, MathF.Abs(right)) * Ramp(Length - 8, Length / 2, ahead) * Ramp(4, 60, ahead);
        return new(Xenon * MathF.Sqrt(1 - MathF.Exp(-light)) * rim, 255);
    });

    static float Bank(float across, float ahead) => Beams.Sum(beam =>
    {
        float off = (across / ahead - beam.Slope) / beam.Spread;
        return 0.6f * (MathF.Exp(-off * off) + 0.06f * MathF.Exp(-off * off / 9)) / (1 + MathF.Pow(ahead / beam.Reach, 3));
    });
}
