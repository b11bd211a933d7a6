using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>Brings awaiting code back to the main thread, once a frame.</summary>
sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted so far; what that posts waits for the next frame.</summary>
    public void RunContinuations()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var next); left--)
        {
            try
            {
                next.Callback(next.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
