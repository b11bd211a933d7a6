namespace Velmora.Game.Tests;

public sealed class ConfigurationTests : IDisposable
{
    readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void ValuesThatAreLeftOutKeepTheirDefaults()
    {
        File.WriteAllText(file, """{ "playerName": "Ada" /* a remark */ }""");
        Assert.Equal(new Configuration { PlayerName = "Ada" }, Configuration.Read(file));
    }

    [Theory]
    [InlineData("""{ "version": """, "LineNumber")]
    [InlineData("""{ "verison": "2" }""", "verison")]
    [InlineData("""{ "saltPrefix": null }""", "saltPrefix")]
    public void AMalformedFileIsNamedWithItsProblem(string text, string problem)
    {
        File.WriteAllText(file, text);
        string message = Assert.Throws<InvalidDataException>(() => Configuration.Read(file)).Message;
        Assert.Contains(file, message);
        Assert.Contains(problem, message);
    }
}
