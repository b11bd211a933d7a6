using System.Globalization;
using TAVO;

namespace Velmora.Game.Tests.Displays;

public class InstrumentReadoutTests
{
    public static TheoryData<string, string> Readouts => new()
    {
        // Only the airspeed box rounds its halves to the even neighbour; every other text rounds as the format does.
        { OrbiterMFDRenderBehaviour.Knots(152.5f), "152" },
        { OrbiterMFDRenderBehaviour.Knots(153.5f), "154" },
        { OrbiterMFDRenderBehaviour.Local(2.5f, "0"), "3" },
        { OrbiterMFDRenderBehaviour.Local(-2.5f, "0"), "-3" },
        { OrbiterMFDRenderBehaviour.Local(0.25f, "0.0'g'"), "0.3g" },
        { FlightInstrumentBehaviour.Tenths(120.25f), "120.3" },
        { FlightInstrumentBehaviour.Thousands(12_500), "13k" },
        { FlightInstrumentBehaviour.Whole(1500.5f), "1501" },
        { FlightInstrumentBehaviour.Whole(1600 * 0.001f), "2" },
        // Just below zero still reads zero.
        { OrbiterMFDRenderBehaviour.Local(-0.4f, "0"), "0" },
        { FlightInstrumentBehaviour.Tenths(-0.04f), "0.0" },
        { FlightInstrumentBehaviour.Tenths(-0.06f), "-0.1" },
    };

    [Theory]
    [MemberData(nameof(Readouts))]
    public void AReadoutRoundsAsTheInstrumentDoes(string shown, string expected) => Assert.Equal(expected, shown);

    [Fact]
    public void TheBoxesWriteNumbersThePlayersWayAndTheTapesTheSameEverywhere()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(("-1,5", "0,0g", "1234"), (
                OrbiterMFDRenderBehaviour.Local(-1.5f, "0.0"),
                OrbiterMFDRenderBehaviour.Local(-0.04f, "0.0'g'"),
                OrbiterMFDRenderBehaviour.Knots(1234.4f)));
            Assert.Equal("-1.5", FlightInstrumentBehaviour.Tenths(-1.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
