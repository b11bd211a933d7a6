namespace Velmora.Engine;

public static class Operation
{
    /// <summary>Set by hosts with a hand-stepped clock, so that no result depends on how fast a worker happened to be.</summary>
    public static bool RunsInline { get; set; }

    /// <summary>Starts work on a worker thread.</summary>
    public static Operation<T> Run<T>(Func<T> work)
    {
        Task<T> task = new(work);
        if (RunsInline) task.RunSynchronously(TaskScheduler.Default);
        else task.Start(TaskScheduler.Default);
        return new(task);
    }
}

public sealed class Operation<T>(Task<T> task) : IOperation
{
    public bool IsDone => task.IsCompleted;

    /// <summary>What the work threw, once it is done.</summary>
    public Exception? Error => task.Exception?.InnerException;

    /// <summary>Blocks until the work is done, and throws what it threw.</summary>
    public T Result => task.GetAwaiter().GetResult();
}
