namespace Velmora.Bake.Sound;

/// <summary>A room as a network of eight delay lines that feed each other.</summary>
/// <param name="Size">Scales the delays: 1 is a hall, 0.1 a cabin.</param>
/// <param name="Seconds">How long the sound takes to fall by 60 dB.</param>
/// <param name="Damping">The frequency above which it falls faster.</param>
/// <param name="Wet">The reverberation's RMS as a multiple of the dry sound's.</param>
sealed record Reverb(double Size, double Seconds, double Damping, double Wet)
{
    static readonly double[] LineSeconds = [0.0503, 0.0617, 0.0739, 0.0853, 0.0991, 0.1129, 0.1301, 0.1493];
    static readonly double[] DiffuserSeconds = [0.0047, 0.0083, 0.0131, 0.0223];

    public Track Around(Signal dry)
    {
        Signal right = new([.. dry.Samples]);
        AddTo(dry, right);
        return new(dry, right);
    }

    public void AddTo(Signal left, Signal right)
    {
        Signal[] dry = [left, right], wet = Respond([Diffuse(left), Diffuse(right)]);
        double gain = Wet * (left.Rms + right.Rms) / (wet[0].Rms + wet[1].Rms);
        for (int side = 0; side < 2; side++) dry[side].Add(wet[side].Fade(0.001, 0.05), gain);
    }

    /// <summary>All-pass filters smear each attack, or the first echoes would be heard one by one.</summary>
    Signal Diffuse(Signal dry)
    {
        const float feedback = 0.65f;
        float[] samples = [.. dry.Samples];
        foreach (double seconds in DiffuserSeconds)
        {
            float[] line = new float[Signal.IndexAt(seconds * Size)];
            for (int i = 0; i < samples.Length; i++)
            {
                ref float delayed = ref line[i % line.Length];
                float fed = samples[i] + feedback * delayed;
                (samples[i], delayed) = (delayed - feedback * fed, fed);
            }
        }
        return new(samples);
    }

    Signal[] Respond(Signal[] input)
    {
        Signal[] output = [Signal.Silence(input[0].Seconds), Signal.Silence(input[0].Seconds)];
        float[][] lines = [.. LineSeconds.Select(seconds => new float[Signal.IndexAt(seconds * Size)])];
        float[] losses = [.. LineSeconds.Select(seconds => (float)Signal.Gain(-60 * seconds * Size / Seconds))];
        float[] returning = new float[lines.Length];
        float easing = 1 - (float)Math.Exp(-Math.Tau * Damping / Signal.Rate);
        for (int i = 0; i < input[0].Samples.Length; i++)
        {
            float sum = 0;
            for (int k = 0; k < lines.Length; k++)
            {
                sum += returning[k] += easing * (losses[k] * lines[k][i % lines[k].Length] - returning[k]);
                output[k % 2].Samples[i] += k % 4 < 2 ? returning[k] : -returning[k];
            }
            // A Householder reflection spreads each line over all the others and loses no energy.
            for (int k = 0; k < lines.Length; k++)
                lines[k][i % lines[k].Length] =
                    input[k % 2].Samples[i] + returning[(k + 1) % lines.Length] - 2 * sum / lines.Length;
        }
        return output;
    }
}
