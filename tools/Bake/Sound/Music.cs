namespace Velmora.Bake.Sound;

/// <summary>The three pieces. They share the key of D and the title's rising figure, so that one can fade into another.</summary>
static class Music
{
    const int BeatsPerBar = 4;

#pragma warning disable format
    /// <summary>Two bars to a title card. It climbs through B flat and C to arrive on D with the last card.</summary>
    static readonly Bar[] Title =
    [   //  seconds, loudness, chord from the bass up, melody in beats, notes of ripple
        new( 3, 0.25, "D2  A3  D4  A4",         ""),
        new( 5, 0.38, "D2  A3  D4  E4  F#4",    "A4:1 D5:1 E5:2"),
        new( 5, 0.40, "C#2 A3  C#4 E4  A4",     "-:1 A4:1 E5:1 F#5:1"),
        new( 5, 0.44, "B1  A3  D4  F#4 B4",     "D5:3 C#5:1"),
        new( 5, 0.46, "G1  B3  D4  F#4 A4",     "B4:4"),
        new( 5, 0.52, "F#2 A3  D4  E4  A4",     "A4:1 D5:1 E5:1 F#5:1",     4),
        new( 5, 0.56, "E2  G3  B3  D4  F#4",    "G5:2 F#5:1 D5:1",          4),
        new( 5, 0.62, "G2  G3  B3  D4  A4",     "B4:1 D5:1 A5:2",           8),
        new( 5, 0.66, "A2  A3  D4  E4  A4",     "G5:1 F#5:1 E5:2",          8),
        new( 5, 0.74, "B1  F#3 B3  D4  F#4 A4", "F#5:1 A5:1 B5:2",          8),
        new( 5, 0.80, "G1  G3  B3  D4  F#4 B4", "A5:1.5 F#5:0.5 D5:2",      8),
        new( 6, 0.88, "Bb1 F3  Bb3 D4  F4  A4", "D5:1 F5:1 A5:2",           12),
        new( 6, 0.95, "C2  G3  C4  E4  G4  D5", "E5:1 G5:1 C6:1 B5:1",      12),
        new( 9, 1.00, "D2  A3  D4  F#4 A4  E5", "A5:1.5 D6:2.5",            8),
        new(10, 0.50, "D2  B3  D4  G4  A4",     ""),
    ];

    /// <summary>What the title settles into while it waits for the player.</summary>
    static readonly Bar[] Afterglow =
    [
        new(15, 0.28, "D2  A3  E4  F#4",        "-:1 A4:0.5 D5:0.5 E5:2"),
        new(15, 0.26, "D2  B3  D4  G4",         ""),
        new(15, 0.26, "B1  A3  D4  F#4",        "-:2 F#5:0.5 D5:1.5"),
        new(15, 0.24, "G1  A3  B3  F#4",        ""),
    ];

    static readonly Bar[] MenuBars =
    [
        new( 8, 0.54, "D2  A3  C#4 E4  F#4",    "F#4:1 A4:0.5 D5:0.5 E5:2", 4),
        new( 8, 0.48, "B1  A3  C#4 D4  F#4",    "F#5:3 C#5:1",              4),
        new( 8, 0.52, "G1  A3  B3  D4  F#4",    "D5:1 B4:3",                4),
        new( 8, 0.48, "A1  A3  B3  D4  E4",     "",                         8),
        new( 8, 0.52, "F#2 A3  D4  E4  A4",     "-:1 A4:0.5 D5:0.5 F#5:2",  4),
        new( 8, 0.56, "G2  B3  D4  F#4 A4",     "A5:2 G5:0.5 F#5:1.5",      4),
        new( 8, 0.54, "E2  G3  B3  D4  F#4",    "E5:3 D5:1",                8),
        new( 8, 0.50, "A1  A3  C#4 E4  B4",     "C#5:4",                    4),
        new( 8, 0.58, "B1  F#3 B3  D4  A4",     "-:1 B4:0.5 D5:0.5 F#5:2",  8),
        new( 8, 0.56, "F#2 A3  C#4 E4  A4",     "E5:2 C#5:2",               8),
        new( 8, 0.52, "G2  G3  B3  D4  F#4",    "D5:1.5 B4:0.5 A4:2",       4),
        new( 8, 0.52, "A1  G3  A3  D4  E4",     "-:2 E4:1 G4:1",            8),
    ];

    /// <summary>Weightless: slow Lydian chords, and single notes far apart.</summary>
    static readonly Bar[] OrbitBars =
    [
        new(12, 0.50, "D2  A3  E4  F#4 C#5",    "-:1 A5:0.5 D6:0.5 E6:2"),
        new(12, 0.55, "D2  B3  E4  G#4 B4",     "-:1.5 B5:1 G#5:1.5"),
        new(12, 0.50, "B1  A3  D4  F#4 C#5",    "-:1 F#5:3",                3),
        new(12, 0.60, "G1  B3  D4  F#4 C#5",    "-:0.5 A5:1 B5:0.5 F#5:2"),
        new(12, 0.52, "F#2 A3  C#4 E4  A4",     "-:2 E5:2",                 3),
        new(12, 0.68, "Bb1 A3  D4  F4  C5",     "-:1 F5:0.5 A5:0.5 E6:2",   6),
        new(12, 0.72, "C2  G3  D4  E4  B4",     "D6:1.5 B5:1 G5:1.5",       6),
        new(12, 0.60, "D2  A3  D4  F#4 A4",     "A5:4",                     3),
        new(12, 0.50, "G1  A3  D4  F#4 B4",     "-:2 D5:0.5 E5:1.5"),
        new(12, 0.44, "A1  A3  D4  E4  B4",     ""),
    ];
#pragma warning restore format

    /// <summary>It outlasts the title, which holds the clip to its own clock for 200 s.</summary>
    public static Track Intro() => Perform([.. Title, .. Afterglow, .. Afterglow]).Finish().AtPeak(-2);

    public static Track Menu() => Perform(MenuBars).FinishAsLoop().AtRms(-20);

    public static Track Orbit() => Perform(OrbitBars).FinishAsLoop().AtRms(-19);

    static Ensemble Perform(Bar[] bars)
    {
        Ensemble ensemble = new(bars.Sum(bar => bar.Seconds));
        double at = 0;
        foreach (Bar bar in bars)
        {
            ensemble.Hold(at, bar.Seconds, bar.Chord, bar.Loudness);
            ensemble.Ripple(at, bar.Seconds, bar.Chord, bar.Ripple, 0.4 * bar.Loudness);
            ensemble.Play(at, bar.Seconds / BeatsPerBar, bar.Melody, 0.15 + 0.7 * bar.Loudness);
            at += bar.Seconds;
        }
        return ensemble;
    }

    sealed record Bar(double Seconds, double Loudness, string Chord, string Melody, int Ripple = 0);
}
