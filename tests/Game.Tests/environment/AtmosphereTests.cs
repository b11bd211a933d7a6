/*
 * Checks the NRLMSISE model against reference cases, and the standard atmosphere and the air's
 * viscosity against known values. The cases come from an embedded JSON resource, and SetUp turns
 * one of them into the input and flags that the model's methods take. Other tests compare the
 * model with itself: a reused instance with a fresh one, neighbouring heights, and a height found
 * from a pressure with the air at that height.
 */
using System.Text.Json;
using TAVO.Nrlmsise;
using Standard = com.tavo.Physics.AtmosphericScattering;

namespace Velmora.Game.Tests.Weather;

public class AtmosphereTests
{
    static readonly DateTime Noon = new(2024, 6, 21, 20, 0, 0);
    /// <summary>
    /// Read once for the class. SetUp builds a new input and new flags on each call, so a test may
    /// change them without touching another.
    /// </summary>
    static readonly JsonElement[] Published = ReadPublishedCases();

    /// <summary>
    /// The indexes 0 to 16 into Published. A case added to the resource is compared with its
    /// numbers only if this count grows too, whereas the test for kept state follows
    /// Published.Length.
    /// </summary>
    public static TheoryData<int> Cases => [.. Enumerable.Range(0, 17)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePublishedCasesMatchInBothUnits(int index)
    {
        var (input, flags) = SetUp(index);
        double[] densities = Numbers(Published[index].GetProperty("d"));
        double[] temperatures = Numbers(Published[index].GetProperty("t"));
        nrlmsise_output output = new();
        NrlmsiseModel model = new();

        flags.switches[Switch.Metric] = 0;
        model.gtd7(input, flags, output);
        AssertClose([.. densities, .. temperatures], [.. output.d, .. output.t]);

        // Metric output counts per cubic metre and weighs in kilograms, so number densities grow
        // by 1e6 and the mass density, from grams per cubic centimetre, by 1e3.
        flags.switches[Switch.Metric] = 1;
        model.gtd7d(input, flags, output);
        // Unlike gtd7, gtd7d counts anomalous oxygen in the total mass: 16 atomic mass units of
        // 1.66e-24 grams for each atom.
        double dragMass = densities[Gas.TotalMass] + 16 * 1.66e-24 * densities[Gas.AnomalousO];
        AssertClose([densities[Gas.N2] * 1e6, dragMass * 1e3], [output.d[Gas.N2], output.d[Gas.TotalMass]]);
    }

    [Fact]
    public void AModelKeepsNothingFromOneCaseThatChangesTheNext()
    {
        // The published cases change the place, the day, the fluxes and the switches from one to the next.
        NrlmsiseModel travelling = new();
        var there = Enumerable.Range(0, Published.Length);
        // Going forward and then back runs the cases after either neighbour, so state left over in
        // one direction or the other would show. The comparison is exact, without a tolerance.
        foreach (int index in there.Concat(there.Reverse()))
        {
            var (input, flags) = SetUp(index);
            nrlmsise_output kept = new(), fresh = new();
            travelling.gtd7d(input, flags, kept);
            new NrlmsiseModel().gtd7d(input, flags, fresh);
            Assert.Equal([.. fresh.d, .. fresh.t], [.. kept.d, .. kept.t]);
        }
    }

    [Fact]
    public void AnUnmarkedNodeSetIsMarkedAsTheMiddleAtmospheresAndRejectedWhenMarkedOtherwise()
    {
        var (input, flags) = SetUp(0);
        Variations variations = new();
        variations.Prepare(input, flags);
        // Copies, because glob7s writes to the array it is given and the coefficient tables are
        // shared. Entry 99 holds the mark: 0 is replaced by 2 and gives the same result as the
        // marked table, while 1 is refused with -1.
        double[] unmarked = [.. Coefficients.pma[1]], wrong = [.. Coefficients.pma[1]];
        (unmarked[99], wrong[99]) = (0, 1);

        Assert.Equal(variations.glob7s(Coefficients.pma[1]), variations.glob7s(unmarked));
        Assert.Equal((2, -1), (unmarked[99], variations.glob7s(wrong)));
    }

    [Theory]
    [InlineData(32_500, 0)]
    [InlineData(62_500, 0)]
    // The published model holds the thermosphere's gradient at its mean below 72.5 km, which leaves a small step there.
    [InlineData(72_500, 0.004f)]
    public void DensityFallsSmoothlyThroughTheLayerBoundaries(float altitude, float step)
    {
        float at = Density(altitude);
        // Over 2 m the density changes by about 2 divided by the scale height: with 7 km that is a
        // ratio of 1.0003, inside the range. A jump at the boundary would push one of the two
        // ratios out of it.
        Assert.InRange(Density(altitude - 2) / at, 1.0001f, 1.0005f);
        Assert.InRange(at / Density(altitude + 2), 1.0001f, 1.0005f + step);

        static float Density(float altitude) => new NrlmsiseModel().AirAt(Noon, 34.9f, -117.88f, altitude, 150, 150, 4).Density;
    }

    [Theory]
    [InlineData(500, 5.6)]
    [InlineData(1, 48)]
    [InlineData(1e-6, 195)]
    public void APressureLevelIsFoundNearItsStandardHeight(double millibars, double kilometres)
    {
        var (input, flags) = SetUp(0);
        double found = new NrlmsiseModel().ghp7(input, flags, new(), millibars);
        Assert.Equal(kilometres, found, 0.12 * kilometres);

        // The air that a fresh model gives at that height holds the pressure asked for, by the ideal gas law, to 0.2 %.
        input.alt = found;
        nrlmsise_output air = new();
        new NrlmsiseModel().gtd7(input, flags, air);
        int[] gases = [Gas.He, Gas.O, Gas.N2, Gas.O2, Gas.Ar, Gas.H, Gas.N];
        // Only the gases are summed, since the output also holds the total mass, which is no
        // particle count. Pressure is then count times Boltzmann's constant times the temperature
        // at that height, and a millibar is 100 pascals.
        double particlesPerCubicMetre = gases.Sum(gas => air.d[gas]);
        double pascals = particlesPerCubicMetre * 1.380649e-23 * air.t[1];
        Assert.Equal(1, pascals / (100 * millibars), 0.002);
    }

    [Fact]
    public void TheFlightsAirIsNearStandardAndAllocatesNothing()
    {
        AirData toolkit = com.tavo.Physics.AtmosphereNRLMSISE.ComputeAirData(Noon, 28.6f, -80.7f, 0, 150, 150, 4);
        // A first call takes one-time allocations, such as those of static initialisation, out of
        // the measured span.
        TAVO.AtmosphereNRLMSISE.ComputeAirData(Noon, 0, 0, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        TAVO.AirData air = TAVO.AtmosphereNRLMSISE.ComputeAirData(Noon, 28.6f, -80.7f, 0);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(air.pressure, 99_000, 103_000);
        Assert.InRange(air.speedOfSound, 340, 350);
        // The call without fluxes must give exactly the air that the other gives for 150, 150 and
        // 4.
        Assert.Equal((air.density, air.temperature), (toolkit.density, toolkit.temperature));
    }

    [Theory]
    [InlineData(-500, 291.40, 107478, 1.2849)]
    [InlineData(10_000, 223.25, 26500, 0.41351)]
    [InlineData(50_000, 270.65, 79.779, 1.0269e-3)]
    [InlineData(80_000, 198.64, 1.0525, 1.8458e-5)]
    public void TheStandardAtmosphereMatchesItsTable(float altitude, double kelvins, double pascals, double density)
    {
        Standard.Parameters air = Standard.ComputeParameters_old(altitude);
        // Above 20 km the tolerance is ten times wider: 2.65 Pa at 10 km, but a thousandth, or
        // about 0.08 Pa, at 50 km.
        AssertClose([kelvins, pascals, density], [air.temperature, air.pressure, air.density], altitude > 20_000 ? 1e-3 : 1e-4);
    }

    [Fact]
    public void SeaLevelViscosityFollowsSutherland()
    {
        AirData air = new(1.225f, 101325, 288.15f);
        // Kinematic viscosity is the dynamic one over density, 1.7894e-5 / 1.225 = 1.4607e-5, and
        // the Reynolds number is 100 * 1 over that.
        AssertClose([1.7894e-5, 1.4607e-5, 6.846e6],
            [air.dynamicViscosityCoefficient, air.kinematicViscosityCoefficient, air.ComputeReynoldsNumber(100, 1)], 1e-4);
    }

    /// <summary>
    /// The tolerance scales with the expected value, as densities span many powers of ten. The
    /// floor of 1e-30 keeps it above zero when zero is expected.
    /// </summary>
    static void AssertClose(double[] expected, double[] actual, double relative = 1e-5) =>
        Assert.Equal(expected, actual, (want, got) => Math.Abs(want - got) <= Math.Max(relative * want, 1e-30));

    static (nrlmsise_input, nrlmsise_flags) SetUp(int index)
    {
        JsonElement inputs = Published[index].GetProperty("inputs");
        nrlmsise_flags flags = new();
        nrlmsise_input input = new()
        {
            doy = (int)Read("doy"),
            sec = Read("sec"),
            alt = Read("alt"),
            g_lat = Read("g_lat"),
            g_long = Read("g_long"),
            lst = Read("lst"),
            f107A = Read("f107A"),
            f107 = Read("f107"),
            ap = Read("ap"),
        };
        // Only a case with a history of magnetic indices sets this switch, and it must then hold
        // switch9 too, or GetProperty throws.
        if (inputs.TryGetProperty("ap_a", out JsonElement history))
            (input.ap_a.a, flags.switches[Switch.Magnetic]) = (Numbers(history), (int)Read("switch9"));
        return (input, flags);

        double Read(string name) => inputs.GetProperty(name).GetDouble();
    }

    static double[] Numbers(JsonElement array) => array.Deserialize<double[]>()!;

    static JsonElement[] ReadPublishedCases()
    {
        using Stream stream = typeof(AtmosphereTests).Assembly.GetManifestResourceStream("atmosphere-reference-cases.json")!;
        return [.. JsonSerializer.Deserialize<JsonElement>(stream).GetProperty("cases").EnumerateArray()];
    }
}
