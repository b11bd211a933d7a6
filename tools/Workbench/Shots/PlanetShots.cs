/*
 * Looks at the planet from fixed places at fixed moments of August 2000. Each shot fills in a
 * PlanetView and calls its Show, which builds the scene and waits for the textures. Heights fall
 * from 7,000 km to 1.5 km, which also takes the shots through the different quality levels that
 * PlanetView picks by altitude.
 */
using Velmora.Engine.Desktop;

namespace Velmora.Workbench.Shots;

/// <summary>The planet and its sky, from the title's distance down to the ground.</summary>
static class PlanetShots
{
    [Shot("globe")]
    static void Globe(OffscreenHost host) =>
        new PlanetView(34, -100, 7_000_000, August(27, 20, 0)) { Pitch = 90, FieldOfView = 62 }.Show(host);

    [Shot("orbit-day")]
    static void OrbitByDay(OffscreenHost host) =>
        new PlanetView(21.5, -80.5, 400_000, August(27, 15, 0)) { Pitch = 34 }.Show(host);

    [Shot("orbit-terminator")]
    static void Terminator(OffscreenHost host) =>
        new PlanetView(39, -121, 400_000, August(28, 3, 25)) { Heading = -25, Pitch = 28 }.Show(host);

    [Shot("orbit-night")]
    static void OrbitByNight(OffscreenHost host) =>
        new PlanetView(32, -77, 400_000, August(27, 4, 0)) { Pitch = 28 }.Show(host);

    [Shot("sky-noon")]
    static void Noon(OffscreenHost host) =>
        new PlanetView(35.0, -117.7, 4000, August(27, 20, 0)) { Heading = 238, Pitch = 4 }.Show(host);

    /// <summary>
    /// Universal time is already on the next day: at 80.6 degrees west the sun is about 5 h 22 min
    /// behind, so 0:24 on the 28th is about 19:02 on the 27th there.
    /// </summary>
    [Shot("sky-sunset")]
    static void Sunset(OffscreenHost host) =>
        new PlanetView(28.56, -80.6, 1500, August(28, 0, 24)) { Heading = 270, Pitch = -4 }.Show(host);

    /// <summary>Orion rises in the east.</summary>
    [Shot("sky-night")]
    static void Night(OffscreenHost host) =>
        new PlanetView(28.6, -80.92, 1800, August(25, 8, 40)) { Heading = 92, Pitch = -9 }.Show(host);

    static DateTime August(int day, int hour, int minute) => new(2000, 8, day, hour, minute, 0, DateTimeKind.Utc);
}
