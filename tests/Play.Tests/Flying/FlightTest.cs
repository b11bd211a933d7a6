using QV.DataBinding;
using Velmora.Workbench.Flying;

namespace Velmora.Play.Tests.Flying;

/// <summary>A fresh game for each test, which must get by without logging an error.</summary>
public abstract class FlightTest : IDisposable
{
    protected HeadlessHost Host { get; } = new() { FrameTime = 0.2f };

    protected static QVState.Autopilot Autopilot => QVState.global.settings.autopilot;

    protected static QVState.Game Game => QVState.global.game;

    public void Dispose()
    {
        var errors = Host.Errors.ToList();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected Flight Start(FlightPlan? plan = null) => new(Host, plan ?? new());

    /// <summary>Takes roll and pitch from the autopilot, and gives the stick that now flies them.</summary>
    protected InputChannelOverride TakeOver(Flight flight)
    {
        Host.FrameTime = 1f / 30;
        Autopilot.SetManual();
        return flight.Orbiter.Owner.Add<InputChannelOverride>();
    }
}
