/*
 * Checks how CSV text is split into fields and how translation keys turn into texts. The language
 * is static state in Translation: setting countryCode decides which table the following lookups
 * use, so each test that looks up a text sets it first.
 */
using System.Globalization;
using QV.DataBinding;
using TAVO;

namespace Velmora.Game.Tests;

public class TextTests
{
    /// <summary>
    /// In the expected text a bar parts fields and a slash parts rows. Once a comma has parted
    /// fields, a semicolon is plain text; quotes keep separators and line breaks inside a field; a
    /// backslash gives the character after it, so \n becomes n. Empty fields are dropped, and \r\n
    /// counts as two row ends, which leaves an empty row between A and B.
    /// </summary>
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

        // Changing the language is what drops the override made with Set.
        Translation.countryCode = "en_us";
        Assert.False(Translation.ContainsKey("TEST"));
        Assert.True(Translation.ContainsKey("TEXT_PILOT_PLAYER"));
    }

    /// <summary>A table that is there but cannot be read fails once; from then on its texts show their keys.</summary>
    [Fact]
    public void ATableThatCannotBeReadFailsOnceAndThenShowsTheKeys()
    {
        string code = $"unreadable_{Environment.ProcessId}";
        string file = Content.PathOf($"text/Translations/{code}.csv");
        // The link is in the folder but its target is not, so opening the table fails with an
        // IOException.
        File.CreateSymbolicLink(file, Path.Combine(Path.GetTempPath(), $"{code}-nowhere.csv"));
        try
        {
            Translation.countryCode = code;
            Assert.ThrowsAny<IOException>(() => Translation.Get("TEXT_PILOT_PLAYER"));
            Assert.Equal("!TEXT_PILOT_PLAYER", Translation.Get("TEXT_PILOT_PLAYER"));
            Assert.False(Translation.ContainsKey("TEXT_PILOT_PLAYER"));
        }
        finally
        {
            File.Delete(file);
            Translation.countryCode = "en_us";
        }
    }

    /// <summary>Every text that tells the player where the pull-out begins gives the height that guidance uses.</summary>
    [Theory]
    [InlineData("ABOUT_TUTORIAL_1")]
    [InlineData("FAILURE_CRASH")]
    [InlineData("LESSON_PREFLARE")]
    [InlineData("PROFILE_PREFLARE.hint")]
    public void TheLessonsGiveThePreflareHeightThatGuidanceFlies(string key)
    {
        Translation.countryCode = "en_us";
        // N0 groups thousands with a comma, so 2000 would be sought as "2,000 f", which fits both
        // "ft" and "feet".
        string height = new Glideslope().yPreflare.ToString("N0", CultureInfo.InvariantCulture);

        Assert.Contains($"{height} f", Translation.Get(key));
    }
}
