/*
 * Defines the same set of camera views for three landing sites. A Site holds what differs between
 * them, its runway, sunset and a view of its buildings, and derives each AirfieldView from that
 * when asked; the Shot methods only pick a view and show it on the host. Positions are in metres
 * in a frame laid along the runway, with y up and z growing in the direction of landing.
 */
using Velmora.Engine.Desktop;
using Velmora.Scenes.Sites;

namespace Velmora.Workbench.Shots;

/// <summary>Each landing site, from overhead down to the wheels and from day into night.</summary>
static class AirfieldShots
{
    /// <summary>
    /// The last two vectors serve only the Buildings view; the other views use the same offsets at
    /// every site.
    /// </summary>
    static readonly Site Edwards = new("EAFB22L", Sunset: new(2, 55), new(700, 90, -1500), new(1850, 20, -500));
    static readonly Site WhiteSands = new("WSSH35", Sunset: new(2, 5), new(-250, 25, -700), new(-560, 8, -380));
    static readonly Site Kennedy = new("KSC33", Sunset: new(0, 19), new(1500, 190, -5900), new(2200, 60, -4800));

    [Shot("eafb-above")] static void EdwardsAbove(OffscreenHost host) => Edwards.Above.Show(host);
    [Shot("eafb-cone")] static void EdwardsCone(OffscreenHost host) => Edwards.Cone.Show(host);
    [Shot("eafb-final")] static void EdwardsFinal(OffscreenHost host) => Edwards.Final.Show(host);
    [Shot("eafb-flare")] static void EdwardsFlare(OffscreenHost host) => Edwards.Flare.Show(host);
    [Shot("eafb-threshold")] static void EdwardsThreshold(OffscreenHost host) => Edwards.Threshold.Show(host);
    [Shot("eafb-dusk")] static void EdwardsDusk(OffscreenHost host) => Edwards.Dusk.Show(host);
    [Shot("eafb-night")] static void EdwardsNight(OffscreenHost host) => Edwards.Night.Show(host);
    [Shot("eafb-buildings")] static void EdwardsBuildings(OffscreenHost host) => Edwards.Buildings.Show(host);

    [Shot("wssh-above")] static void WhiteSandsAbove(OffscreenHost host) => WhiteSands.Above.Show(host);
    [Shot("wssh-cone")] static void WhiteSandsCone(OffscreenHost host) => WhiteSands.Cone.Show(host);
    [Shot("wssh-final")] static void WhiteSandsFinal(OffscreenHost host) => WhiteSands.Final.Show(host);
    [Shot("wssh-flare")] static void WhiteSandsFlare(OffscreenHost host) => WhiteSands.Flare.Show(host);
    [Shot("wssh-threshold")] static void WhiteSandsThreshold(OffscreenHost host) => WhiteSands.Threshold.Show(host);
    [Shot("wssh-dusk")] static void WhiteSandsDusk(OffscreenHost host) => WhiteSands.Dusk.Show(host);
    [Shot("wssh-night")] static void WhiteSandsNight(OffscreenHost host) => WhiteSands.Night.Show(host);
    [Shot("wssh-buildings")] static void WhiteSandsBuildings(OffscreenHost host) => WhiteSands.Buildings.Show(host);

    [Shot("ksc-above")] static void KennedyAbove(OffscreenHost host) => Kennedy.Above.Show(host);
    [Shot("ksc-cone")] static void KennedyCone(OffscreenHost host) => Kennedy.Cone.Show(host);
    [Shot("ksc-final")] static void KennedyFinal(OffscreenHost host) => Kennedy.Final.Show(host);
    [Shot("ksc-flare")] static void KennedyFlare(OffscreenHost host) => Kennedy.Flare.Show(host);
    [Shot("ksc-threshold")] static void KennedyThreshold(OffscreenHost host) => Kennedy.Threshold.Show(host);
    [Shot("ksc-dusk")] static void KennedyDusk(OffscreenHost host) => Kennedy.Dusk.Show(host);
    [Shot("ksc-night")] static void KennedyNight(OffscreenHost host) => Kennedy.Night.Show(host);
    [Shot("ksc-buildings")] static void KennedyBuildings(OffscreenHost host) => Kennedy.Buildings.Show(host);

    /// <param name="Sunset">Universal time, in late August.</param>
    /// <param name="Lookout">A place from which to see the <paramref name="Landmark"/>.</param>
    sealed record Site(string Runway, TimeOnly Sunset, Vector3 Lookout, Vector3 Landmark)
    {
        /// <summary>
        /// Together these set the field of view of Above: 2 x atan(75,000 / 70,000), about 94
        /// degrees. Changing one alone changes the angle, not just the height or the span.
        /// </summary>
        const float AboveHeight = 70_000, AboveSpan = 150_000;

        /// <summary>
        /// Final is built from AimPoint, while Flare, Threshold and Dusk look at Touchdown, 3048 m
        /// further along, so moving either shifts several shots.
        /// </summary>
        static readonly Vector3 AimPoint = new(0, 0, -4572), Touchdown = new(0, 0, -1524);

        /// <summary>
        /// The date is the universal one, so a sunset at 2:55 on the 27th is still the evening of
        /// the 26th at the site.
        /// </summary>
        DateTime Evening => new DateOnly(2000, 8, 27).ToDateTime(Sunset, DateTimeKind.Utc);
        /// <summary>
        /// May fall on the day before: a sunset at 0:19 gives 20:19 on the 26th.
        /// </summary>
        DateTime Afternoon => Evening.AddHours(-4);

        /// <summary>North up, and 150 km from top to bottom.</summary>
        public AirfieldView Above => new(Runway, new(0, AboveHeight, 0), North * 100, Evening.AddHours(-9.7))
        {
            FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(AboveSpan / 2 / AboveHeight)),
        };

        public AirfieldView Cone => new(Runway, new(-11_000, 9500, -19_000), new(0, 0, 2000), Afternoon);
        /// <summary>
        /// The eye is 2000 m up and 5495 m short of the aim point, on a slope of 20 degrees, since
        /// atan(2000 / 5495) is 20. Change both numbers together to stay on it.
        /// </summary>
        public AirfieldView Final => new(Runway, AimPoint + new Vector3(0, 2000, -5495), new(0, 0, -3300), Afternoon);
        /// <summary>
        /// 2176 m short of Touchdown and 110 m up, so the view looks down by about 3 degrees.
        /// </summary>
        public AirfieldView Flare => new(Runway, new(0, 110, -3700), Touchdown, Afternoon);
        public AirfieldView Threshold => new(Runway, new(0, 14, -2330), Touchdown, Afternoon);
        /// <summary>
        /// Replaces the eye, target and time, so moving Final's camera does not move this one.
        /// </summary>
        public AirfieldView Dusk => Final with { Eye = new(0, 520, -6000), Target = Touchdown, Time = Evening.AddMinutes(8) };
        /// <summary>
        /// Keeps Flare's eye and target, so the two differ only in time and move together.
        /// </summary>
        public AirfieldView Night => Flare with { Time = Evening.AddHours(3) };
        public AirfieldView Buildings => new(Runway, Lookout, Landmark, Afternoon);

        /// <summary>
        /// Turns the runway's forward direction back by its heading, which gives north in the
        /// runway's frame; at heading 0 the two are the same.
        /// </summary>
        Vector3 North => Quaternion.Euler(0, -LandingSites.HeadingOf(Flying.FlightPlan.IdOf(Runway)), 0) * Vector3.Forward;
    }
}
