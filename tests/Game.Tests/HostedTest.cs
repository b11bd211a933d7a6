namespace Velmora.Game.Tests;

/// <summary>A headless game of its own for each test, which fails when anything logs an error.</summary>
public abstract class HostedTest : IDisposable
{
    protected readonly HeadlessHost host = new();

    public void Dispose()
    {
        LogEntry[] errors = [.. host.Errors];
        host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }
}
