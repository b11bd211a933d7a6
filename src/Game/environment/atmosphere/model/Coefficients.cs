using System.Text.Json;

namespace TAVO.Nrlmsise;

/// <summary>The published coefficient tables of NRLMSISE-00, under their published names.</summary>
static class Coefficients
{
    /// <summary>Exospheric temperature; temperature gradient at the lower boundary.</summary>
    public static readonly double[] pt, ps;

    /// <summary>He, O, N2, lower-boundary temperature, O2, Ar, H, N, anomalous O.</summary>
    public static readonly double[][] pd;

    /// <summary>Temperatures at the nodes of the lower thermosphere; at those of the middle atmosphere.</summary>
    public static readonly double[][] ptl, pma;

    /// <summary>Turbopause and chemistry factors; each gas's lower-boundary constants.</summary>
    public static readonly double[][] pdl, pdm;

    /// <summary>Lower-boundary constants; mean temperatures of the middle atmosphere; semiannual multipliers.</summary>
    public static readonly double[] ptm, pavgm, sam;

    static Coefficients()
    {
        using Stream stream = typeof(Coefficients).Assembly.GetManifestResourceStream("atmosphere-coefficients.json")!;
        using JsonDocument document = JsonDocument.Parse(stream);
        JsonElement tables = document.RootElement;

        (pt, ps, ptm, pavgm, sam) = (Row("pt"), Row("ps"), Row("ptm"), Row("pavgm"), Row("sam"));
        (pd, ptl, pma, pdl, pdm) = (Rows("pd"), Rows("ptl"), Rows("pma"), Rows("pdl"), Rows("pdm"));

        double[] Row(string name) => Numbers(tables.GetProperty(name));
        double[][] Rows(string name) => [.. tables.GetProperty(name).EnumerateArray().Select(Numbers)];
        static double[] Numbers(JsonElement row) => [.. row.EnumerateArray().Select(number => number.GetDouble())];
    }
}
