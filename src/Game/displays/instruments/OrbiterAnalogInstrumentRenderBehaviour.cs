/*
 * Turns the attitude balls and compass disks and draws eight sliding tapes from one set of
 * readings. OnFrame refreshes Current through the inherited TakeReadings and poses the models at
 * once, while Render only reads Current and hands one value to each tape. DrawTape draws title,
 * frame and fill, then has DrawScale add marks and labels inside a clip that it sets and clears
 * itself. The static Tape records hold layout only, so the tapes share no changing state.
 */
using static TAVO.GlyphRenderBehaviour.HorizontalAlignment;

namespace TAVO;

/// <summary>The electromechanical instruments: it turns the attitude balls and compass disks, and draws eight tapes.</summary>
public sealed class OrbiterAnalogInstrumentRenderBehaviour : FlightInstrumentBehaviour
{
    /// <summary>The tilt of the compass disks about x, degrees.</summary>
    public const float TickerTilt = -14.765f;

    const float FrameWidth = 0.02f;

#pragma warning disable format
    /// <summary>
    /// Label text must be fine enough for the step: steps of 0.5 and 0.2 take Tenths, as Whole
    /// would repeat numbers on neighbouring labels.
    /// </summary>
    static readonly Tape AlphaTape        = new("DEG",   RIGHT,  5,    0.2f, 5, new(-0.96f, -0.7f, 0.15f, 1.6f), Whole);
    static readonly Tape LoadTape         = new("FPS2",  RIGHT,  0.5f, 0.2f, 5, new(-0.79f, -0.9f, 0.18f, 1.8f), Tenths);
    static readonly Tape MachTape         = new("M/FPS", LEFT,   0.2f, 0.2f, 2, new(-0.59f, -0.9f, 0.25f, 1.8f), Tenths);
    static readonly Tape AirspeedTape     = new("KT",    RIGHT,  5,    0.2f, 5, new(-0.32f, -0.9f, 0.26f, 1.8f), Whole);
    static readonly Tape AccelerationTape = new("FPS2",  CENTER, 5,    0.5f, 5, new(0.06f,  -0.7f, 0.23f, 1.6f), Whole);
    static readonly Tape ClimbTape        = new("FPS",   CENTER, 50,   0.2f, 3, new(0.31f,  -0.9f, 0.18f, 1.8f), Whole);
    static readonly Tape SeaLevelTape     = new("FT/NM", CENTER, 5000, 0.2f, 3, new(0.5f,   -0.9f, 0.28f, 1.8f), Thousands);
    static readonly Tape AltitudeTape     = new("FT",    CENTER, 5000, 0.4f, 3, new(0.8f,   -0.9f, 0.16f, 1.8f), Thousands);
#pragma warning restore format

    public Transform[] AttitudeIndicator = [];
    public Transform[] FDpriTickerDisk = [];
    public Transform[] FDpriTickerNeedle = [];

    protected override void OnFrame()
    {
        TakeReadings();
        // The right-hand factor acts first: the ball is turned by its heading, and the result is
        // then pitched and rolled.
        foreach (var ball in AttitudeIndicator)
            ball.LocalRotation =
                Quaternion.Euler(Current.Pitch, 0, Current.Roll + 180) * Quaternion.Euler(0, Current.Heading + 180, 0);
        foreach (var disk in FDpriTickerDisk)
            disk.LocalRotation = Quaternion.Euler(TickerTilt, 0, Current.Heading);
    }

    protected override void Render()
    {
        SetCharPage(TextPage);
        DrawTape(AlphaTape, Current.Alpha);
        DrawTape(LoadTape, Current.Acceleration);
        DrawTape(MachTape, Current.Mach);
        DrawTape(AirspeedTape, Current.Velocity);
        DrawTape(AccelerationTape, Current.AltitudeDoubleDot);
        DrawTape(ClimbTape, Current.AltitudeDot);
        DrawTape(SeaLevelTape, Current.AltASL);
        DrawTape(AltitudeTape, Current.Altitude);
    }

    void DrawTape(Tape tape, float value)
    {
        var area = tape.Area;
        SetCharPage(TapePage);
        SetColor(PrimaryColor);
        DrawText(tape.Title, area.Center.X, area.Min.Y - 0.05f, CENTER, TapeTextScale);
        SetCharPage(ShapePage);
        DrawRoundRect('2', area, FrameWidth);
        SetCharPage(TapePage);

        // Set after the title and frame, which it would cut off, and inset so that the fill and
        // scale cannot paint over the frame.
        SetClip(area.Min + new Vector2(FrameWidth), area.Max - new Vector2(FrameWidth));
        // The airspeed area is centred on 0, so 15 knots give -15 / 5 * 0.2 = -0.6 and the fill
        // covers -0.9 to -0.6. At 25 knots the line is at -1, below the area, and the test avoids
        // a fill of negative height.
        float zeroLine = area.Center.Y - value / tape.Step * tape.Spacing;
        if (zeroLine > area.Min.Y)
            FillRect(area.Min.X, area.Min.Y, area.Width, zeroLine - area.Min.Y);
        DrawScale(tape, value, zeroLine);
        // The wider bar goes first, so that the thinner one on top keeps a rim of 0.0025 above and
        // below.
        DrawIndex(area, BackgroundColor, 0.01f);
        DrawIndex(area, PrimaryColor, 0.005f);
        ClearClip();
    }

    /// <summary>Light on dark above the zero line, dark on light below it.</summary>
    void DrawScale(Tape tape, float value, float zeroLine)
    {
        // The altitude tape has Reach 3 and 3 subdivisions, so its marks run from -12 to 11. The
        // cast keeps the fraction that integer division would drop.
        for (int mark = -(tape.Reach + 1) * tape.Subdivisions; mark < (tape.Reach + 1) * tape.Subdivisions; mark++)
        {
            float y = tape.HeightOf((float)mark / tape.Subdivisions, value);
            SetColor(y > zeroLine ? PrimaryColor : BackgroundColor);
            DrawText("-", tape.MarkX(FrameWidth), y, tape.Grid, TapeTextScale);
        }
        Span<char> buffer = stackalloc char[ReadoutLength];
        for (int label = -tape.Reach - 1; label <= tape.Reach; label++)
        {
            float y = tape.HeightOf(label, value) + LabelLift;
            SetColor(y > zeroLine ? PrimaryColor : BackgroundColor);
            DrawText(tape.Label(tape.ValueOfLabel(label, value), buffer), tape.Area.Center.X, y, CENTER, TapeTextScale);
        }
    }

    void DrawIndex(Rect area, Color color, float thickness)
    {
        SetColor(color);
        FillRect(area.Min.X + 0.005f, area.Center.Y - thickness / 2, area.Width - 0.01f, thickness);
    }
}
