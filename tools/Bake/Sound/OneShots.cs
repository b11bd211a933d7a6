namespace Velmora.Bake.Sound;

/// <summary>The sounds of single events. They play at full volume beside the radio, so they peak well below full scale.</summary>
static class OneShots
{
    /// <summary>
    /// Seconds into their clips: the legs lock; the chute's canopy is pulled out and fills, and later opens fully.
    /// </summary>
    const double GearLocks = 1.87, NoseGearLocks = 1.45, CanopyOut = 1, CanopyFull = 2, ReefingCut = 5.5;

    static readonly Reverb Cabin = new(Size: 0.12, Seconds: 0.3, Damping: 2500, Wet: 0.45);
    static readonly Reverb Airfield = new(Size: 1.2, Seconds: 1.4, Damping: 2200, Wet: 0.25);

    public static Track GearInside(Foley foley) => Cabin.Around(Gear(foley).LowPass(1300)).Saturated(7).AtPeak(-7);

    public static Track GearOutside(Foley foley) => new Track(Gear(foley)).Saturated(7).AtPeak(-7);

    /// <summary>Heard inside: mostly the blow through the airframe.</summary>
    public static Track MainSqueak(Foley foley) => Cabin.Around(Signal.Silence(0.5)
        .Layer(0, foley.Thump(46, 0.08))
        .Layer(-7, Screech(foley, 760).LowPass(2200))
        .Layer(-17, foley.Crackle(0.4, 220, 1100).Burst(0.01, 0.1), at: 0.02)).Saturated(6).AtPeak(-6);

    /// <summary>Heard outside, for every wheel.</summary>
    public static Track NoseSqueak(Foley foley) =>
        new Track(Screech(foley, 1080).Layer(-17, foley.Thump(70, 0.05))).Saturated(4).AtPeak(-7);

    public static Track ChuteOutside(Foley foley) => Airfield.Around(Chute(foley)).Saturated(8).AtPeak(-6);

    public static Track ChuteInside(Foley foley) => Cabin.Around(Chute(foley).LowPass(520)).Saturated(8).AtPeak(-8);

    /// <summary>The riser is let go, whips away, and the canopy collapses.</summary>
    public static Track Jettison(Foley foley) => Airfield.Around(Signal.Silence(2.6)
        .Layer(-2, foley.Clank(410, 0.07))
        .Layer(-2, foley.Bang(95))
        .Layer(-9, foley.Noise(0.6).BandPass(time => 2200 * Math.Exp(-3 * time), 2.5).Fade(0.06, 0.5), at: 0.03)
        .Layer(-13, foley.Flapping(1.8, time => 13 - 5 * time).Fade(0.15, 1.6), at: 0.15)).Saturated(8).AtPeak(-8);

    /// <summary>Two alternating notes with low partials, which the listener's filter lets through from afar.</summary>
    public static Track Alarm(Foley foley)
    {
        const double note = 0.21;
        Signal alarm = Signal.Silence(0.95);
        for (int i = 0; i < 4; i++)
        {
            double hertz = i % 2 == 0 ? 375 : 281;
            alarm.Add(Signal.Tone(note, _ => hertz, 1, 0.45, 0.5, 0.15, 0.18, 0.04).Fade(0.012, 0.04), at: i * note);
        }
        return Cabin.Around(alarm).AtPeak(-11);
    }

    /// <summary>What the ground hears of a crash: three cracks of static, and a carrier that dies.</summary>
    public static Track LostSignal(Foley foley)
    {
        Signal radio = Signal.Silence(1.8).Layer(-17, foley.Noise(1.7).Shape(foley.Flutter(23, 0.8)).Fade(0.01, 1.1));
        foreach (double at in (double[])[0, 0.23, 0.55])
            radio.Layer(0, foley.Crackle(0.16, 1400, 1200).Burst(0.001, 0.06), at).Layer(-4, foley.Thump(210, 0.02), at);
        return new Track(radio.HighPass(300).LowPass(3000).LowPass(3000)).Saturated(14).AtPeak(-1.5);
    }

    /// <summary>The blast, tearing structure, and wreckage falling.</summary>
    public static Track Explosion(Foley foley) => Airfield.Around(Signal.Silence(4)
        .Layer(0, foley.Thump(38, 0.3))
        .Layer(0, foley.Bang(70))
        .Layer(-3, foley.Noise(3.4).BandPass(time => 70 + 900 * Math.Exp(-3 * time), 0.6).LowPass(2500).Burst(0.005, 0.8))
        .Layer(-19, foley.Crackle(3, 90, 1500).Burst(0.3, 0.9), at: 0.2)
        .Layer(-14, foley.Clank(170, 0.2), at: 0.7)).Saturated(10).AtPeak(-1.5);

    /// <summary>A small, well-made switch.</summary>
    public static Track Click(Foley foley) => new Track(Signal.Silence(0.08)
        .Ring(0, 1850, 0.004, 0.6).Ring(0, 3100, 0.002, 0.3).Ring(0, 520, 0.008, 0.5).Ring(0.022, 2300, 0.003, 0.2)
        .Layer(-22, foley.Noise(0.01).BandPass(4000, 1).Burst(0.0003, 0.002))).AtPeak(-16);

    /// <summary>The uplocks let go, the doors catch the air, the actuators run, and the legs lock.</summary>
    static Signal Gear(Foley foley) => Signal.Silence(2.25)
        .Layer(-5, foley.Clank(240, 0.06))
        .Layer(-4, foley.Thump(72, 0.06))
        .Layer(-10, foley.Clank(310, 0.05), at: 0.09)
        .Layer(-15, foley.Gusting(2, 190, 0.8, 12, 0.6).Fade(0.5, 0.5), at: 0.1)
        .Layer(-22, Signal.Tone(1.8, time => 150 + 70 * Math.Sqrt(time), 1, 0.8, 0.9, 0.3, 0.45, 0.2, 0.15)
            .Shape(foley.Flutter(28, 0.35)).Fade(0.2, 0.06), at: 0.1)
        .Layer(-27, foley.Noise(1.75).BandPass(3000, 1.5).Fade(0.1, 0.3), at: 0.12)
        .Layer(-7, foley.Thump(80, 0.05), at: NoseGearLocks)
        .Layer(-12, foley.Clank(280, 0.05), at: NoseGearLocks)
        .Layer(0, foley.Thump(54, 0.06), at: GearLocks)
        .Layer(-5, foley.Clank(185, 0.05), at: GearLocks)
        .Fade(0.0005, 0.05);

    /// <summary>Rubber sticking and slipping while a wheel spins up.</summary>
    static Signal Screech(Foley foley, double hertz)
    {
        const double seconds = 0.5;
        Func<double, double> slip = foley.Flutter(85, 0.035);
        return Signal.Tone(seconds, Pitch, 1, 0.55, 0.3, 0.12).Shape(foley.Flutter(130, 0.55))
            .Layer(-10, Signal.Tone(seconds, time => 1.19 * Pitch(time), 1, 0.3).Shape(foley.Flutter(60, 0.9)))
            .Layer(-7, foley.Noise(seconds).BandPass(time => 1.4 * Pitch(time), 1.6).LowPass(6000))
            .Burst(0.012, 0.17);

        double Pitch(double time) => hertz * (1.12 - 0.55 * time) * slip(time);
    }

    /// <summary>The mortar fires, the lines run out, and the canopy fills in two stages.</summary>
    static Signal Chute(Foley foley) => Signal.Silence(8)
        .Layer(-1, foley.Bang(68))
        .Layer(-17, foley.Noise(1.1).BandPass(time => 700 + 1500 * time, 2).Shape(foley.Flutter(45, 0.6)).Fade(0.5, 0.2), at: 0.1)
        .Layer(-9, foley.Flapping(1.3, time => 24 - 9 * time).Fade(0.5, 0.35), at: CanopyOut - 0.2)
        .Layer(-7, foley.Gusting(1.2, 110, 0.8, 10, 0.4).Fade(0.85, 0.35), at: CanopyOut)
        .Layer(0, foley.Thump(44, 0.13), at: CanopyFull - 0.12)
        .Layer(-18, foley.Flapping(5.6, time => 14 - time).Fade(0.2, 4.5), at: CanopyFull - 0.1)
        .Layer(-14, foley.Gusting(1.4, 90, 0.8, 8, 0.4).Fade(0.7, 0.7), at: ReefingCut)
        .Layer(-9, foley.Thump(40, 0.14), at: ReefingCut + 0.75);
}
