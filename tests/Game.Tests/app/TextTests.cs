using QV.DataBinding;

namespace Velmora.Game.Tests;

public class TextTests
{
    [Theory]
    [InlineData("A,Hello\nB;Bye\n", "A|Hello/B;Bye/")]
    [InlineData("A;\"a; b\nc\"", "A|a; b\nc")]
    [InlineData("A,\"say \\\"\\n\\\"\"", "A|say \"n\"")]
    [InlineData("A,,\"x\"\"y\"\r\nB", "A|xy//B")]
    public void TablesAreSplitIntoRowsAndFields(string csv, string rows) =>
        Assert.Equal(rows, string.Join('/', CsvParser.Parse(csv).Select(row => string.Join('|', row))));

    [Fact]
    public void MissingTextsShowTheirKeyAndOverridesLastUntilTheLanguageChanges()
    {
        Translation.countryCode = "none";
        Assert.Equal("!ENUM_EPILOT_GUEST", Translation.Get(QVState.Settings.EPilot.GUEST));
        Assert.Equal("!NULL", Translation.Get((Enum?)null));
        Translation.Set("TEST", "set");
        Assert.Equal("set", Translation.Get("TEST"));

        Translation.countryCode = "en_us";
        Assert.False(Translation.ContainsKey("TEST"));
        Assert.True(Translation.ContainsKey("TEXT_PILOT_PLAYER"));
    }
}
