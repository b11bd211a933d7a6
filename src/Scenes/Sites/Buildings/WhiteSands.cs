/*
 * Puts the strip's huts, tank and mast on the estate as one solid group, then adds distance boards
 * and a convoy without shadow casters or colliders.
 */
using static Velmora.Scenes.Sites.Buildings.Architecture;

namespace Velmora.Scenes.Sites.Buildings;

/// <summary>The few huts of the gypsum strip, in the frame of runway 35.</summary>
static class WhiteSands
{
    public static void Build(Estate estate)
    {
#pragma warning disable format
        // Negative first numbers lie left of the centreline. Surroundings has a warning lamp above
        // the mast at (-700, -240), so move both together.
        estate.AddSolid("Operations",
            new(ControlTower(19),          -500, -270),
            new(Offices(32, 1, 12, Sand),  -570, -270),
            new(Hangar(28, 11, 36, Grey),  -670, -380, -90),
            new(Shed(12, 4.5f, 26, Sand),  -600, -495,  90),
            new(Shed(9, 3.5f, 18, White),  -540, -495,  90),
            new(Tank(5, 7),                -680, -470),
            new(Lattice(2.5f, 30, 10, 0.09f).Colored(Color.Hex(0xC8502A)), -700, -240));
#pragma warning restore format
        estate.Add("Beside the runway", [.. DistanceBoards(), .. Convoy(-220, -460)]);
    }
}
