/*
 * Builds two parts of the orbit display: a panel of figures, shown only while its flag is set, and
 * a bar with the time scale and the thruster switch. The bar has no condition of its own and
 * relies on the caller's.
 */
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>The read-out and the bar of an orbit flight.</summary>
public static class OrbitOverlay
{
    static readonly TextStyle LineStyle = new(36, EvenDigits: true);

    public static void Build(SceneObject area)
    {
        Readout(area.While(display.displayOrbitInfo));

        SceneObject bar = area.Plate("Orbit bar", Anchor.Bottom, 660, FlightOverlays.BarHeight, y: FlightOverlays.Edge);
        // The 200 kept free at the right holds the words, which reach 194 from the edge, and the
        // switch.
        SceneObject speeds = bar.Child("Time").Layout.Fill(right: 200).Owner;
        speeds.Segments(speeds, game.orbitTimeScale);
        bar.Words("Orbiter.orbitRcsContol", Control, Primary, Anchor.Right).At(Anchor.Right, 110, 32, -84);
        Rows.Switch(bar.Area("Thrusters"), game.orbiter.orbitRcsContol).At(Anchor.Right, 56, 32, -14);
    }

    /// <summary>Laid out at double size, since the component halves it.</summary>
    static void Readout(SceneObject area)
    {
        SceneObject panel = area.Child("Orbit information");
        // Halving happens about the pivot, so the panel stays in its corner with margins at full
        // size, and 680 by 340 ends as 340 by 170.
        panel.Layout.Pivot = Anchor.TopLeft;
        panel.Layout.Pin(Anchor.TopLeft, new(680, 340), new(FlightOverlays.Edge, -FlightOverlays.Edge));
        panel.Picture("Plate", VectorSprite.Rounded(2 * Corner), Glass);
        panel.Add(new OrbitInfo
        {
            time = panel.Readout(LineStyle with { Size = 52, Weight = FontWeight.Medium }, Primary)
                .Along(Anchor.Top, 76, 32, 40, 40),
            latitude = panel.Readout(LineStyle, Primary).Along(Anchor.Top, 56, 120, 40, 360),
            longitude = panel.Readout(LineStyle, Primary).Along(Anchor.Top, 56, 120, 320, 40),
            altitude = panel.Readout(LineStyle, Haze(0.9f)).Along(Anchor.Top, 56, 188, 40, 40),
            speed = panel.Readout(LineStyle, Haze(0.9f)).Along(Anchor.Top, 56, 244, 40, 40),
        });
    }
}
