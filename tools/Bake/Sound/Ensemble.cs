using System.Globalization;

namespace Velmora.Bake.Sound;

/// <summary>Soft strings, a bass and a felt piano in a large hall. Notes are written like "F#4"; times are seconds.</summary>
sealed class Ensemble(double seconds)
{
    /// <summary>How long the last notes and the hall ring on.</summary>
    public const double Tail = 14;

    const int TableSize = 2048;
    const double Attack = 1.6, Release = 3.4;

    /// <summary>The strings speak slowly, so the piano comes in this much after its written time.</summary>
    const double PianoLag = 0.7;

    static readonly Reverb Hall = new(Size: 1.3, Seconds: 6.5, Damping: 4500, Wet: 0.9);
    static readonly float[] DarkWave = Wave(rolloff: 1.6), BrightWave = Wave(rolloff: 5.5);

    /// <summary>The players of one note: cents out of tune, and place from left (-1) to right.</summary>
    static readonly (double Cents, double Pan)[] Desks = [(-5, -0.8), (0.5, 0), (5.5, 0.8)];

    readonly Signal left = Signal.Silence(seconds + Tail), right = Signal.Silence(seconds + Tail);
    readonly Random random = new(1);

    /// <summary>Holds a chord, whose first note is the bass. The louder it is, from 0 to 1, the brighter.</summary>
    public void Hold(double at, double duration, string chord, double loudness)
    {
        double length = duration + Release;
        double[] notes = Pitches(chord);
        Place(Signal.Tone(length, _ => notes[0], 1, 0.4, 0.12).Fade(Attack, Release), at, 0.55 * loudness, pan: 0);
        foreach (double hertz in notes[1..])
        {
            foreach (var (cents, pan) in Desks)
                Place(Bow(hertz * Math.Pow(2, cents / 1200), length, loudness),
                    at, pan == 0 ? 0.4 * loudness : 0.24 * loudness, pan);
        }
    }

    /// <summary>Plays "note:beats" after "note:beats" on the piano; "-" is a rest.</summary>
    public void Play(double at, double beat, string melody, double loudness)
    {
        foreach (string[] step in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(step => step.Split(':')))
        {
            if (step[0] != "-") Strike(at, Pitch(step[0]), loudness);
            at += beat * double.Parse(step[1], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Spreads a chord's upper notes up and down over its duration, on the piano.</summary>
    public void Ripple(double at, double duration, string chord, int count, double loudness)
    {
        double[] rising = Pitches(chord)[1..], figure = [.. rising, .. rising[1..^1].Reverse()];
        for (int i = 0; i < count; i++)
            Strike(at + duration * i / count, figure[i % figure.Length], loudness * (i == 0 ? 1 : 0.75));
    }

    public Track Finish()
    {
        Hall.AddTo(left, right);
        return new(left.Fade(0.01, Tail / 2), right.Fade(0.01, Tail / 2));
    }

    public Track FinishAsLoop()
    {
        Finish();
        return new(left.Wrapped(seconds), right.Wrapped(seconds));
    }

    static double[] Pitches(string chord) => [.. chord.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Pitch)];

    static double Pitch(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Math.Pow(2, note[^1] - '4' + (semitone - 9) / 12.0);
    }

    /// <summary>One period of a sawtooth whose harmonics fall by 1/e every <paramref name="rolloff"/>.</summary>
    static float[] Wave(double rolloff) =>
    [
        .. Enumerable.Range(0, TableSize + 1).Select(i =>
            (float)Enumerable.Range(1, 16).Sum(k => Math.Exp((1 - k) / rolloff) / k * Math.Sin(Math.Tau * k * i / TableSize))),
    ];

    Signal Bow(double hertz, double length, double brightness)
    {
        const int stepsPerControl = 64;
        Signal note = Signal.Silence(length);
        double phase = random.NextDouble() * TableSize, driftRate = 0.6 + 1.2 * random.NextDouble(), step = 0;
        float opening = 0;
        for (int i = 0; i < note.Samples.Length; i++)
        {
            if (i % stepsPerControl == 0)
            {
                double time = (double)i / Signal.Rate;
                step = hertz * (1 + 0.0012 * Math.Sin(driftRate * time)) * TableSize / Signal.Rate;
                opening = (float)(brightness * Math.Sin(Math.PI * time / length));
            }
            phase += phase + step < TableSize ? step : step - TableSize;
            int index = (int)phase;
            float between = (float)(phase - index);
            note.Samples[i] = float.Lerp(
                float.Lerp(DarkWave[index], DarkWave[index + 1], between),
                float.Lerp(BrightWave[index], BrightWave[index + 1], between),
                opening);
        }
        return note.Fade(Attack, Release);
    }

    /// <summary>Two slightly mistuned stiff strings, whose upper partials die first. No two strokes are quite alike.</summary>
    void Strike(double at, double hertz, double loudness)
    {
        const double stiffness = 0.0003;
        double decay = 1.7 * Math.Sqrt(440 / hertz);
        Signal note = Signal.Silence(8);
        for (int k = 1; k <= 7; k++)
        {
            double partial = hertz * k * Math.Sqrt(1 + stiffness * k * k);
            double strength = Math.Exp(-partial / 2200) / Math.Pow(k, 1.2);
            note.Ring(0, partial, 0.3 * decay / Math.Sqrt(k), strength, attack: 0.006);
            note.Ring(0, partial * 1.0008, decay / Math.Sqrt(k), 0.6 * strength, attack: 0.006);
        }
        double touch = 0.85 + 0.3 * random.NextDouble();
        Place(note.Fade(0.001, 2), at + PianoLag + 0.02 * random.NextDouble(),
            2 * loudness * touch, pan: 0.3 * Math.Log2(hertz / 440));
    }

    void Place(Signal note, double at, double gain, double pan)
    {
        left.Add(note, gain * Math.Sqrt(1 - pan), at);
        right.Add(note, gain * Math.Sqrt(1 + pan), at);
    }
}
