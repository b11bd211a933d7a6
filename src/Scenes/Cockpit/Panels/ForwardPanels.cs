/*
 * Lays out the forward panels and collects the places where live instruments go. The constructor
 * builds the centre panel, then for each side a pilot's panel and two strips of mode keys, and
 * every one passes through Add into Panels. On the way, the screens, the poses of the round
 * instruments and the lamp bars are gathered in the other lists. Positions on a panel are in
 * millimetres with y growing downward, while poses and shapes are in metres with y up.
 */
using SkiaSharp;
using Velmora.Scenes.Modelling;
using static Velmora.Scenes.Cockpit.Panels.Control;

namespace Velmora.Scenes.Cockpit.Panels;

/// <summary>What faces the pilots: the instrument panel, and the row of mode keys under the glare shield's lip.</summary>
sealed class ForwardPanels
{
    /// <summary>
    /// The ball is wider than the 46 mm window that Pilot cuts for it, so just its front can show;
    /// the compass disk, at 44 mm, fits inside its own window.
    /// </summary>
    public const float BallRadius = 0.056f, CompassRadius = 0.044f;

    const float ScreenMm = 186;
    const float PanelHeight = 520;

    /// <summary>The middle of the instrument panel, which leans away from the pilots.</summary>
    static readonly Vector3 Middle = new(0, -0.525f, 0.69f);
    public static readonly Quaternion Lean = Quaternion.Euler(15, 0, 0);

    /// <summary>
    /// Panels ends up with seven entries: the centre, then a pilot's panel, an outer strip and an
    /// inner strip for side -1, and the same for side 1.
    /// </summary>
    public ForwardPanels()
    {
        Centre();
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            Pilot(side);
            ModeKeys(side);
        }
    }

    public List<Panel> Panels { get; } = [];

    /// <summary>The screens that show the multifunction display's page, and those that show the tapes.</summary>
    public List<Shape> Pages { get; } = [];
    public List<Shape> Tapes { get; } = [];

    /// <summary>The middles of the attitude balls' windows, and of the compass disks.</summary>
    public List<Matrix4> Balls { get; } = [];
    public List<Matrix4> Compasses { get; } = [];

    /// <summary>The bars that light up in the mode keys of pitch, roll and speedbrake.</summary>
    public (Shape Automatic, Shape Manual)[] ModeLamps { get; } = [.. Enumerable.Repeat((Shape.Empty, Shape.Empty), 3)];

    /// <summary>Round all the live instruments.</summary>
    public static Vector3[] InstrumentCorners =>
        [.. Outline.Rectangle(1.7f, 0.43f).Moved(0, -0.035f).AtZ(-0.01f).Select(corner => Middle + Lean * corner)];

    /// <summary>The structure behind the panels.</summary>
    public static Shape Housing => CabinShell.TrimmedToWalls(
        Shape.Box(2.04f, 0.53f, 0.1f, 0.012f).Moved(0, -0.015f, 0.05f).Rotated(Lean).Moved(Middle)).Painted(Finish.Trim);

    Panel Add(Panel panel)
    {
        Panels.Add(panel);
        return panel;
    }

    /// <summary>
    /// Here x is in metres across the cabin, while width is in millimetres. Panels share the lean
    /// and height, so their faces lie in one plane: a pilot's panel starts 0.27 m from the centre
    /// line, just past the centre panel's edge at 0.266 m.
    /// </summary>
    Panel OnInstrumentPanel(float x, float width, float pixelsPerMm) =>
        Add(new Panel(Matrix4.Pose(Middle with { X = x }, Lean, Vector3.One), width, PanelHeight, pixelsPerMm));

    void Pilot(int side)
    {
        const float Width = 700;
        var panel = OnInstrumentPanel(side * 0.62f, Width, side < 0 ? 1.5f : 0.9f);
        panel.Plate(new SKRect(0, 0, Width, 316));
        Tapes.Add(panel.Screen(FromInboard(118), 176, ScreenMm));
        Pages.Add(panel.Screen(FromInboard(342), 176, ScreenMm));

        float standby = FromInboard(520);
        panel.Dial(standby, 122, 46, rise: 16);
        panel.Dial(standby, 242, 46, rise: 8);
        var lubberMark = Shape.Plate([new(0, 0), new(-0.004f, 0.008f), new(0.004f, 0.008f)]).Painted(Finish.Caution);
        // The mark's tip points down and lies 4 mm inside the compass disk's upper edge (242 - 44
        // = 198). Its depth of 8.5 mm puts it just in front of the 8 mm case.
        panel.Add(lubberMark.Moved(0, 0, -0.0085f), standby, 202);
        Balls.Add(panel.PoseAt(standby, 122));
        Compasses.Add(panel.PoseAt(standby, 242));

        float outboard = FromInboard(636);
        panel.Row(Panel.Around(outboard, 100, 110, 66), new ControlGroup(Flag, "GEAR", "LEFT,NOSE,RIGHT"));
        panel.Row(Panel.Around(outboard, 168, 110, 66), new ControlGroup(Button, "LANDING GEAR", "ARM,DN"));
        panel.Row(Panel.Around(outboard, 246, 110, 66), new ControlGroup(Toggle, "ADI", "ATT,ERROR,RATE"));
        // The remaining 204 mm become three rows of 68 mm. Starting at group 0 or 2 gives the two
        // sides different controls.
        panel.Populate(new SKRect(0, 316, Width, PanelHeight), Systems.Flight, first: side + 1);

        // Measures from the edge nearest the cabin's centre, which mirrors the two panels: 118
        // becomes 582 on side -1 and stays 118 on side 1.
        float FromInboard(float mm) => side < 0 ? Width - mm : mm;
    }

    void Centre()
    {
        const float Width = 532;
        var panel = OnInstrumentPanel(0, Width, 1.3f);
        panel.Plate(panel.Face);
        // The first string is the page's title; the six that follow fill two rows of three gauges.
        panel.GaugePage(137, 176, ScreenMm, "HYD / APU", "FUEL QTY", "FUEL P", "H2O QTY", "OIL TEMP", "HYD QTY", "HYD P");
        panel.GaugePage(Width - 137, 176, ScreenMm, "OMS / MPS", "HE TANK", "N2 TANK", "PC", "PNEU", "HE REG", "MANF");
        Pages.Add(panel.Screen(Width / 2, 405, 160));

        panel.Write("CAUTION / WARNING", 88, 322, 6);
        panel.Keys(new SKRect(16, 332, 160, 496), Panel.Amber, rise: 2,
            "O2 PRESS,H2 PRESS,FUEL CELL,CELL PUMP", "CABIN ATM,O2 HEATER,MAIN BUS,AC VOLTS", "COOLANT LOOP,AV BAY,IMU,FWD RCS",
            "H2O LOOP,RATE GYRO,AIR DATA,LEFT RCS", "PAYLOAD,GPC,FCS SAT,RIGHT RCS", "BACKUP C/W,FCS CHAN,APU TEMP,HYD PRESS");
        panel.Row(Panel.Around(Width - 88, 352, 150, 66), new ControlGroup(Meter, "SURFACES", "ELEV,FLAP,RUD,SB"));
        panel.Row(Panel.Around(Width - 88, 418, 150, 66), new ControlGroup(Knob, "EVENT TIMER", "MIN,SEC"));
        panel.Row(Panel.Around(Width - 88, 482, 150, 66), new ControlGroup(Button, "ENGINE STATUS", "LEFT,CTR,RIGHT"));
    }

    /// <summary>One strip on either side of a pilot's head-up display, and half of the middle.</summary>
    void ModeKeys(int side)
    {
        float pixelsPerMm = side < 0 ? 3 : 1.2f;
        var outer = Strip(0.735f, 290);
        // These pairs, and the patch's 45 and 245, are mirror images that add up to the strip's
        // width of 290, so a new width means new numbers here.
        float alarm = side < 0 ? 112 : 178, chute = side < 0 ? 205 : 85;
        outer.Fill(Panel.Around(alarm, 29, 42, 32), Panel.Ink, 2);
        outer.Key(Panel.Around(alarm, 29, 37, 27), "MASTER ALARM", Panel.Red, rise: 7, color: new SKColor(0xFF5C1F1B));
        outer.Row(Panel.Around(chute, 29, 120, 58), new ControlGroup(Button, "DRAG CHUTE", "ARM,DPY,JETT"));
        outer.Add(Hardware.VelcroPatch(0.04f, 0.025f), side < 0 ? 45 : 245, 29);

        var inner = Strip(0.205f, 408);
        ControlGroup[] modes =
            [new(Button, "PITCH", "AUTO,CSS"), new(Button, "ROLL / YAW", "AUTO,CSS"), new(Button, "SPEEDBRAKE", "AUTO,MAN")];
        // The order of the modes is the order of ModeLamps. Both sides add to the same entry, so
        // one shape lights the bar in both pilots' keys.
        foreach (var (channel, group) in modes.Index())
        {
            float x = Inboard(66 + 60 * channel);
            inner.Row(Panel.Around(x, 29, 70, 58), group);
            // Row centres a lone group in its strip, so its two buttons lie half a pitch, 12.5 mm,
            // to either side of x. The left one is the automatic key on both sides.
            ModeLamps[channel].Automatic += LampOn(x - group.Pitch / 2);
            ModeLamps[channel].Manual += LampOn(x + group.Pitch / 2);
        }
        inner.Row(Panel.Around(Inboard(316), 29, 180, 58),
            new ControlGroup(Button, "BODY FLAP", "*AUTO,MAN"), new ControlGroup(Button, "FLIGHT CONTROL", "*PRI,BFS,TEST"));

        // Unlike FromInboard, this counts from the strip's outer end toward the centre: 66 stays
        // 66 on side -1 and becomes 342 on side 1.
        float Inboard(float mm) => side < 0 ? mm : inner.Width - mm;

        // The bar floats 0.3 mm in front of the 5 mm key cap, near the lower edge of a key that
        // spans y 23 to 43.
        Shape LampOn(float x) => Shape.Rectangle(0.014f, 0.0026f).Moved(0, 0, -0.0053f).Transformed(inner.PoseAt(x, 39.4f));

        Panel Strip(float x, float width)
        {
            var pose = Matrix4.Translation(GlareShield.KeyStrip with { X = side * x });
            var strip = Add(new Panel(pose, width, 58, pixelsPerMm, new SKColor(0xFF5E6368)));
            strip.Plate(strip.Face);
            return strip;
        }
    }
}
