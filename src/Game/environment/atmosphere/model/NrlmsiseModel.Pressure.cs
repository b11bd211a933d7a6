/*
 * Inverts the model, finding the altitude whose pressure matches a given one. GuessAltitude
 * supplies a start from pressure, latitude and day of year; ghp7 then evaluates gtd7 there and
 * steps by scale height until the logarithms agree. Each round relies on the gravity and switches
 * that gtd7 has just set.
 */
namespace TAVO.Nrlmsise;

sealed partial class NrlmsiseModel
{
    const int kMaxPressureRounds = 12, kFullStepRounds = 5;
    /// <summary>
    /// In decimal logarithms, so 0.00043 accepts a pressure error of about 0.1 %.
    /// </summary>
    const double kLogPressureTolerance = 0.00043, kLn10 = 2.302;

    /// <summary>Boltzmann's constant in millibar cm³ per kelvin.</summary>
    const double kBoltzmann = 1.3806e-19;

    /// <summary>Finds the altitude of a pressure in millibars, and leaves the air there in the output.</summary>
    public double ghp7(nrlmsise_input input, nrlmsise_flags flags, nrlmsise_output output, double press)
    {
        double logPressure = Math.Log10(press);
        input.alt = GuessAltitude(logPressure, input);
        for (int round = 1; ; round++)
        {
            gtd7(input, flags, output);
            double[] d = output.d;
            double particles = d[Gas.He] + d[Gas.O] + d[Gas.N2] + d[Gas.O2] + d[Gas.Ar] + d[Gas.H] + d[Gas.N];
            // The ideal gas law, n·k·T; metric densities return to cm⁻³ first. A positive
            // difference means the air here is too thin, so the altitude must fall.
            double difference = logPressure - Math.Log10(kBoltzmann * particles * output.t[1] / (IsMetric ? kCm3PerM3 : 1));
            if (Math.Abs(difference) < kLogPressureTolerance)
                return input.alt;
            if (round == kMaxPressureRounds)
            {
                // Returning before the next step keeps the output matched to the returned
                // altitude.
                Log.Error($"ERROR: ghp7 not converging for press {press}, diff {difference}");
                return input.alt;
            }

            double meanMass = d[Gas.TotalMass] * (IsMetric ? kGramsPerKg : 1) / particles / kAtomicMassGrams;
            // One scale height changes pressure by a factor e, hence ln 10 per decade; later
            // rounds take shorter steps.
            input.alt -= mGravity.scalh(input.alt, meanMass, output.t[1]) * difference * (round <= kFullStepRounds ? kLn10 : 1);
        }
    }

    static double GuessAltitude(double logPressure, in nrlmsise_input input)
    {
        if (logPressure < -5)
            return 22 * (logPressure + 4) * (logPressure + 4) + 110;

        // At 100 mbar the logarithm is 2, giving 14.98 × 1.08 ≈ 16.2 km.
        double altitude = logPressure switch
        {
            > 2.5 => 18.06 * (3.00 - logPressure),
            > 0.075 => 14.98 * (3.08 - logPressure),
            > -1 => 17.80 * (2.72 - logPressure),
            > -2 => 14.28 * (3.64 - logPressure),
            > -4 => 12.72 * (4.32 - logPressure),
            _ => 25.3 * (0.11 - logPressure),
        };
        double seasonalWeight = logPressure switch
        {
            > -0.23 => (2.79 - logPressure) / (2.79 + 0.23),
            > -1.11 => 1,
            > -3 => (-2.93 - logPressure) / (-2.93 + 1.11),
            _ => 0,
        };
        double north = input.g_lat / 90;
        // Runs from about 1 at New Year to −1 at midyear and back.
        double winter = input.doy < 182 ? 1 - input.doy / 91.25 : input.doy / 91.25 - 3;
        return altitude + seasonalWeight * north * (0.31 - 4.87 * winter - 1.64 * north);
    }
}
