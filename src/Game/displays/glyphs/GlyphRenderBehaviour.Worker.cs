namespace TAVO;

public abstract partial class GlyphRenderBehaviour
{
    /// <summary>
    /// Runs one piece of work on the thread pool at a time. It is queued as itself, so a run allocates nothing; a task stands
    /// for a run only when somebody asks for one.
    /// </summary>
    internal sealed class Worker(Action work) : IThreadPoolWorkItem
    {
        readonly Lock gate = new();
        bool running;
        int runs;
        Exception? fault;
        TaskCompletionSource? watcher;

        /// <summary>Once true, everything the work wrote can be read.</summary>
        public bool IsCompleted
        {
            get
            {
                lock (gate)
                    return !running;
            }
        }

        public int Runs
        {
            get
            {
                lock (gate)
                    return runs;
            }
        }

        /// <summary>The latest run, failed if its work threw.</summary>
        public Task Latest
        {
            get
            {
                lock (gate)
                {
                    if (running)
                        return (watcher ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
                    return fault is null ? Task.CompletedTask : Task.FromException(fault);
                }
            }
        }

        /// <summary>Starts a run; the one before must be complete.</summary>
        public void Start()
        {
            lock (gate)
            {
                if (running)
                    throw new InvalidOperationException("The previous run has not finished");
                (running, fault) = (true, null);
                runs++;
            }
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        void IThreadPoolWorkItem.Execute()
        {
            Exception? failure = null;
            try
            {
                work();
            }
            catch (Exception error)
            {
                failure = error;
            }

            TaskCompletionSource? waiting;
            lock (gate)
                (running, fault, waiting, watcher) = (false, failure, watcher, null);
            if (failure is null)
                waiting?.SetResult();
            else
                waiting?.SetException(failure);
        }
    }
}
