/*
 * Tests JSONParser against System.Text.Json: random documents must survive a round trip, missing
 * or spare separators are tolerated, and other malformed text throws a FormatException whose
 * message names the trouble. AnyValue and AnyText build the documents from a fixed seed, so a
 * failure repeats on the next run.
 */
using System.Text.Json;
using TAVO.Utils;

namespace Velmora.Game.Tests;

public sealed class JsonReaderTests
{
    [Fact]
    public void GeneratedDocumentsReadBackAsTheFrameworkWroteThem()
    {
        Random random = new(7);
        for (int i = 0; i < 300; i++)
        {
            // The wrapping array keeps the root a container; a bare number such as 12 is rejected
            // with "end of text".
            object?[] document = [AnyValue(random, depth: 4)];
            string text = JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = i % 2 == 0 });
            // Both sides are serialized again, so the .NET types the parser chose don't matter.
            Assert.Equal(JsonSerializer.Serialize(document), JsonSerializer.Serialize(new JSONParser(text).ParseObject()));
        }
    }

    [Theory]
    [InlineData("[1 2]", "[1,2]")]
    [InlineData("[1,]", "[1]")]
    [InlineData("""{"a" 1 "b":{},}""", """{"a":1,"b":{}}""")]
    public void MissingAndSpareSeparatorsAreForgiven(string text, string meant) =>
        Assert.Equal(meant, JsonSerializer.Serialize(new JSONParser(text).ParseObject()));

    [Theory]
    [InlineData("nux]", "Did not see expected string \"null\", char at index 2 was 'x' insted of 'l'")]
    [InlineData("\"\\q\"", "escape")]
    [InlineData("""{"a":1,"a":2}""", "repeated")]
    [InlineData("[1x]", "1x")]
    [InlineData("[1,", "end of text")]
    [InlineData("\"open", "end of text")]
    [InlineData("12", "end of text")]
    public void MalformedTextIsAnError(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(new JSONParser(text).ParseObject).Message);

    /// <summary>
    /// At depth 0 only the four scalar cases can be drawn, which ends the recursion. AnyText yields
    /// no digits, so the appended index keeps keys distinct; the parser rejects repeated ones.
    /// </summary>
    static object? AnyValue(Random random, int depth) => random.Next(depth > 0 ? 6 : 4) switch
    {
        0 => null,
        1 => random.Next(2) == 0,
        2 => (random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-30, 30)),
        3 => AnyText(random),
        4 => Enumerable.Range(0, random.Next(5)).Select(_ => AnyValue(random, depth - 1)).ToList(),
        _ => Enumerable.Range(0, random.Next(5)).ToDictionary(i => AnyText(random) + i, _ => AnyValue(random, depth - 1)),
    };

    static string AnyText(Random random) => random.GetString("ab \"\\/\b\f\n\r\té′[]{},:", random.Next(8));
}
