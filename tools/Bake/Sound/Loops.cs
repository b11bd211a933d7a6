namespace Velmora.Bake.Sound;

/// <summary>
/// The continuous sounds. Their levels leave the radio, which plays at half volume, well above the cabin, and most of their
/// weight lies below its band.
/// </summary>
static class Loops
{
    const double Seconds = 12, Drawn = Seconds + Signal.LoopOverlap;

    /// <summary>The roar, rush and hiss of the airflow, with two edges whistling.</summary>
    public static Track OutsideWind(Foley foley) => Track.Stereo(() => Signal.Silence(Drawn)
        .Layer(-3, foley.Gusting(Drawn, 70, 0.9, 7, 0.6))
        .Layer(0, foley.Gusting(Drawn, 230, 0.8, 1.7, 0.35))
        .Layer(-3, foley.Gusting(Drawn, 650, 0.9, 0.8, 0.45))
        .Layer(-12, foley.Gusting(Drawn, 2300, 0.7, 1.1, 0.5))
        .Layer(-15, foley.Gusting(Drawn, 880, 22, 0.45, 0.55))
        .Layer(-21, foley.Gusting(Drawn, 1430, 28, 0.6, 0.6))
        .Looped()).AtRms(-18.5);

    /// <summary>The airflow through the hull, which booms at its own resonances.</summary>
    public static Track CabinWind(Foley foley) => Track.Stereo(() => Signal.Silence(Drawn)
        .Layer(-1, foley.Gusting(Drawn, 62, 1.5, 6, 0.6))
        .Layer(0, foley.Gusting(Drawn, 170, 0.8, 1.3, 0.3))
        .Layer(-6, foley.Noise(Drawn).BandPass(118, 9).LowPass(400))
        .Layer(-9, foley.Noise(Drawn).BandPass(263, 11).LowPass(800))
        .Layer(-5, foley.Gusting(Drawn, 520, 0.8, 0.6, 0.4))
        .Layer(-17, foley.Gusting(Drawn, 1900, 0.8, 0.9, 0.4))
        .Looped()).AtRms(-17.5);

    /// <summary>
    /// Ducted air, two fans slowly beating, and the 400 Hz supply. Each tone fits the loop a whole number of times.
    /// </summary>
    public static Track FlightDeck(Foley foley) => Track.Stereo(() => Signal.Silence(Drawn)
        .Layer(0, foley.Gusting(Drawn, 130, 0.7, 0.5, 0.08))
        .Layer(-7, foley.Gusting(Drawn, 600, 0.6, 0.4, 0.08))
        .Layer(-19, foley.Noise(Drawn).BandPass(3200, 0.7).LowPass(6000))
        .Looped()
        .Layer(-9, Signal.Tone(Seconds, _ => 93, 1, 0.55, 0.25, 0.1))
        .Layer(-18, Signal.Tone(Seconds, _ => 93.25, 1, 0.4, 0.3))
        .Layer(-19, Signal.Tone(Seconds, _ => 400, 1, 0.2, 0.3, 0, 0.08))).AtRms(-32);

    public static Track MainRumble(Foley foley) => Rumble(foley, hertz: 48, rattle: -24).AtRms(-22);

    /// <summary>The nose wheels run right under the flight deck, and shake what is loose in it.</summary>
    public static Track NoseRumble(Foley foley) => Rumble(foley, hertz: 66, rattle: -15).AtRms(-21);

    /// <summary>Tyres on grooved concrete, crossing a slab joint every 22.86 m at 67 m/s.</summary>
    static Track Rumble(Foley foley, double hertz, double rattle)
    {
        const int jointsPerLoop = 35;
        Signal joints = Signal.Silence(Drawn);
        Func<double, double> strength = foley.Flutter(3, 0.5);
        for (int joint = 0; joint < jointsPerLoop; joint++)
            joints.Add(foley.Thump(hertz, 0.04), strength(joint), at: joint * Seconds / jointsPerLoop);

        return Track.Stereo(() => Signal.Silence(Drawn)
            .Layer(0, foley.Gusting(Drawn, hertz, 1.2, 16, 0.5))
            .Layer(-2, foley.Gusting(Drawn, 2.6 * hertz, 1, 11, 0.5))
            .Layer(-12, foley.Gusting(Drawn, 7 * hertz, 5, 2, 0.25))
            .Layer(rattle, foley.Crackle(Drawn, 70, 1300).Shape(foley.Flutter(4, 0.8)))
            .Looped()
            .Layer(-3, joints.Wrapped(Seconds)));
    }
}
