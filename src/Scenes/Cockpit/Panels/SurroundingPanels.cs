/*
 * Lays out the panels around the seats and the two cue cards, giving each Panel a pose, a size in
 * millimetres and a paint density. The iterators behind Build finish painting a panel before they
 * yield it, because PanelAtlas ends a panel's recording when it collects the painting. Control
 * groups come from Systems, and Populate puts them on a whole face or on a given part of it. The
 * density also sets the relief: Full from 1 pixel per millimetre, Levers from 0.7, and Painted
 * below that.
 */
using SkiaSharp;
using static Velmora.Scenes.Cockpit.CabinShell;

namespace Velmora.Scenes.Cockpit.Panels;

/// <summary>The panels between, beside, above and behind the seats, and the cards stuck to the window posts.</summary>
static class SurroundingPanels
{
    /// <summary>
    /// Both the ground of a card and the colour of its title, which therefore looks cut out of the
    /// ink bar.
    /// </summary>
    static readonly SKColor Paper = new(0xFFCBC6B0);

    /// <summary>
    /// The spreads run the iterators at once, so the result can be walked twice and still hold the
    /// same panels.
    /// </summary>
    public static IEnumerable<Panel> Build() => [.. CentreConsole(), .. Half(-1), .. Half(1), .. Aft(), .. CueCards()];

    static IEnumerable<Panel> CentreConsole()
    {
        var keyboards = new Panel(Furniture.KeyboardDeck.Pose, 440, 240, 1.3f);
        keyboards.Plate(keyboards.Face);
        foreach (float x in (float[])[76, 364])
        {
            // The two pads span 22 to 130 and 310 to 418, which leaves the strip from 142 to 298
            // free for the switches below.
            keyboards.Keys(Panel.Around(x, 120, 108, 208), Panel.Green, rise: 7,
                "FAULT SUMM,SYS SUMM,MSG RESET,ACK", "GPC CRT,A,B,C", "I/O RESET,D,E,F", "ITEM,1,2,3", "EXEC,4,5,6", "OPS,7,8,9",
                "SPEC,-,0,+", "RESUME,CLEAR,.,PRO");
        }
        keyboards.Populate(new SKRect(142, 12, 298, 228), Systems.Flight, first: 4);
        yield return keyboards;

        var deck = new Panel(Furniture.ConsoleDeck.Pose, 440, 740, 1.1f);
        // The plate takes the top 150 mm, and the groups start exactly where it ends.
        deck.Plate(new SKRect(0, 0, 440, 150));
        deck.Write("ORBITAL AUTOPILOT", 220, 16, 7);
        deck.Keys(new SKRect(24, 30, 204, 132), Panel.Green, rise: 6,
            "*A,B,AUTO,INRTL,LVLH,FREE", "X,Y,LOW Z,HIGH Z,PRI,ALT", "NORM,NORM,*NORM,PULSE,PULSE,VERN");
        deck.Keys(new SKRect(236, 30, 416, 132), Panel.Green, rise: 6,
            "ROLL,PITCH,YAW", "*DISC RATE,*DISC RATE,*DISC RATE", "PULSE,PULSE,PULSE");
        yield return deck.Populate(new SKRect(0, 150, 440, 740), [.. Systems.Flight, .. Systems.Avionics], first: 6);
    }

    static IEnumerable<Panel> Half(int side)
    {
        // The left side (-1) gets 1.1 and so full relief, while 0.65 on the right falls below 0.7
        // and is only painted. More density also takes more of the atlas, which throws when it is
        // full.
        float detail = side < 0 ? 1.1f : 0.65f;
        var systems = side < 0 ? Systems.LifeSupport : Systems.Power;
        // Multiplying by side mirrors the offsets, so the first console panel is at +0.245 on the
        // left and at -0.245 on the right.
        yield return new Panel(Furniture.SideConsole(side).At(side * -0.245f, 0), 480, 340, detail).Populate(systems);
        yield return new Panel(Furniture.SideConsole(side).At(side * 0.245f, 0), 480, 340, detail).Populate(systems, first: 5);

        yield return new Panel(Wall(Cove, Front, side).At(side * 0.02f, 0), 480, 300, detail)
            .Populate(Systems.Avionics, first: side + 3);
        yield return new Panel(Wall(Cove, Quarter, side).At(0, -0.01f), 330, 210, detail)
            .Populate(Systems.Avionics, first: side + 9);
        yield return new Panel(Wall(Cove, Side, side).At(side * 0.02f, 0), 340, 270, detail).Populate(systems, first: 2);
        // Half of 540 mm is 0.27 m, so a centre at 0.275 leaves 5 mm to the middle line and 10 mm
        // between the left and right panels. The wider pair behind keeps the same gap with 0.325
        // and 0.33.
        yield return new Panel(Overhead(side * 0.275f, -0.14f), 540, 540, 0.8f).Populate(Systems.Avionics, first: side + 1);
        yield return new Panel(Overhead(side * 0.33f, -0.7f), 650, 540, 0.55f).Populate(Systems.Breakers, first: side + 1);

        yield return new Panel(Wall(WindowBand, AftSide, side).At(0, 0), 1100, 470, 0.45f)
            .Populate([.. systems, .. Systems.Breakers]);
        yield return new Panel(Wall(Cove, AftSide, side).At(0, 0), 800, 210, 0.45f).Populate(Systems.Breakers);
    }

    static IEnumerable<Panel> Aft()
    {
        yield return new Panel(Furniture.AftConsole.Pose, 1900, 400, 0.4f).Populate([.. Systems.Avionics, .. Systems.Power]);

        var station = new Panel(Wall(WindowBand, Rear).Pose, 1900, 500, 0.4f);
        station.Populate(new SKRect(0, 0, 600, 500), Systems.Power).Populate(new SKRect(1300, 0, 1900, 500), Systems.LifeSupport);
        // The middle runs from 600 to 1300, and its two gauge pages stand 140 mm either side of
        // its centre at 950.
        station.Plate(new SKRect(600, 0, 1300, 300));
        station.GaugePage(810, 140, 200, "PAYLOAD BAY", "PORT", "STBD", "LATCH", "MOTOR", "TEMP", "LIGHTS");
        station.GaugePage(1090, 140, 200, "CRYO", "O2 QTY", "O2 P", "O2 T", "H2 QTY", "H2 P", "H2 T");
        yield return station.Populate(new SKRect(600, 300, 1300, 500), Systems.Flight);
    }

    static IEnumerable<Panel> CueCards()
    {
        yield return Card(Wall(WindowBand, Front).At(0.35f, -0.02f, turn: 4), 74, 140, "FINAL APPROACH",
            "15K|GLIDESLOPE 20°", "10K|300 KEAS", "3K|SPEEDBRAKE SET", "2K|ARM GEAR", "1800|PREFLARE",
            "300|GEAR DOWN", "70|FINAL FLARE",
            "TD|195 - 205 KEAS", "195|CHUTE", "185|DEROTATE", "55|JETTISON");
        yield return Card(Wall(WindowBand, Front, side: 1).At(-0.348f, 0, turn: -4), 74, 100, "LIMITS",
            "350|KEAS", "322|GEAR DOWN", "225|KT TYRES", "2.5|G", "6|FT/S SINK", "8|°/S NOSE");
    }

    /// <param name="lines">A figure and what it means, with a bar between them.</param>
    static Panel Card(Matrix4 pose, float width, float height, string title, params string[] lines)
    {
        var card = new Panel(pose, width, height, 2.6f, Paper);
        // The 20 mm are 16 above the first row and 4 below the last. Eleven lines on a 140 mm card
        // give a pitch of 10.9, the first text at 21.5 and the last rule at 136, where the upright
        // line ends too.
        float pitch = (height - 20) / lines.Length;
        card.Fill(new SKRect(3, 3, width - 3, 14), Panel.Ink);
        card.Write(title, width / 2, 8.5f, 6.5f, Paper);
        card.Line(22, 14, 22, height - 4, Panel.Ink, 0.4f);
        foreach (var (index, line) in lines.Index())
        {
            float y = 16 + (index + 0.5f) * pitch;
            // Each line needs its bar, since the second half is read without a check. Figures end
            // 2 mm left of the upright line, and meanings start 2.5 mm right of it.
            card.Write(line.Split('|')[0], 20, y, 5.6f, Panel.Ink, SKTextAlign.Right);
            card.Write(line.Split('|')[1], 24.5f, y, 5.4f, Panel.Ink, SKTextAlign.Left);
            card.Line(3, y + pitch / 2, width - 3, y + pitch / 2, Panel.Ink, 0.25f);
        }
        return card;
    }

    /// <summary>On the ceiling, to be read with the head tipped back.</summary>
    static Matrix4 Overhead(float x, float z) =>
        Matrix4.Pose(new(x, CeilingY - 0.012f, z), Quaternion.Euler(-90, 0, 0), Vector3.One);
}
