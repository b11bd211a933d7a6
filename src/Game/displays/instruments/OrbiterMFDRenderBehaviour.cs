/*
 * Draws a flight-instrument page from baked shapes, posed meshes and fresh text. Bake stores what
 * does not depend on the readings, the menu and the white tape windows, in a mesh that PreRender
 * draws along with the ball, dial and compass. OnFrame switches the camera on for even frames and
 * takes readings only then, so PreRender and Render work from the same Current. Render writes the
 * boxes, readouts, tapes and markers on top. Colour and character page are shared drawing state
 * that stays set from one helper to the next, so the order of calls matters.
 */
using System.Globalization;
using Velmora.Engine.Graphics;
using static TAVO.GlyphRenderBehaviour.HorizontalAlignment;

namespace TAVO;

/// <summary>The multifunction display's flight-instrument page, laid out from -1 to 1 and drawn on even frames.</summary>
public sealed class OrbiterMFDRenderBehaviour : FlightInstrumentBehaviour
{
    /// <summary>Above this many knots the velocity tape counts in thousands.</summary>
    const float velocityThreshold = 500;

    static readonly Vector3 BallCenter = new(0, 0.35f, 0);
    static readonly Vector3 CompassCenter = new(0, -0.667f, 0);

#pragma warning disable format
    /// <summary>
    /// Both velocity tapes occupy the same place, so the window that Bake fills for this one also
    /// serves the fast one.
    /// </summary>
    static readonly Tape VelocityTape     = new("M/VI", LEFT,   50,   0.2f, 2, TapeAt(-0.92f), Speed);
    static readonly Tape FastVelocityTape = new("M/VI", LEFT,   0.2f, 0.2f, 2, TapeAt(-0.92f), FastSpeed);
    static readonly Tape AlphaTape        = new("a",    RIGHT,  5,    0.2f, 5, TapeAt(-0.72f), Whole);
    static readonly Tape AltitudeTape     = new("H",    CENTER, 5000, 0.2f, 3, TapeAt(0.52f),  Thousands);
    static readonly Tape ClimbTape        = new("Hdot", CENTER, 50,   0.4f, 3, TapeAt(0.72f),  Whole);
#pragma warning restore format

    /// <summary>The attitude ball, its dial, the compass card and the plate in front of the card.</summary>
    public Mesh ADIMesh = null!, ADIDialMesh = null!, ADFMesh = null!, ADFBkgndMesh = null!;
    public Material ADIMaterial = null!, ADIDialMaterial = null!, ADFMaterial = null!, ADFBkgndMaterial = null!;
    /// <summary>
    /// Drawn into the baked mesh, so a change shows only once Bake has run again.
    /// </summary>
    public string[] MenuTitles = ["UP", "A/E", "ORBIT", "DATA", "MSG RST", "MSG ACK"];

    Mesh mInstrumentBackgroundMesh = null!;

    protected override void OnFrame()
    {
        // The head-up display takes the odd frames.
        // Without a camera of its own the page is never drawn.
        if (Get<Camera>() is not { } camera)
            return;
        bool due = Clock.FrameCount % 2 == 0;
        camera.enabled = due;
        if (due)
            TakeReadings();
    }

    protected override void Bake()
    {
        DrawMenu();
        SetColor(Color.White);
        foreach (var tape in (Tape[])[VelocityTape, AlphaTape, AltitudeTape, ClimbTape])
            FillRect(WindowOf(tape));
        mInstrumentBackgroundMesh = GetBakedMesh();
    }

    protected override void PreRender()
    {
        // Heading acts first, then pitch and roll. The signs and offsets differ from those of the
        // analog instrument's balls, so the two expressions are not interchangeable.
        var ball = Quaternion.Euler(-Current.Pitch, 0, Current.Roll) * Quaternion.Euler(0, Current.Heading - 90, 0);
        DrawMesh(ADFMesh, ADFMaterial, Matrix4.Pose(CompassCenter, Quaternion.Euler(Current.Heading + 90, 270, 90), new(0.065f)));
        DrawMesh(ADIDialMesh, ADIDialMaterial, Matrix4.Pose(BallCenter, Quaternion.Euler(90, 180, 0), new(0.093f)));
        DrawMesh(ADIMesh, ADIMaterial, Matrix4.Pose(BallCenter, ball, new(0.6f)));
        DrawMesh(ADFBkgndMesh, ADFBkgndMaterial,
            Matrix4.Pose(new(0, -0.4f, 0), Quaternion.Euler(90, 270, 90), new(0.19f, 0.19f, 0.095f)));
        DrawMesh(mInstrumentBackgroundMesh, mGlyphMaterial);
    }

    protected override void Render()
    {
        // One buffer serves both boxes, because each text is drawn before the next is written over
        // it.
        Span<char> buffer = stackalloc char[ReadoutLength];
        SetCharPage(TextPage);
        SetColor(Color.Black);
        DrawBox(-0.925f, -0.32f, 0.19f, 0.15f, "KEAS", Knots(Current.KEAS, buffer));
        DrawBox(-0.725f, -0.32f, 0.19f, 0.15f, "Beta", Local(Current.Beta, "0.0", buffer));
        // This call and the next two set no colour or page for their text and needle. They rely on
        // the white and the TapePage that DrawBox leaves behind; after DrawMarkers they would get
        // PrimaryColor and SymbolPage.
        DrawAccelerometer();
        DrawModes();
        DrawAttitudeReadouts();
        DrawTapes();
        DrawBoxTop(0.45f, -0.6f, 0.19f, 0.15f, "KSC15", "124.3");
        DrawMarkers();
    }

    /// <summary>The value boxes and the attitude readouts follow the player's own way of writing numbers.</summary>
    internal static ReadOnlySpan<char> Local(float value, string format, Span<char> buffer) =>
        Shown(value, format, CultureInfo.CurrentCulture, buffer);

    /// <summary>The airspeed box takes its whole knots with halves to the even neighbour, then writes the integer.</summary>
    internal static ReadOnlySpan<char> Knots(float keas, Span<char> buffer) =>
        ((int)MathF.Round(keas)).TryFormat(buffer, out int length, default, CultureInfo.CurrentCulture)
            ? buffer[..length]
            : throw new ArgumentException($"{buffer.Length} characters cannot hold {keas} knots", nameof(buffer));

    /// <summary>The velocity tape's labels, which leave the speeds below zero blank.</summary>
    static ReadOnlySpan<char> Speed(float knots, Span<char> buffer) => knots < 0 ? [] : Whole(knots, buffer);

    /// <summary>
    /// Labels lie 0.2 apart, so a cut at -0.1, halfway to the first negative label, still shows a
    /// zero that arithmetic has left slightly below 0.
    /// </summary>
    static ReadOnlySpan<char> FastSpeed(float thousands, Span<char> buffer) => thousands < -0.1f ? [] : Tenths(thousands, buffer);

    static Rect TapeAt(float x) => new(x, -0.15f, 0.18f, 0.9f);

    /// <summary>
    /// Leaves off the top 0.1, where the title stands. Bake fills this area and DrawTape clips to
    /// it, so the scale stays on its white ground.
    /// </summary>
    static Rect WindowOf(Tape tape) => new(tape.Area.Min, tape.Area.Size - new Vector2(0, TapeHeading));

    void DrawMenu()
    {
        SetCharPage(SymbolPage);
        SetColor(BackgroundColor);
        FillRect(-1, -1, 2, 0.2f);
        SetColor(PrimaryColor);
        for (int i = 0; i < MenuTitles.Length; i++)
        {
            // Six titles land at -0.8, -0.48, -0.16, 0.16, 0.48 and 0.8. A single one is centred,
            // since the formula would divide 0 by 0. The boxes are 0.3 wide, so a seventh title,
            // at a spacing of about 0.27, would make them overlap.
            float x = MenuTitles.Length > 1 ? (2f * i / (MenuTitles.Length - 1) - 1) * 0.8f : 0;
            PushMatrix(float2x3.Translation(x, -0.95f));
            DrawLine(-0.15f, -0.05f, -0.15f, 0.035f, 0);
            DrawLine(0.15f, -0.05f, 0.15f, 0.035f, 0);
            DrawLine(-0.15f, 0.035f, 0.15f, 0.035f, 0);
            DrawString(MenuTitles[i], CENTER, TextScale);
            PopMatrix();
        }
        DrawText("FLIGHT INSTRUMENT MENU", 0, -0.88f, CENTER);
        DrawLine(-1, -0.8f, 1, -0.8f, 0);
    }

    /// <summary>The needle points straight down at 0 g and turns 45° clockwise for each g.</summary>
    void DrawAccelerometer()
    {
        Span<char> buffer = stackalloc char[ReadoutLength];
        DrawBox(-0.65f, -0.6f, 0.19f, 0.15f, "Nz", Local(Current.Acceleration, "0.0'g'", buffer));
        var hub = new Vector2(-0.67f, -0.57f);
        // Angles count anticlockwise from the right: 0 g gives 270°, 1 g gives 225° (down and
        // left), and 4 g gives 90° (straight up). The clamp stops the needle at -1 and 4 g, while
        // the box above still shows the full value.
        var (sin, cos) = MathF.SinCos((270 - 45 * Scalar.Clamp(Current.Acceleration, -1, 4)) * Scalar.DegToRad);
        DrawLine(hub, hub + 0.13f * new Vector2(cos, sin), 0);
    }

    void DrawModes()
    {
        var autopilot = QVState.global.settings.autopilot;
        DrawText(autopilot.pitch.boolValue || autopilot.roll.boolValue ? "DAP: Auto" : "DAP: CSS", -0.5f, 0.82f, RIGHT);
        DrawText(autopilot.speedbrake.boolValue ? "SB: Auto" : "SB: Man", -0.5f, 0.76f, RIGHT);
    }

    void DrawAttitudeReadouts()
    {
        // Passed to Row as an argument, because a local function cannot capture a span.
        Span<char> buffer = stackalloc char[ReadoutLength];
        Row("R", Current.Roll, 0.80f, buffer);
        Row("P", Current.Pitch, 0.74f, buffer);
        Row("Y", Current.Heading, 0.68f, buffer);
        DrawText("ATT: LVLH", 0.70f, 0.80f, CENTER);

        void Row(string axis, float degrees, float y, Span<char> buffer)
        {
            DrawText(axis, 0.32f, y, LEFT);
            DrawText(Local(degrees, "0", buffer), 0.52f, y, RIGHT);
        }
    }

    void DrawTapes()
    {
        // The value is scaled along with the tape: 1200 knots become 1.2 on a scale with steps of
        // 0.2. Exactly 500 stays on the slow tape.
        var (tape, velocity) = Current.Velocity > velocityThreshold
            ? (FastVelocityTape, Current.Velocity * 0.001f)
            : (VelocityTape, Current.Velocity);
        var (altitude, climb) = (Current.Altitude, Current.AltitudeDot);

        Span<char> buffer = stackalloc char[ReadoutLength];
        DrawTape(tape, velocity, Tenths(velocity, buffer));
        // Rounding first sends halves to the even tenth: 12.25 reads 12.2, where Tenths alone
        // would give 12.3.
        DrawTape(AlphaTape, Current.Alpha, Tenths(MathF.Round(Current.Alpha * 10) * 0.1f, buffer));
        // Only the readout changes its unit, so 9999 reads "9999" and 12400 reads "12k"; the scale
        // takes feet either way.
        DrawTape(AltitudeTape, altitude, altitude > 9999 ? Thousands(altitude, buffer) : Whole(altitude, buffer));
        DrawTape(ClimbTape, climb, Whole(climb > 1500 ? climb * 0.001f : climb, buffer));
    }

    void DrawTape(Tape tape, float value, ReadOnlySpan<char> readout)
    {
        // A buffer of its own, since the readout still lies in the caller's and is drawn after the
        // labels.
        Span<char> buffer = stackalloc char[ReadoutLength];
        var area = tape.Area;
        SetCharPage(TapePage);
        SetColor(Color.White);
        DrawText(tape.Title, area.Center.X, area.Max.Y - TapeHeading / 2, CENTER, TapeTextScale);

        SetClip(WindowOf(tape));
        SetColor(Color.Black);
        for (int mark = -(tape.Reach + 1) * tape.Subdivisions; mark < (tape.Reach + 1) * tape.Subdivisions; mark++)
            DrawChar(
                '-', float2x3.Translation(tape.MarkX(0), tape.HeightOf((float)mark / tape.Subdivisions, value)), TapeTextScale);
        // At 120 knots label 0 is 100 and its mark lies 20 / 50 * 0.2 = 0.08 below Middle; label
        // -1 is 150, 0.2 higher.
        for (int label = -tape.Reach - 1; label <= tape.Reach; label++)
        {
            var text = tape.Label(tape.ValueOfLabel(label, value), buffer);
            DrawText(text, area.Center.X, tape.HeightOf(label, value) + LabelLift, CENTER, TapeTextScale);
        }

        // Drawn after the scale, to cover the marks and labels behind the readout.
        SetColor(BackgroundColor);
        FillRect(area.Min.X + 0.005f, tape.Middle - 0.04f, area.Width - 0.01f, 0.08f);
        SetColor(Color.White);
        DrawText(readout, area.Center.X, tape.Middle, CENTER, TapeTextScale);
        ClearClip();
    }

    /// <summary>Airflow on the ball, bank error above it and glideslope error beside it.</summary>
    void DrawMarkers()
    {
        SetColor(PrimaryColor);
        SetCharPage(SymbolPage);
        DrawChar('}', float2x3.Translation(OnBall(Current.Beta), BallCenter.Y + OnBall(Current.Alpha)), 0.5f);
        DrawChar('.', float2x3.TRS(OnScale(Current.bankError), 0.825f, -90, 0.4f, 0.4f), 0);
        DrawChar('.', float2x3.TRS(0.475f, BallCenter.Y + OnScale(-Current.glideslopeError), 0, 0.4f, 0.4f), 0);

        static float OnBall(float degrees) => 0.6f * MathF.Sin(degrees * Scalar.DegToRad);

        // The marker stops 0.3 from its centre, which an error of 0.6 already reaches.
        static float OnScale(float error) => Scalar.Clamp(error * 0.5f, -0.3f, 0.3f);
    }
}
