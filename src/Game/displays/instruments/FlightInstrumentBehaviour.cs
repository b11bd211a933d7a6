using System.Globalization;
using TAVO.Instruments;
using static TAVO.GlyphRenderBehaviour.HorizontalAlignment;

namespace TAVO;

/// <summary>What the panel's two glyph displays share: their readings, value boxes and the layout of a moving tape.</summary>
public abstract class FlightInstrumentBehaviour : GlyphRenderBehaviour
{
    protected const int SymbolPage = 0, TapePage = 1, TextPage = 2, ShapePage = 3;
    protected const float TextScale = 0.5f;
    protected const float TapeTextScale = 0.6f;

    /// <summary>How much shorter a tape's scale is than the tape.</summary>
    protected const float TapeHeading = 0.1f;

    /// <summary>How far a label stands above its mark.</summary>
    protected const float LabelLift = 0.02f;

    const float DemoSegmentSeconds = 10;

    public Color PrimaryColor, BackgroundColor;
    public OrbiterImplementation Orbiter = null!;

    /// <summary>Shows drifting random readings instead of the orbiter's.</summary>
    public bool Animate = true;

    /// <summary>The readings shown.</summary>
    public PrimaryFlightDisplay Current;

    PrimaryFlightDisplay Last, Next;
    float CurrentTime;

    /// <summary>The longest text that a reading can be written as.</summary>
    protected const int ReadoutLength = 64;

    /// <summary>Writes a reading into the buffer, and gives the part written.</summary>
    protected internal delegate ReadOnlySpan<char> Readout(float value, Span<char> buffer);

    /// <summary>A scale that slides past a fixed index, with a label every <paramref name="Step"/> of the value.</summary>
    /// <param name="Grid">The side that carries the marks.</param>
    /// <param name="Spacing">The distance between two labels.</param>
    protected sealed record Tape(
        string Title, HorizontalAlignment Grid, float Step, float Spacing, int Subdivisions, Rect Area, Readout Label)
    {
        /// <summary>The height at which the present value lies.</summary>
        public float Middle => Area.Min.Y + (Area.Height - TapeHeading) / 2;

        /// <summary>Labels are numbered downward from the one nearest the value, and drawn this far to either side.</summary>
        public int Reach => (Scalar.RoundToInt((Area.Height - TapeHeading) / Spacing) + 2) / 2;

        public float ValueOfLabel(int label, float value) => RoundValue(value, Step) - Step * label;

        public float HeightOf(float label, float value) => Middle - (label + (value - RoundValue(value, Step)) / Step) * Spacing;

        public float MarkX(float inset) => Grid switch
        {
            LEFT => Area.Min.X + inset,
            RIGHT => Area.Max.X - inset,
            CENTER => Area.Center.X,
            _ => throw new ArgumentOutOfRangeException("_grid"),
        };
    }

    protected static float RoundValue(float _value, float _step) => MathF.Round(_value / _step) * _step;

    /// <summary>The tapes' texts, which read alike everywhere. Halves round away from zero.</summary>
    internal static ReadOnlySpan<char> Whole(float value, Span<char> buffer) =>
        Shown(value, "0", CultureInfo.InvariantCulture, buffer);

    internal static ReadOnlySpan<char> Tenths(float value, Span<char> buffer) =>
        Shown(value, "0.0", CultureInfo.InvariantCulture, buffer);

    internal static ReadOnlySpan<char> Thousands(float value, Span<char> buffer) =>
        Shown(value * 0.001f, "0'k'", CultureInfo.InvariantCulture, buffer);

    /// <summary>
    /// A number as the format rounds it, in the given culture, written into the buffer. A unit is part of the format, so
    /// that a readout is one text. A value that rounds to zero reads without a sign, as a reading on either side of zero is
    /// still zero.
    /// </summary>
    internal static ReadOnlySpan<char> Shown(float value, string format, CultureInfo culture, Span<char> buffer)
    {
        if (!value.TryFormat(buffer, out int length, format, culture))
            throw new ArgumentException($"{buffer.Length} characters cannot hold {value} written as {format}", nameof(buffer));
        ReadOnlySpan<char> text = buffer[..length];
        string minus = culture.NumberFormat.NegativeSign;
        if (!text.StartsWith(minus, StringComparison.Ordinal))
            return text;
        // By hand, since the library's search for a range of characters allocates here.
        foreach (char digit in text[minus.Length..])
        {
            if (digit is >= '1' and <= '9')
                return text;
        }
        return text[minus.Length..];
    }

    protected override void OnStarted() => Next = PrimaryFlightDisplay.GenerateRandom();

    protected void TakeReadings()
    {
        if (!Animate)
        {
            Current = Orbiter.mPfdConfig;
            return;
        }

        for (CurrentTime += Clock.DeltaTime; CurrentTime > DemoSegmentSeconds; CurrentTime -= DemoSegmentSeconds)
            (Last, Next) = (Next, PrimaryFlightDisplay.GenerateRandom());
        Current = PrimaryFlightDisplay.Lerp(Last, Next, CurrentTime / DemoSegmentSeconds);
    }

    protected void DrawText(string text, float x, float y, HorizontalAlignment alignment, float scale = TextScale) =>
        DrawString(text, float2x3.Translation(x, y), alignment, scale);

    protected void DrawText(ReadOnlySpan<char> text, float x, float y, HorizontalAlignment alignment, float scale = TextScale) =>
        DrawString(text, float2x3.Translation(x, y), alignment, scale);

    /// <summary>A framed value with its title underneath.</summary>
    protected void DrawBox(float _x, float _y, float _width, float _height, string _title, ReadOnlySpan<char> _value) =>
        DrawFramedValue(new Rect(_x, _y + _height / 2, _width, _height / 2), _y + _height / 4, _title, _value);

    /// <summary>A framed value with its title on top.</summary>
    protected void DrawBoxTop(float _x, float _y, float _width, float _height, string _title, ReadOnlySpan<char> _value) =>
        DrawFramedValue(new Rect(_x, _y, _width, _height / 2), _y + _height * 3 / 4, _title, _value);

    void DrawFramedValue(Rect frame, float titleY, string title, ReadOnlySpan<char> value)
    {
        const float Border = 0.004f, Margin = 0.016f;
        SetCharPage(TapePage);
        SetColor(Color.White);
        FillRect(frame);
        SetColor(BackgroundColor);
        FillRect(frame.Min + new Vector2(Border), frame.Size - new Vector2(2 * Border));
        SetColor(Color.White);
        DrawText(title, frame.Center.X - Margin, titleY, CENTER);
        DrawText(value, frame.Max.X - Margin, frame.Center.Y, RIGHT);
    }
}
