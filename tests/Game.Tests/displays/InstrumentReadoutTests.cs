/*
 * Checks the text that the instruments write for their numbers. Each formatting method fills a
 * character buffer and returns the part it wrote, which Text copies into a string. The theory
 * compares strings that were already formatted while Readouts was built, and the other test
 * repeats a few readings under a German culture.
 */
using System.Globalization;
using TAVO;

namespace Velmora.Game.Tests.Displays;

public class InstrumentReadoutTests
{
    public static TheoryData<string, string> Readouts => new()
    {
        // Only the airspeed box rounds its halves to the even neighbour; every other text rounds as the format does.
        { Text(OrbiterMFDRenderBehaviour.Knots(152.5f, Buffer)), "152" },
        { Text(OrbiterMFDRenderBehaviour.Knots(153.5f, Buffer)), "154" },
        { Text(OrbiterMFDRenderBehaviour.Local(2.5f, "0", Buffer)), "3" },
        { Text(OrbiterMFDRenderBehaviour.Local(-2.5f, "0", Buffer)), "-3" },
        { Text(OrbiterMFDRenderBehaviour.Local(0.25f, "0.0'g'", Buffer)), "0.3g" },
        { Text(FlightInstrumentBehaviour.Tenths(120.25f, Buffer)), "120.3" },
        { Text(FlightInstrumentBehaviour.Thousands(12_500, Buffer)), "13k" },
        { Text(FlightInstrumentBehaviour.Whole(1500.5f, Buffer)), "1501" },
        { Text(FlightInstrumentBehaviour.Whole(1600 * 0.001f, Buffer)), "2" },
        // Just below zero still reads zero.
        { Text(OrbiterMFDRenderBehaviour.Local(-0.4f, "0", Buffer)), "0" },
        { Text(FlightInstrumentBehaviour.Tenths(-0.04f, Buffer)), "0.0" },
        { Text(FlightInstrumentBehaviour.Tenths(-0.06f, Buffer)), "-0.1" },
    };

    /// <summary>Room for any reading.</summary>
    static Span<char> Buffer => new char[64];

    /// <summary>A reading as the display wrote it into its buffer.</summary>
    static string Text(ReadOnlySpan<char> written) => new(written);

    [Theory]
    [MemberData(nameof(Readouts))]
    public void AReadoutRoundsAsTheInstrumentDoes(string shown, string expected) => Assert.Equal(expected, shown);

    /// <summary>
    /// German writes a decimal comma, which Local follows while Tenths keeps the point. Knots shows
    /// no group separator, so 1234.4 reads 1234 and not 1.234.
    /// </summary>
    [Fact]
    public void TheBoxesWriteNumbersThePlayersWayAndTheTapesTheSameEverywhere()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(("-1,5", "0,0g", "1234"), (
                Text(OrbiterMFDRenderBehaviour.Local(-1.5f, "0.0", Buffer)),
                Text(OrbiterMFDRenderBehaviour.Local(-0.04f, "0.0'g'", Buffer)),
                Text(OrbiterMFDRenderBehaviour.Knots(1234.4f, Buffer))));
            Assert.Equal("-1.5", Text(FlightInstrumentBehaviour.Tenths(-1.5f, Buffer)));
        }
        finally
        {
            // Restored even when an assertion fails, so that German formatting does not leak into
            // whatever runs next in this context.
            CultureInfo.CurrentCulture = before;
        }
    }
}
