namespace Velmora.Engine;

public static class UnawaitedTasks
{
    /// <summary>Lets a task run on with nobody waiting for it. If it faults, that is logged.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static faulted => Log.Exception(faulted.Exception!.InnerException!),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
